using Atelier.Engine.Platform;
using Raylib_cs;

namespace Atelier.Engine.Desktop;

/// <summary>The system clipboard through the window; before a window exists it keeps the text itself.</summary>
public sealed class DesktopClipboard : IClipboard
{
    private string _local = "";

    public string GetText()
    {
        if (!Raylib.IsWindowReady()) return _local;
        try
        {
            return Raylib.GetClipboardText_() ?? "";
        }
        catch (Exception e) when (e is ArgumentException or NullReferenceException)
        {
            return "";
        }
    }

    public void SetText(string text)
    {
        text ??= "";
        _local = text;
        // The native call takes a C string: a NUL would cut it short anyway.
        if (Raylib.IsWindowReady()) Raylib.SetClipboardText(text.Replace("\0", ""));
    }
}
