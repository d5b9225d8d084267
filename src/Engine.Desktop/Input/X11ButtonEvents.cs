using static Atelier.Engine.Desktop.X11Native;

namespace Atelier.Engine.Desktop;

/// <summary>
/// The left button's presses and releases from the X server's input extension (its raw button events, on a
/// connection of our own), so no quick click is lost between two frames. Raw events carry no window: the caller
/// keeps only presses made while the pointer is over the game's window. Buttons count after the pointer's button
/// mapping, so a left-handed mapping still clicks with its primary button.
/// </summary>
internal sealed unsafe class X11ButtonEvents : IButtonEventSource
{
    private const int Primary = 1;

    private nint _display;
    private readonly int _opcode;
    private readonly byte[] _mapping = new byte[256];
    private int _mapped;

    private X11ButtonEvents(nint display, int opcode)
    {
        _display = display;
        _opcode = opcode;
        ReadMapping();
    }

    /// <summary>The source, or null (the reason logged) without an X display or its input extension.</summary>
    public static X11ButtonEvents? TryOpen()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            return Unavailable("there is no X display");
        nint display = 0;
        try
        {
            display = XOpenDisplay(0);
            if (display == 0) return Unavailable("the X display could not be opened");
            if (XQueryExtension(display, "XInputExtension", out var opcode, out _, out _) == 0)
                return Close(display, "the X server has no input extension");
            // Version 2.1 delivers raw events to the root window while another window holds the pointer.
            int major = 2, minor = 1;
            if (XIQueryVersion(display, ref major, ref minor) != 0 || major < 2)
                return Close(display, $"the X input extension is {major}.{minor}, not 2.1");
            var mask = stackalloc byte[3];
            mask[XI_RawButtonPress >> 3] |= 1 << (XI_RawButtonPress & 7);
            mask[XI_RawButtonRelease >> 3] |= 1 << (XI_RawButtonRelease & 7);
            var select = new XIEventMask { DeviceId = XIAllMasterDevices, MaskLength = 3, Mask = mask };
            if (XISelectEvents(display, XDefaultRootWindow(display), &select, 1) != 0)
                return Close(display, "raw button events could not be selected");
            XFlush(display);
            return new X11ButtonEvents(display, opcode);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            if (display != 0) XCloseDisplay(display);
            return Unavailable("the X libraries are missing (" + e.Message + ")");
        }
    }

    private static X11ButtonEvents? Close(nint display, string why)
    {
        XCloseDisplay(display);
        return Unavailable(why);
    }

    private static X11ButtonEvents? Unavailable(string why)
    {
        Log.Info($"clicks are read once a frame: {why}");
        return null;
    }

    public bool TakeTransitions(List<bool> into)
    {
        if (_display == 0) return false;
        XEvent e;
        while (XPending(_display) > 0)
        {
            XNextEvent(_display, &e);
            if (e.Type == MappingNotify)
            {
                if (((XMappingEvent*)&e)->Request == MappingPointer) ReadMapping();
                continue;
            }
            if (e.Type != GenericEvent) continue;
            var cookie = (XGenericEventCookie*)&e;
            if (cookie->Head.Extension != _opcode || XGetEventData(_display, cookie) == 0) continue;
            try
            {
                if (cookie->Head.EvType is XI_RawButtonPress or XI_RawButtonRelease
                    && Logical(((XIRawEvent*)cookie->Data)->Detail) == Primary)
                    into.Add(cookie->Head.EvType == XI_RawButtonPress);
            }
            finally
            {
                XFreeEventData(_display, cookie);
            }
        }
        return true;
    }

    private int Logical(int physical) => physical >= 1 && physical <= _mapped ? _mapping[physical - 1] : physical;

    private void ReadMapping()
    {
        fixed (byte* map = _mapping) _mapped = Math.Clamp(XGetPointerMapping(_display, map, _mapping.Length), 0, _mapping.Length);
    }

    public void Dispose()
    {
        if (_display == 0) return;
        XCloseDisplay(_display);
        _display = 0;
    }
}
