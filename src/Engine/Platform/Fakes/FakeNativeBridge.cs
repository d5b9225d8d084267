namespace Atelier.Engine.Platform.Fakes;

/// <summary>
/// Records every call and answers by method name as the desktop stand-in does: "GetAndroidVersion" 34,
/// "checkSplashShowed" false; "PlayintAds", "thinkInitCom" and "shareImage" answer nothing.
/// Set <see cref="Results"/> to answer otherwise; other methods answer null and are logged.
/// </summary>
public sealed class FakeNativeBridge : INativeBridge
{
    private static readonly HashSet<string> NoResult = ["PlayintAds", "thinkInitCom", "shareImage"];

    public Dictionary<string, object?> Results { get; } = new()
    {
        ["GetAndroidVersion"] = 34,
        ["checkSplashShowed"] = false,
    };

    public List<(string ClassName, string Method, object?[] Args)> Calls { get; } = new();

    public object? Call(string className, string method, params object?[] args)
    {
        Calls.Add((className, method, args));
        if (Results.TryGetValue(method, out var result)) return result;
        if (NoResult.Contains(method)) Log.Info($"bridge {className}.{method}({string.Join(", ", args)})");
        else Log.Warning($"bridge {className}.{method} is not known; it answers nothing");
        return null;
    }
}
