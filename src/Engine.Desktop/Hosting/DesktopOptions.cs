using System.Globalization;

namespace Atelier.Engine.Desktop;

/// <summary>
/// The developer switches of the desktop build: --data-dir DIR, --frames N, --screenshot FILE, --tour DIR,
/// --debug. A value may follow its switch or be joined with '=' ("--frames=60"). Anything else is reported in
/// <see cref="Errors"/> and otherwise ignored, so a mistyped switch never stops the game.
/// </summary>
public sealed class DesktopOptions
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    /// <summary>Where save data lives instead of the XDG data folder.</summary>
    public string? DataDir { get; init; }

    /// <summary>Run this many frames, then quit.</summary>
    public int? Frames { get; init; }

    /// <summary>Save the last frame drawn as a PNG here.</summary>
    public string? Screenshot { get; init; }

    /// <summary>Open each panel in turn and save a picture of each here.</summary>
    public string? TourDir { get; init; }

    /// <summary>Test back ends, debug keys, verbose log.</summary>
    public bool Debug { get; init; }

    public int Width { get; init; } = DefaultWidth;
    public int Height { get; init; } = DefaultHeight;

    /// <summary>Open the window hidden.</summary>
    public bool Hidden { get; init; }

    /// <summary>False lets frames present without waiting for the display (benchmarks).</summary>
    public bool VSync { get; init; } = true;

    /// <summary>False leaves the sound device closed (render tests and benchmarks).</summary>
    public bool Sound { get; init; } = true;

    public IReadOnlyList<string> Errors { get; init; } = [];

    public static DesktopOptions Parse(IReadOnlyList<string> args)
    {
        string? dataDir = null, screenshot = null, tour = null;
        int? frames = null;
        var debug = false;
        var errors = new List<string>();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string name = arg, value = "";
            var joined = false;
            var eq = arg.IndexOf('=');
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 2)
            {
                name = arg[..eq];
                value = arg[(eq + 1)..];
                joined = true;
            }

            bool TakeValue(out string v)
            {
                if (joined)
                {
                    v = value;
                    if (v.Length > 0) return true;
                }
                else if (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal))
                {
                    v = args[++i];
                    return true;
                }
                v = "";
                errors.Add($"{name} needs a value");
                return false;
            }

            switch (name)
            {
                case "--data-dir":
                    if (TakeValue(out var d)) dataDir = d;
                    break;
                case "--screenshot":
                    if (TakeValue(out var s)) screenshot = s;
                    break;
                case "--tour":
                    if (TakeValue(out var t)) tour = t;
                    break;
                case "--frames":
                    if (!TakeValue(out var f)) break;
                    if (int.TryParse(f, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0) frames = n;
                    else errors.Add($"--frames needs a positive whole number, not '{f}'");
                    break;
                case "--debug":
                    if (joined) errors.Add("--debug takes no value");
                    else debug = true;
                    break;
                default:
                    errors.Add($"unknown argument '{arg}'");
                    break;
            }
        }
        return new DesktopOptions
        {
            DataDir = dataDir, Frames = frames, Screenshot = screenshot, TourDir = tour, Debug = debug, Errors = errors,
        };
    }
}
