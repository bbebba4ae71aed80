namespace Orvane.Community;

internal static class BoundedReading
{
    private const int CHUNK_BYTES = 16 * 1024;

    /// <returns>Null as soon as the stream proves longer than the limit, whatever length it claims.</returns>
    public static async Task<byte[]?> ReadAtMost(this Stream stream, int limit, CancellationToken cancellation)
    {
        using var whole = new MemoryStream();
        var chunk = new byte[CHUNK_BYTES];
        while (await stream.ReadAsync(chunk, cancellation) is > 0 and var count)
        {
            if (whole.Length + count > limit)
                return null;
            whole.Write(chunk, 0, count);
        }

        return whole.ToArray();
    }
}
