using System.Globalization;
using System.Security.Cryptography;
using Atelier.Engine;
using Atelier.Engine.Assets;
using Atelier.Engine.Platform;

namespace QV;

/// <summary>
/// Writes exported pictures into the player's pictures folder. A picture never replaces another: it is named by the
/// local time on the 24-hour clock, with the extension of its encoding, and a name already taken gets "_1", "_2"...
/// </summary>
public class SharePic : SingleTon<SharePic>
{
    public const string TimeFormat = "yyyyMMddHHmmss";

    /// <summary>
    /// Writes the encoded picture (PNG or JPEG bytes) as a new file and tells the gallery about it. The full path of
    /// the file once it is completely written; null, with the reason logged, when nothing could be written.
    /// </summary>
    public string? SavePicture(byte[] encoded)
    {
        ArgumentNullException.ThrowIfNull(encoded);
        if (!ImageHeader.TryRead(encoded, out var info))
        {
            Log.Error("the picture to export is neither PNG nor JPEG data; nothing is written");
            return null;
        }
        var extension = info.Format == ImageFormat.Jpeg ? ".jpg" : ".png";
        var folder = PlatformServices.PicturesFolder.Path;
        var stem = Atelier.GameClock.Now.ToString(TimeFormat, CultureInfo.InvariantCulture);
        string? temp = null;
        try
        {
            Directory.CreateDirectory(folder);
            temp = Path.Combine(folder, "." + stem + "." + Convert.ToHexString(RandomNumberGenerator.GetBytes(4)) + ".tmp");
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                stream.Write(encoded);
                stream.Flush(flushToDisk: true);
            }
            var path = MoveToFreeName(temp, folder, stem, extension);
            temp = null;
            Tools.ScanFile(path);
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Log.Error($"the picture could not be written to '{folder}': {e.Message}");
            return null;
        }
        finally
        {
            if (temp != null) TryDelete(temp);
        }
    }

    private static string MoveToFreeName(string temp, string folder, string stem, string extension)
    {
        for (var n = 0; ; n++)
        {
            var name = n == 0 ? stem + extension : stem + "_" + n.ToString(CultureInfo.InvariantCulture) + extension;
            var path = Path.Combine(folder, name);
            if (File.Exists(path)) continue;
            try
            {
                File.Move(temp, path, overwrite: false);
                return path;
            }
            catch (IOException) when (File.Exists(path))
            {
                // Taken between the check and the move: try the next name.
            }
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"the unfinished picture '{path}' could not be deleted: {e.Message}");
        }
    }
}
