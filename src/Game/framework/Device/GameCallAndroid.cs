using Atelier.Engine;

namespace Atelier;

/// <summary>
/// The game's platform bridge, answered as a current desktop would: a recent SDK level (so pictures need no storage
/// permission), no splash advertisement; advertisement starts and closes and the analytics distinct id are logged.
/// Its calls are static; a handle made with <c>new</c> holds nothing.
/// </summary>
public sealed class GameCallAndroid
{
    /// <summary>The SDK level the desktop reports.</summary>
    public const int DesktopSdkLevel = 34;

    /// <summary>The log lines of what the platform side is told.</summary>
    public const string AdStartedLine = "advertisement started";
    public const string AdClosedLine = "advertisement closed";
    public const string DistinctIdLine = "analytics distinct id: ";

    /// <summary>The platform's SDK level.</summary>
    public static int GetAndroidVersion() => DesktopSdkLevel;

    /// <summary>Whether the platform has shown its splash advertisement; the desktop has none.</summary>
    public static bool checkSplashShowed() => false;

    /// <summary>An advertisement starts (true) or closes (false).</summary>
    public static void PlayintAds(bool playing) => Log.Info(playing ? AdStartedLine : AdClosedLine);

    /// <summary>Hands over the analytics distinct id.</summary>
    public static void thinkInitCom(string distinctId) => Log.Info(DistinctIdLine + distinctId);
}
