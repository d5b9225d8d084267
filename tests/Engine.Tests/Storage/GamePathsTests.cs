/*
 * Tests how game-supplied paths are mapped into one root folder, how that root is chosen, and how
 * its files are listed. Resolve is the central step: it normalises a path and joins it below the
 * root, or throws GamePathException when the path could lead elsewhere. The tests pass their own
 * temporary roots and their own environment lookup, so the user's real data folder and environment
 * variables play no part.
 */
using Atelier.Engine.Storage;

namespace Atelier.Engine.Tests.Storage;

public class GamePathsTests
{
    /// <summary>
    /// A leading slash means the game's root, not the file system's, so "/etc/passwd" lands in
    /// etc/passwd below the folder. Backslashes count as separators, and empty or "." segments
    /// vanish: "/./StudioSave//x.data" becomes StudioSave/x.data.
    /// </summary>
    [Theory]
    [InlineData("/RoomSave/RoomSave3.data", "RoomSave/RoomSave3.data")]
    [InlineData("RoomSave/RoomSave3.data", "RoomSave/RoomSave3.data")]
    [InlineData("//MakerSave0.data", "MakerSave0.data")]
    [InlineData("/./StudioSave//x.data", "StudioSave/x.data")]
    [InlineData("BodySave\\BodySave1.data", "BodySave/BodySave1.data")]
    [InlineData("/etc/passwd", "etc/passwd")]
    public void A_leading_slash_and_relative_paths_join_inside_the_root(string given, string expected)
    {
        using var folder = new TempFolder();
        var paths = new GamePaths(folder.Path);
        Assert.Equal(Path.Combine(folder.Path, expected), paths.Resolve(given));
    }

    [Fact]
    public void The_root_itself_and_absolute_paths_already_inside_it_resolve()
    {
        using var folder = new TempFolder();
        // The trailing slash must be trimmed from Root, or the comparisons with folder.Path would
        // fail.
        var paths = new GamePaths(folder.Path + "/");
        Assert.Equal(folder.Path, paths.Root);
        Assert.Equal(folder.Path, paths.Resolve("/"));
        Assert.Equal(folder.Path, paths.Resolve(""));
        // A path that already starts with the root is kept as it is; joining it again would nest
        // the root inside itself.
        Assert.Equal(folder.File("a.data"), paths.Resolve(folder.File("a.data")));
    }

    /// <summary>
    /// Covers parent steps in both slash styles, drive letters, device prefixes, colons and a NUL
    /// character. "RoomSave/.." is refused although it would only lead back to the root, so a
    /// parent step is not weighed by where it ends.
    /// </summary>
    [Theory]
    [InlineData("..")]
    [InlineData("../x.data")]
    [InlineData("/../x.data")]
    [InlineData("RoomSave/../../x.data")]
    [InlineData("RoomSave/..")]
    [InlineData("..\\..\\x.data")]
    [InlineData("C:/Windows/x")]
    [InlineData("c:x")]
    [InlineData("\\\\?\\C:\\x")]
    [InlineData("RoomSave/a:b")]
    [InlineData("a\0b")]
    public void Escapes_are_refused_with_a_clear_exception(string given)
    {
        using var folder = new TempFolder();
        var paths = new GamePaths(folder.Path);
        var e = Assert.Throws<GamePathException>(() => paths.Resolve(given));
        // The exception carries the path exactly as given, before any normalising, so a log shows
        // what the caller asked for.
        Assert.Equal(given, e.RefusedPath);
        Assert.Contains("refused", e.Message);
    }

    [Fact]
    public void A_sibling_folder_sharing_the_root_prefix_is_outside()
    {
        using var folder = new TempFolder();
        // The root is "atelier" and its sibling begins with the same letters, so a plain string
        // prefix test would wrongly accept it; the match has to end at a separator.
        var paths = new GamePaths(folder.File("atelier"));
        Assert.False(paths.IsInside(folder.File("atelier-other/x")));
        Assert.True(paths.IsInside(folder.File("atelier/x")));
        // An absolute path outside the root is not taken as it is: it joins below the root like any other.
        Assert.StartsWith(paths.Root + Path.DirectorySeparatorChar, paths.Resolve(folder.File("atelier-other/x")));
    }

    [Fact]
    public void The_data_root_is_the_override_else_XDG_DATA_HOME_else_home_local_share()
    {
        var env = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = "/xdg", ["HOME"] = "/home/p" };
        // An override is used as the whole data root, without the "atelier" folder that is added
        // to the other two.
        Assert.Equal(Path.GetFullPath("/custom"), GamePaths.ResolveDataRoot("/custom", env.GetValueOrDefault));
        Assert.Equal("/xdg/atelier", GamePaths.ResolveDataRoot(null, env.GetValueOrDefault));

        // A relative XDG_DATA_HOME is ignored, as the XDG convention requires absolute paths; the
        // lookup falls through to HOME.
        env["XDG_DATA_HOME"] = "relative/ignored";
        Assert.Equal("/home/p/.local/share/atelier", GamePaths.ResolveDataRoot(null, env.GetValueOrDefault));
        env["XDG_DATA_HOME"] = "";
        // An empty variable and a blank override both count as not set.
        Assert.Equal("/home/p/.local/share/atelier", GamePaths.ResolveDataRoot("  ", env.GetValueOrDefault));
    }

    [Fact]
    public void The_data_dir_switch_is_found_in_either_spelling()
    {
        Assert.Equal("/d", GamePaths.FindDataDirSwitch(["--frames", "3", "--data-dir", "/d"]));
        Assert.Equal("/e", GamePaths.FindDataDirSwitch(["--data-dir=/e"]));
        // The switch as last argument has no value to take, and gives null rather than an error.
        Assert.Null(GamePaths.FindDataDirSwitch(["--data-dir"]));
        Assert.Null(GamePaths.FindDataDirSwitch([]));
    }

    [Fact]
    public void Listing_skips_temporary_files_of_interrupted_writes()
    {
        using var folder = new TempFolder();
        var paths = new GamePaths(folder.Path);
        paths.CreateDirectory("/RoomSave");
        File.WriteAllText(folder.File("RoomSave/RoomSave2.data"), "b");
        File.WriteAllText(folder.File("RoomSave/RoomSave1.data"), "a");
        // A leftover as an interrupted write would leave it: hidden, with the target's name and a
        // .tmp ending.
        File.WriteAllText(folder.File("RoomSave/.RoomSave3.data.0a1b2c3d.tmp"), "half");

        // File 2 was created before file 1, so the expected order also shows that the listing is
        // sorted. A missing folder lists as empty instead of throwing.
        Assert.Equal(
            [folder.File("RoomSave/RoomSave1.data"), folder.File("RoomSave/RoomSave2.data")],
            paths.ListFiles("/RoomSave"));
        Assert.Empty(paths.ListFiles("/Missing"));
    }

    /// <summary>
    /// With "/" as root the containment check would hold for any absolute path and so protect
    /// nothing.
    /// </summary>
    [Fact]
    public void A_file_system_root_cannot_be_the_games_folder()
    {
        Assert.Throws<ArgumentException>(() => new GamePaths("/"));
    }
}
