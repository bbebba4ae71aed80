using System.Text.Json;
using System.Text.Json.Serialization;

namespace Orvane.Platform;

/// <summary>Names an asset and holds it once it has been loaded. In JSON it is the address alone.</summary>
[JsonConverter(typeof(Converter))]
public class AssetReference(string address = "")
{
    public string Address { get; } = address;

    public bool NamesAsset => Address.Length > 0;

    /// <summary>The load that was started through this reference, until it is released.</summary>
    public AssetLoad? CurrentLoad { get; private set; }

    public object? Asset => CurrentLoad?.Asset;

    public AssetLoad StartLoad<T>() where T : class, IAsset<T> => CurrentLoad = AssetLoad.Start<T>(Address);

    public void Release() => CurrentLoad = null;

    public override string ToString() => Address;

    private sealed class Converter : JsonConverter<AssetReference>
    {
        public override AssetReference Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options) =>
            new(reader.GetString()!);

        public override void Write(Utf8JsonWriter writer, AssetReference value, JsonSerializerOptions options) =>
            writer.WriteStringValue(value.Address);
    }
}
