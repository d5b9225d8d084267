using Atelier.Engine.Platform;

namespace Atelier;

/// <summary>
/// The game's platform bridge: the calls the game makes into its own platform side, answered on the desktop by the
/// engine's bridge (SDK level 34, no splash advertisement, advertisement starts and closes and the analytics id logged).
/// Its calls are static; a handle made with <c>new</c> holds nothing.
/// </summary>
public sealed class GameCallAndroid
{
    public const string ClassName = nameof(GameCallAndroid);

    /// <summary>The platform's SDK level.</summary>
    public static int GetAndroidVersion() => PlatformServices.NativeBridge.Call<int>(ClassName, nameof(GetAndroidVersion));

    /// <summary>Whether the platform has shown its splash advertisement.</summary>
    public static bool checkSplashShowed() => PlatformServices.NativeBridge.Call<bool>(ClassName, nameof(checkSplashShowed));

    /// <summary>An advertisement starts (true) or closes (false).</summary>
    public static void PlayintAds(bool playing) => PlatformServices.NativeBridge.Call(ClassName, nameof(PlayintAds), playing);

    /// <summary>Hands over the analytics distinct id.</summary>
    public static void thinkInitCom(string distinctId) => PlatformServices.NativeBridge.Call(ClassName, nameof(thinkInitCom), distinctId);
}
