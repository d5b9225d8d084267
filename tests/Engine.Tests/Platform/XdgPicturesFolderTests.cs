/*
 * Checks where XdgPicturesFolder looks for the pictures folder, with environment and file reader
 * passed in as functions so that no real file or variable is read.
 */
using Atelier.Engine.Platform;

namespace Atelier.Engine.Tests.Platform;

public sealed class XdgPicturesFolderTests
{
    /// <summary>
    /// An entry that names just the home folder, or a relative path, counts as missing, so those
    /// rows fall back to /home/ann/Pictures.
    /// </summary>
    [Theory]
    [InlineData(null, null, null, "/home/ann/Pictures/Atelier")]
    [InlineData("/data/pics", "XDG_PICTURES_DIR=\"$HOME/Bilder\"", null, "/data/pics/Atelier")]
    [InlineData(null, "# comment\nXDG_PICTURES_DIR=\"$HOME/Bilder\"\n", null, "/home/ann/Bilder/Atelier")]
    [InlineData(null, "XDG_PICTURES_DIR=\"/srv/photos\"", null, "/srv/photos/Atelier")]
    [InlineData(null, "XDG_PICTURES_DIR=\"$HOME/\"", null, "/home/ann/Pictures/Atelier")]
    [InlineData(null, "XDG_PICTURES_DIR=\"relative\"", null, "/home/ann/Pictures/Atelier")]
    [InlineData(null, "XDG_PICTURES_DIR=\"$HOME/Fotos\"", "/etc/ann", "/home/ann/Fotos/Atelier")]
    public void The_pictures_folder_comes_from_the_environment_then_user_dirs_then_home(
        string? pictures, string? userDirs, string? configHome, string expected)
    {
        var variables = new Dictionary<string, string?>
        {
            ["HOME"] = "/home/ann",
            ["XDG_PICTURES_DIR"] = pictures,
            ["XDG_CONFIG_HOME"] = configHome,
        };
        // The reader returns text for this path alone, so the /etc/ann row passes only if
        // XDG_CONFIG_HOME is followed.
        var userDirsPath = (configHome ?? "/home/ann/.config") + "/user-dirs.dirs";

        var folder = new XdgPicturesFolder(name => variables.GetValueOrDefault(name), path => path == userDirsPath ? userDirs : null);

        Assert.Equal(expected, folder.Path);
    }
}
