using System.Diagnostics.CodeAnalysis;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;

namespace Atelier.Engine.Storage;

/// <summary>
/// Whole-file writes that never leave a half-written target: the bytes go to a temporary file in the same folder,
/// are flushed to disk, and the temporary file is renamed over the target (then the folder is flushed where the
/// platform allows). A reader sees the old file or the new one, never a mix. Reads of a missing file give null or false.
/// </summary>
public static class AtomicFile
{
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);
    private static bool _directorySyncUnavailable;

    /// <summary>Fault hook for tests: runs after the temporary file is complete and before the rename (an exception here aborts the write).</summary>
    public static Action<string, string>? BeforeRename { get; set; }

    /// <summary>The suffix of temporary files; such files are never the target of a read.</summary>
    public const string TempSuffix = ".tmp";

    /// <summary>
    /// Replaces <paramref name="path"/> with <paramref name="bytes"/> atomically. The folder must exist (a missing folder is a
    /// <see cref="DirectoryNotFoundException"/>, as it is for any write); on failure the old file is untouched.
    /// </summary>
    public static void WriteAllBytes(string path, ReadOnlySpan<byte> bytes)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        string target = Path.GetFullPath(path);
        string directory = Path.GetDirectoryName(target) ?? throw new IOException($"{target} has no folder");
        string temp = Path.Combine(directory, "." + Path.GetFileName(target) + "." + Convert.ToHexString(RandomNumberGenerator.GetBytes(4)).ToLowerInvariant() + TempSuffix);

        try
        {
            using (var stream = new FileStream(temp, FileMode.CreateNew, FileAccess.Write, FileShare.None, 4096, FileOptions.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }
            BeforeRename?.Invoke(temp, target);
            File.Move(temp, target, overwrite: true);
        }
        catch
        {
            TryDelete(temp);
            throw;
        }
        SyncDirectory(directory);
    }

    /// <summary>Replaces <paramref name="path"/> with <paramref name="text"/> as UTF-8 (no byte-order mark), atomically.</summary>
    public static void WriteAllText(string path, string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        WriteAllBytes(path, Utf8.GetBytes(text));
    }

    /// <summary>The file's bytes, or null when it (or its folder) does not exist. Other failures throw as usual.</summary>
    public static byte[]? ReadAllBytes(string path)
    {
        try
        {
            return File.ReadAllBytes(path);
        }
        catch (FileNotFoundException)
        {
            return null;
        }
        catch (DirectoryNotFoundException)
        {
            return null;
        }
    }

    /// <summary>The file's text (UTF-8, a byte-order mark skipped), or null when it does not exist.</summary>
    public static string? ReadAllText(string path)
    {
        byte[]? bytes = ReadAllBytes(path);
        if (bytes is null)
            return null;
        ReadOnlySpan<byte> span = bytes;
        if (span.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF]))
            span = span[3..];
        return Utf8.GetString(span);
    }

    public static bool TryReadAllBytes(string path, [NotNullWhen(true)] out byte[]? bytes)
    {
        bytes = ReadAllBytes(path);
        return bytes is not null;
    }

    public static bool TryReadAllText(string path, [NotNullWhen(true)] out string? text)
    {
        text = ReadAllText(path);
        return text is not null;
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Named with a leading dot and the temporary suffix, it is never read; it only takes room.
            Log.Warning($"the temporary file {path} of a failed write could not be deleted: {e.Message}");
        }
    }

    // The rename is only durable once the folder's entry is on disk; .NET cannot open a folder, so ask libc.
    private static void SyncDirectory(string directory)
    {
        if (_directorySyncUnavailable || !OperatingSystem.IsLinux())
            return;
        try
        {
            int fd = Open(directory, 0);
            if (fd < 0)
                return;
            _ = FSync(fd);
            _ = Close(fd);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or MarshalDirectiveException)
        {
            _directorySyncUnavailable = true;
            Log.Warning($"folders cannot be flushed to disk here ({e.Message}); writes stay atomic but a crash right after one may lose it");
        }
    }

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static extern int FSync(int fd);

    [DllImport("libc", EntryPoint = "close", SetLastError = true)]
    private static extern int Close(int fd);
}
