using Atelier.Engine.Platform;

namespace Atelier.Engine.Desktop;

/// <summary>
/// The desktop's side of the game's platform calls: "GetAndroidVersion" answers 34, "checkSplashShowed" false;
/// "PlayintAds" (an advertisement starts or closes) and "thinkInitCom" (the analytics distinct id) are logged;
/// "shareImage" (path, title, text) goes to the share stand-in. Unknown calls are logged and answer nothing.
/// </summary>
public sealed class DesktopNativeBridge : INativeBridge
{
    private readonly Func<IShareService> _share;

    public DesktopNativeBridge(Func<IShareService>? share = null) => _share = share ?? (() => PlatformServices.Share);

    /// <summary>The distinct id last handed over by "thinkInitCom".</summary>
    public string? DistinctId { get; private set; }

    public object? Call(string className, string method, params object?[] args)
    {
        args ??= [];
        switch (method)
        {
            case "GetAndroidVersion":
                return 34;
            case "checkSplashShowed":
                return false;
            case "PlayintAds":
                Log.Info($"advertisement {(args.Length > 0 && args[0] is true ? "started" : "closed")}");
                return null;
            case "thinkInitCom":
                DistinctId = args.Length > 0 ? args[0]?.ToString() : null;
                Log.Info($"analytics distinct id: {DistinctId}");
                return null;
            case "shareImage":
                if (args.Length > 0 && args[0] is string path)
                    _share().ShareFile(path, args.Length > 1 ? args[1]?.ToString() ?? "" : "", args.Length > 2 ? args[2]?.ToString() ?? "" : "");
                else Log.Warning("shareImage without a path");
                return null;
            default:
                Log.Warning($"bridge {className}.{method} is not known; it answers nothing");
                return null;
        }
    }
}
