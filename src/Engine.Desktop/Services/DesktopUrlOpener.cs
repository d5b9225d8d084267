using System.Diagnostics;
using Atelier.Engine.Platform;

namespace Atelier.Engine.Desktop;

/// <summary>
/// Opens web addresses and local folders with xdg-open. Only absolute http/https addresses and folders or
/// files that exist are handed on, as one argument and never through a shell; anything else is logged and refused.
/// </summary>
public sealed class DesktopUrlOpener : IUrlOpener
{
    private readonly Func<ProcessStartInfo, bool> _start;

    /// <param name="start">Starts the process; replaced in tests. True when it started.</param>
    public DesktopUrlOpener(Func<ProcessStartInfo, bool>? start = null) => _start = start ?? StartProcess;

    public const string Opener = "xdg-open";

    public void OpenUrl(string url)
    {
        if (!IsWebAddress(url))
        {
            Log.Warning($"not opened: '{Shorten(url)}' is not an http or https address");
            return;
        }
        Launch(url);
    }

    public void OpenFolder(string path)
    {
        if (string.IsNullOrWhiteSpace(path) || path.Any(char.IsControl))
        {
            Log.Warning("not opened: the folder path is empty or holds control characters");
            return;
        }
        string full;
        try
        {
            full = Path.GetFullPath(path);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            Log.Warning($"not opened: '{Shorten(path)}' is not a path");
            return;
        }
        if (!Directory.Exists(full) && !File.Exists(full))
        {
            Log.Warning($"not opened: '{Shorten(full)}' does not exist");
            return;
        }
        Launch(full);
    }

    /// <summary>An absolute http or https address with a host and no control characters or spaces.</summary>
    public static bool IsWebAddress(string? url)
    {
        if (string.IsNullOrWhiteSpace(url) || url.Any(c => char.IsControl(c) || char.IsWhiteSpace(c))) return false;
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)) return false;
        return (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps) && uri.Host.Length > 0;
    }

    private void Launch(string argument)
    {
        var info = new ProcessStartInfo(Opener)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
        };
        // Full paths start with '/' and addresses with their scheme, so nothing reads as an option.
        info.ArgumentList.Add(argument);
        try
        {
            if (!_start(info)) Log.Warning($"{Opener} did not start for '{Shorten(argument)}'");
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            Log.Warning($"{Opener} could not be started: {e.Message}");
        }
    }

    private static bool StartProcess(ProcessStartInfo info)
    {
        var process = Process.Start(info);
        if (process == null) return false;
        // Nobody reads its output; let it go when it exits.
        process.StandardInput.Close();
        _ = process.StandardOutput.ReadToEndAsync();
        _ = process.StandardError.ReadToEndAsync();
        process.EnableRaisingEvents = true;
        process.Exited += (_, _) => process.Dispose();
        return true;
    }

    private static string Shorten(string? s) => s == null ? "" : s.Length > 120 ? s[..120] + "…" : s;
}
