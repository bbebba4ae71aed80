namespace Orvane.Content;

/// <summary>
/// Turns each drawing into PNG files at the same path below content/art: "a/b.txt" gives "a/b.png", or "a/b_0.png",
/// "a/b_1.png" and so on when it has several frames.
/// </summary>
internal static class PixelArtGenerator
{
    public static void Run()
    {
        var folder = Repository.PathOf("tools/content/pixel_art/drawings");
        foreach (var path in Directory.EnumerateFiles(folder, "*.txt", SearchOption.AllDirectories))
        {
            var name = Path.ChangeExtension(Path.GetRelativePath(folder, path), null);
            var frames = PixelDrawing.Read(path);
            for (var i = 0; i < frames.Length; i++)
            {
                var address = frames.Length == 1 ? $"art/{name}.png" : $"art/{name}_{i}.png";
                Repository.WriteContent(address, frames[i].EncodePng());
            }
        }
    }
}
