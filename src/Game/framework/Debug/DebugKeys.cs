using Atelier.Engine;
using Atelier.Engine.UI;
using QV;

namespace Atelier;

/// <summary>
/// The test keys (the house video's W, the log overlay's F3, the task list's Q): they work only with --debug, and never while a text
/// field has the focus, so a player typing a name never sets them off.
/// </summary>
public static class DebugKeys
{
    /// <summary>The house video opens.</summary>
    public const Key HouseVideo = Key.W;

    /// <summary>The log overlay shows or hides.</summary>
    public const Key LogOverlay = Key.F3;

    /// <summary>While the task list is open: every daily task open again and the daily counters at 0.</summary>
    public const Key TaskReset = Key.Q;

    /// <summary>True in the frame <paramref name="key"/> went down, when debug keys are on and nobody types.</summary>
    public static bool WentDown(Key key)
    {
        if (GameLanuch._instance is not { isDebug: true } launcher) return false;
        var input = launcher.Node.World?.Input;
        return input != null && input.GetKeyDown(key) && !TextFieldHasFocus();
    }

    /// <summary>A text field has the keyboard.</summary>
    public static bool TextFieldHasFocus() =>
        EventSystem.Current?.Selected?.GetComponent<InputField>() is { IsFocused: true };
}
