/*
 * Tests file writes that go to a temporary file first and are then renamed over the target, so
 * that a reader finds either the old content or the new. Each test works in its own TempFolder,
 * which is removed by its using declaration. The interruption case uses the static BeforeRename
 * hook to fail between the two steps.
 */
using Atelier.Engine.Storage;

namespace Atelier.Engine.Tests.Storage;

public class AtomicFileTests
{
    [Fact]
    public void Writes_and_reads_back_bytes_and_text_and_replaces_the_old_file()
    {
        using var folder = new TempFolder();
        string path = folder.File("a.bin");

        AtomicFile.WriteAllBytes(path, [1, 2, 3]);
        Assert.Equal([1, 2, 3], AtomicFile.ReadAllBytes(path));

        AtomicFile.WriteAllText(path, "héllo");
        Assert.Equal("héllo", AtomicFile.ReadAllText(path));
        // The raw bytes show UTF-8 without a byte order mark: é is C3A9, and the file begins
        // directly with 68 for h.
        Assert.Equal("68C3A96C6C6F", Convert.ToHexString(File.ReadAllBytes(path)));
        // Nothing but the target is left in the folder.
        Assert.Equal(["a.bin"], folder.Names());
    }

    [Fact]
    public void Reading_a_missing_file_gives_null_or_false()
    {
        using var folder = new TempFolder();
        Assert.Null(AtomicFile.ReadAllBytes(folder.File("none")));
        // A missing parent folder counts as a missing file when reading; writing treats it as an
        // error instead.
        Assert.Null(AtomicFile.ReadAllText(folder.File("no/folder/either")));
        Assert.False(AtomicFile.TryReadAllBytes(folder.File("none"), out byte[]? bytes));
        Assert.Null(bytes);
        Assert.False(AtomicFile.TryReadAllText(folder.File("none"), out _));
    }

    [Fact]
    public void A_write_interrupted_before_its_rename_leaves_the_old_file_intact_and_no_temp_file()
    {
        using var folder = new TempFolder();
        string path = folder.File("save.data");
        AtomicFile.WriteAllText(path, "old");

        string? tempSeen = null;
        // Throwing here stands in for a crash after the temporary file is written but before it
        // replaces the target.
        AtomicFile.BeforeRename = (temp, _) =>
        {
            tempSeen = temp;
            // The temporary file is complete and in the target's folder when the rename would happen.
            Assert.Equal(folder.Path, Path.GetDirectoryName(temp));
            Assert.Equal("new", File.ReadAllText(temp));
            throw new IOException("power cut");
        };
        try
        {
            Assert.Throws<IOException>(() => AtomicFile.WriteAllText(path, "new"));
        }
        finally
        {
            // The hook is static, so leaving it set would make later writes in the same process
            // fail.
            AtomicFile.BeforeRename = null;
        }

        // Proves the hook ran, so the checks inside it were not skipped.
        Assert.NotNull(tempSeen);
        Assert.Equal("old", AtomicFile.ReadAllText(path));
        Assert.Equal(["save.data"], folder.Names());
    }

    [Fact]
    public void A_missing_folder_is_an_error_and_is_not_created()
    {
        using var folder = new TempFolder();
        Assert.Throws<DirectoryNotFoundException>(() => AtomicFile.WriteAllText(folder.File("gone/x.data"), "x"));
        Assert.False(Directory.Exists(folder.File("gone")));
    }
}
