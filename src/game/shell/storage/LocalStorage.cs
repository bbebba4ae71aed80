using System.Buffers;
using System.Text.Json;

namespace Orvane.Game;

/// <summary>
/// The game's files, by record id. A file that is missing loads as null. A damaged file and a failure of the disk are
/// the caller's to catch: see <see cref="IsFailure"/>.
/// </summary>
public static class LocalStorage
{
    private const string FOLDER = "LocalStorage";
    private const string RECORD = ".dat";
    private const string ARCHIVE = ".zip";
    private const string BINARY = ".bin";

    private static readonly SearchValues<char> s_NotInAnId =
        SearchValues.Create([.. "/\\:*?\"<>|", .. Enumerable.Range(0, ' ').Select(code => (char)code)]);

    /// <summary>Whether an exception from the store means a damaged file or a failing disk, and not a bug.</summary>
    public static bool IsFailure(Exception exception) => exception
        is IOException or UnauthorizedAccessException or InvalidDataException or JsonException or FormatException;

    /// <summary>A text is stored as it is, and a number or a flag as its text.</summary>
    public static void Save(string id, object record) =>
        DataFolder.Write(PathOf(id, RECORD), RecordFormat.Encode(record));

    public static string? Load(string id) => Exists(id) ? Load<string>(id) ?? "" : null;

    public static T? Load<T>(string id) => Exists(id) ? LoadPath<T>(GetPath(id)) : default;

    public static T? LoadPath<T>(string fullPath) => RecordFormat.Decode<T>(DataFolder.Read(fullPath));

    public static void SaveToZip(string id, object record) => DataFolder.Write(PathOf(id, ARCHIVE), Zip(id, record));

    public static T? LoadFromZip<T>(string id) =>
        ZipExists(id) ? RecordFormat.Unzip<T>(DataFolder.Read(GetZipPath(id))) : default;

    /// <summary>Reads an archive that is held in memory, on a worker thread.</summary>
    public static Task<T?> LoadDataFromZipStream<T>(byte[] archive) => Worker.Run(() => RecordFormat.Unzip<T>(archive));

    public static void SaveTexture(string id, Texture texture) =>
        DataFolder.Write(PathOf(id, RECORD), texture.EncodePng());

    public static Texture? LoadTexture(string id) => LoadTexturePath(GetPath(id));

    /// <summary>A damaged image gives a tiny blank texture.</summary>
    public static Texture? LoadTexturePath(string fullPath)
    {
        if (!DataFolder.Exists(fullPath))
            return null;

        return Texture.TryDecode(DataFolder.Read(fullPath), out var texture) ? texture : new Texture(2, 2);
    }

    public static Sprite ConvertTextureToSprite(Texture texture) => new(texture);

    /// <summary>Replaces a picture, an archive and a record that belong together: all three of them or none.</summary>
    public static void SaveTogether(
        (string Id, Texture Texture) picture, (string Id, object Record) zipped, (string Id, object Record) plain) =>
        DataFolder.WriteTogether(
            (PathOf(picture.Id, RECORD), picture.Texture.EncodePng()),
            (PathOf(zipped.Id, ARCHIVE), Zip(zipped.Id, zipped.Record)),
            (PathOf(plain.Id, RECORD), RecordFormat.Encode(plain.Record)));

    /// <summary>The binary form is an archive too, so reading it can create nothing but the type asked for.</summary>
    public static void SaveBinary(string id, object record) => DataFolder.Write(PathOf(id, BINARY), Zip(id, record));

    public static T? LoadBinary<T>(string id) =>
        DataFolder.Exists(PathOf(id, BINARY)) ? RecordFormat.Unzip<T>(DataFolder.Read(PathOf(id, BINARY))) : default;

    public static string GetZipInBase64(string id) => Convert.ToBase64String(DataFolder.Read(GetZipPath(id)));

    public static string GetPath(string id) => DataFolder.FullPath(PathOf(id, RECORD));

    public static string GetZipPath(string id) => DataFolder.FullPath(PathOf(id, ARCHIVE));

    public static bool Exists(string id) => DataFolder.Exists(PathOf(id, RECORD));

    public static bool ZipExists(string id) => DataFolder.Exists(PathOf(id, ARCHIVE));

    public static void Clear(string id) => DataFolder.Delete(PathOf(id, RECORD));

    public static void ClearAll() => DataFolder.Empty(FOLDER);

    public static void ClearPersistentData() => DataFolder.Empty("");

    private static byte[] Zip(string id, object record) => RecordFormat.Zip(id + RECORD, record);

    // The id of a community level is chosen by the server, so it must not be able to lead out of the folder.
    private static string PathOf(string id, string extension) => id.Length == 0 || id.ContainsAny(s_NotInAnId)
        ? throw new ArgumentException($"\"{id}\" is not a plain file name.", nameof(id))
        : Path.Combine(FOLDER, id + extension);
}
