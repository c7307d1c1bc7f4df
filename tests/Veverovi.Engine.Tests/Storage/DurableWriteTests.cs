/*
 * Checks that DurableWrite.ToFile leaves exactly the given bytes in a file, and that a path it
 * cannot write to gives an IOException naming that path. Each test works in its own temporary
 * folder, which Dispose removes.
 */
using Veverovi.Engine.Storage;

namespace Veverovi.Engine.Tests.Storage;

public sealed class DurableWriteTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("veverovi-write-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_write_replaces_the_whole_file_with_exactly_the_bytes_given()
    {
        var path = Path.Combine(_folder, "save.json.tmp");
        // The cast wraps past 255, so i = 37 gives 259 and is stored as 3. The later writes shrink
        // to two bytes and then none, so any leftover tail would show.
        var large = Enumerable.Range(0, 300_000).Select(i => (byte)(i * 7)).ToArray();

        DurableWrite.ToFile(path, large);
        Assert.Equal(large, File.ReadAllBytes(path));
        DurableWrite.ToFile(path, "{}"u8);
        Assert.Equal("{}"u8.ToArray(), File.ReadAllBytes(path));
        DurableWrite.ToFile(path, ReadOnlySpan<byte>.Empty);
        Assert.Empty(File.ReadAllBytes(path));
    }

    [Fact]
    public void A_write_that_cannot_be_made_throws_an_io_fault_naming_the_file()
    {
        var taken = Path.Combine(_folder, "a folder");
        Directory.CreateDirectory(taken);
        var missing = Path.Combine(_folder, "no such folder", "save.json.tmp");

        // ThrowsAny accepts types derived from IOException, but UnauthorizedAccessException is not
        // one of them and would fail here.
        Assert.Contains(taken, Assert.ThrowsAny<IOException>(() => DurableWrite.ToFile(taken, "{}"u8)).Message);
        Assert.Contains(missing, Assert.ThrowsAny<IOException>(() => DurableWrite.ToFile(missing, "{}"u8)).Message);
    }
}
