using System.Runtime.InteropServices;
using Atelier.Engine.Platform;
using Raylib_cs;

namespace Atelier.Engine.Desktop;

/// <summary>The system clipboard through the window; before a window exists it keeps the text itself.</summary>
public sealed class DesktopClipboard : IClipboard
{
    private string _local = "";

    public unsafe string GetText()
    {
        if (!Raylib.IsWindowReady()) return _local;
        // An empty clipboard answers with no text at all; text that is not UTF-8 reads with replacement marks.
        sbyte* text = Raylib.GetClipboardText();
        return text == null ? "" : Marshal.PtrToStringUTF8((IntPtr)text) ?? "";
    }

    public void SetText(string text)
    {
        text ??= "";
        _local = text;
        // The native call takes a C string: a NUL would cut it short anyway.
        if (Raylib.IsWindowReady()) Raylib.SetClipboardText(text.Replace("\0", ""));
    }
}
