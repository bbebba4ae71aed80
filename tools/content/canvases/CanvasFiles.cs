using System.IO.Compression;
using Haldmere.Settings;
using Orvane.Headless;

namespace Orvane.Content;

internal static class CanvasFiles
{
    /// <summary>Loads the settings as they stand in the working copy. Sketches need them, until this is disposed.</summary>
    public static IDisposable OpenCatalogue()
    {
        var run = new HeadlessRun(program: typeof(SettingsManager).Assembly);
        ResourceStore.Root = Repository.PathOf("content");
        SettingsManagerBase.LoadSetting<SettingsManager>();
        return run;
    }

    /// <summary>Writes "canvases/name.json.gz", and its thumbnail "canvases/name.png".</summary>
    public static void Write(string name, Sketch sketch)
    {
        var packed = new MemoryStream();
        using (var stream = new GZipStream(packed, CompressionLevel.SmallestSize))
            RecordJson.Write(stream, sketch.Save());

        using var thumbnail = sketch.Picture();
        Repository.WriteContent($"canvases/{name}.json.gz", packed.ToArray());
        Repository.WriteContent($"canvases/{name}.png", thumbnail.EncodePng());
    }
}
