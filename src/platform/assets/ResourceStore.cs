using System.Collections.Concurrent;
using System.IO.Compression;

namespace Orvane.Platform;

/// <summary>
/// The read-only content that ships with the program. The address of a file is its path below the content folder, with
/// forward slashes and its extension. Every failure is a <see cref="ContentException"/> that names the address.
/// </summary>
public static class ResourceStore
{
    private static readonly string s_ShippedRoot = Path.Combine(AppContext.BaseDirectory, "content");
    private static readonly ConcurrentDictionary<(Type, string), WeakReference<object>> s_Loaded = new();

    static ResourceStore() => RunState.OnReset(() =>
    {
        s_Loaded.Clear();
        Root = s_ShippedRoot;
    });

    /// <summary>The content folder. Each run begins with the one beside the program.</summary>
    public static string Root { get; set; } = s_ShippedRoot;

    /// <summary>Everybody who asks for an address gets the same asset, for as long as anybody holds it.</summary>
    public static T Load<T>(string address) where T : class, IAsset<T>
    {
        if (s_Loaded.TryGetValue((typeof(T), address), out var known) && known.TryGetTarget(out var asset))
            return (T)asset;

        try
        {
            var loaded = T.Load(address);
            s_Loaded[(typeof(T), address)] = new WeakReference<object>(loaded);
            return loaded;
        }
        catch (Exception exception) when (exception is not ContentException)
        {
            throw new ContentException(address, exception.Message, exception);
        }
    }

    public static bool Exists(string address) => File.Exists(PathOf(address));

    public static byte[] ReadBytes(string address)
    {
        try
        {
            return File.ReadAllBytes(PathOf(address));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new ContentException(address, "the file is missing or cannot be read.", exception);
        }
    }

    /// <summary>
    /// Reads a file as a stream, unpacking one whose name ends in ".gz" on the way, so that a large file is never held
    /// whole. Nothing is kept: every call reads the file again.
    /// </summary>
    public static T Read<T>(string address, Func<Stream, T> read)
    {
        try
        {
            using var file = File.OpenRead(PathOf(address));
            using var stream = address.EndsWith(".gz", StringComparison.Ordinal)
                ? new GZipStream(file, CompressionMode.Decompress)
                : (Stream)file;
            return read(stream);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new ContentException(address, "the file is missing or cannot be read.", exception);
        }
        catch (Exception exception) when (exception is not ContentException)
        {
            throw new ContentException(address, exception.Message, exception);
        }
    }

    /// <summary>The addresses of the files directly in a folder, in ordinal order.</summary>
    public static string[] List(string folder, string extension) => Directory.Exists(PathOf(folder))
        ? [.. Directory.EnumerateFiles(PathOf(folder), "*" + extension)
            .Select(path => $"{folder}/{Path.GetFileName(path)}")
            .Order(StringComparer.Ordinal)]
        : [];

    /// <summary>Forgets the assets that the garbage collector has taken.</summary>
    public static Task UnloadUnused() => Worker.Run(() =>
    {
        foreach (var entry in s_Loaded)
        {
            if (!entry.Value.TryGetTarget(out _))
                s_Loaded.TryRemove(entry);
        }
    });

    private static string PathOf(string address) => Path.Combine(Root, address);
}
