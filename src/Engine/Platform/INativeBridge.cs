namespace Atelier.Engine.Platform;

/// <summary>
/// Calls into the game's own platform-side classes by class and method name ("GameCallAndroid",
/// "GetAndroidVersion"); instance calls on an object made with the no-argument constructor
/// ("ToolManager", "shareImage") go the same way.
/// </summary>
public interface INativeBridge
{
    /// <summary>The method's result, or null for a method without one (or unknown, which is logged).</summary>
    object? Call(string className, string method, params object?[] args);

    /// <summary>The result as T; default when the method gave nothing of that type.</summary>
    T? Call<T>(string className, string method, params object?[] args) =>
        Call(className, method, args) is T result ? result : default;
}
