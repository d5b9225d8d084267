using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Atelier.Desktop.Tests.Display;

/// <summary>
/// An X display for tests that open a window: the one in DISPLAY, else an Xvfb this process starts (and ends).
/// Without either, <see cref="SkipReason"/> says why the window tests are skipped.
/// </summary>
internal static class VirtualDisplay
{
    private static readonly Lazy<string?> Started = new(Start);
    private static Process? _xvfb;

    /// <summary>Null when a display is there to use.</summary>
    public static string? SkipReason => Started.Value;

    private static string? Start()
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        var xvfb = new[] { "/usr/bin/Xvfb", "/usr/local/bin/Xvfb" }.FirstOrDefault(File.Exists);
        if (xvfb == null) return "no DISPLAY and no Xvfb installed (apt-get install xvfb; .ci/run does)";
        for (var n = 90 + Environment.ProcessId % 50; n < 200; n++)
        {
            // A lock of a live server means the number is taken; Xvfb itself clears a dead one's.
            if (LockHolderAlive(n)) continue;
            var info = new ProcessStartInfo(xvfb) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (var a in new[] { $":{n}", "-screen", "0", "1920x1080x24", "-nolisten", "tcp" }) info.ArgumentList.Add(a);
            var p = Process.Start(info);
            if (p == null) continue;
            _ = p.StandardError.ReadToEndAsync();
            _ = p.StandardOutput.ReadToEndAsync();
            var deadline = DateTime.UtcNow.AddSeconds(10);
            while (DateTime.UtcNow < deadline && !p.HasExited && !File.Exists($"/tmp/.X11-unix/X{n}")) Thread.Sleep(50);
            if (p.HasExited || !File.Exists($"/tmp/.X11-unix/X{n}"))
            {
                if (!p.HasExited) p.Kill();
                continue;
            }
            _xvfb = p;
            // The native library reads the C environment, which Environment.SetEnvironmentVariable does not change.
            setenv("DISPLAY", $":{n}", 1);
            Environment.SetEnvironmentVariable("DISPLAY", $":{n}");
            AppDomain.CurrentDomain.ProcessExit += (_, _) => Stop();
            return null;
        }
        return "Xvfb would not start on any display number";
    }

    private static bool LockHolderAlive(int n)
    {
        try
        {
            var text = File.Exists($"/tmp/.X{n}-lock") ? File.ReadAllText($"/tmp/.X{n}-lock").Trim() : null;
            if (text == null) return false;
            return int.TryParse(text, out var pid) && kill(pid, 0) == 0;
        }
        catch (IOException)
        {
            return true;
        }
    }

    // Asked to end, Xvfb removes its lock and socket; killed outright it would leave them behind.
    private static void Stop()
    {
        try
        {
            if (_xvfb is not { HasExited: false } p) return;
            kill(p.Id, 15);
            if (!p.WaitForExit(2000)) p.Kill();
        }
        catch (InvalidOperationException)
        {
        }
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int kill(int pid, int signal);

    [DllImport("libc", SetLastError = true)]
    private static extern int setenv(string name, string value, int overwrite);
}
