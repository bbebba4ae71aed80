namespace Orvane.Content;

/// <summary>The working copy that this tool was built in.</summary>
internal static class Repository
{
    private static readonly string s_Root = FindRoot(new DirectoryInfo(AppContext.BaseDirectory));

    public static string PathOf(string relativePath) => Path.Combine(s_Root, relativePath);

    /// <param name="address">The file's path below the content folder.</param>
    public static void WriteContent(string address, byte[] bytes)
    {
        var path = PathOf($"content/{address}");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
    }

    private static string FindRoot(DirectoryInfo folder) => File.Exists(Path.Combine(folder.FullName, "Trovel.slnx"))
        ? folder.FullName
        : FindRoot(folder.Parent ?? throw new DirectoryNotFoundException("The tool runs only inside the repository."));
}
