/*
 * Checks that plain and gzipped files are read alike and that a failed read gives a
 * ContentException with the address in its message, using files that each test writes to the data
 * folder of its own run.
 */
using System.IO.Compression;
using System.Text;

namespace Orvane.Platform.Tests;

public sealed class ResourceStoreTests : IDisposable
{
    private readonly HeadlessRun m_Run = new();

    public ResourceStoreTests() => ResourceStore.Root = m_Run.Host.DataFolder;

    public void Dispose() => m_Run.Dispose();

    [Theory]
    [InlineData("grid.json", false)]
    [InlineData("grid.json.gz", true)]
    public void ARecordIsReadFromItsFileWhetherPackedOrNot(string address, bool packed)
    {
        var text = "{\"Number\":7,\"Name\":\"seven\"}"u8.ToArray();
        DataFolder.Write(address, packed ? Pack(text) : text);

        Assert.Equal((7, "seven"), Fields(ResourceStore.Read(address, RecordJson.Read<Sample>)));
        Assert.Equal(Encoding.UTF8.GetString(text), ResourceStore.Load<TextAsset>(address).Text);
    }

    /// <summary>
    /// Null stands for a file that is never written. The cut file is a complete gzip stream around
    /// JSON that breaks off, and the wrong one has text where a number belongs.
    /// </summary>
    [Theory]
    [InlineData("missing.json.gz", null)]
    [InlineData("cut.json.gz", "{\"Number\":")]
    [InlineData("wrong.json", "{\"Number\":\"seven\"}")]
    public void AMissingOrDamagedFileIsAnErrorThatNamesIt(string address, string? text)
    {
        if (text != null)
        {
            var bytes = Encoding.UTF8.GetBytes(text);
            DataFolder.Write(address, address.EndsWith(".gz", StringComparison.Ordinal) ? Pack(bytes) : bytes);
        }

        var error = Assert.Throws<ContentException>(() => ResourceStore.Read(address, RecordJson.Read<Sample>));
        Assert.Contains(address, error.Message);
    }

    private static (int, string) Fields(Sample sample) => (sample.Number, sample.Name);

    private static byte[] Pack(byte[] text)
    {
        var packed = new MemoryStream();
        using (var zip = new GZipStream(packed, CompressionLevel.Fastest))
            zip.Write(text);
        // The gzip stream writes its last bytes when it is disposed, so they would be missing if
        // this were done inside the block. ToArray still works on the memory stream, which was
        // closed along with it.
        return packed.ToArray();
    }

    private sealed class Sample
    {
        public int Number = -1;
        public string Name = "";
    }
}
