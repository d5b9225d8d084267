/*
 * Declares the native entry points and memory layouts through which X11ButtonEvents opens its own
 * X connection, selects raw button events and drains them. Events are read into an XEvent buffer,
 * whose Type decides which of the other structures the same memory is then viewed as. Field order
 * and widths must therefore match the C headers exactly, since nothing checks them at run time.
 */
using System.Runtime.InteropServices;

namespace Atelier.Engine.Desktop;

/// <summary>The few Xlib and XInput2 calls and structures the button event source needs (64-bit layouts).</summary>
internal static unsafe partial class X11Native
{
    private const string X11 = "libX11.so.6";
    private const string Xi = "libXi.so.6";

    public const int GenericEvent = 35;
    public const int MappingNotify = 34;
    public const int MappingPointer = 2;
    public const int XIAllMasterDevices = 1;
    public const int XI_RawButtonPress = 15;
    public const int XI_RawButtonRelease = 16;

    /// <summary>Xlib's event union: 24 longs.</summary>
    [StructLayout(LayoutKind.Sequential)]
    public struct XEvent
    {
        public int Type;
        /// <summary>
        /// Type takes 4 bytes and 4 of padding, and 23 longs follow, giving 192 bytes. A smaller
        /// buffer would let XNextEvent write past its end.
        /// </summary>
        private fixed long _rest[23];
    }

    /// <summary>What every generic event starts with.</summary>
    [StructLayout(LayoutKind.Sequential)]
    public struct XGenericEventHead
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public int Extension;
        public int EvType;
    }

    [StructLayout(LayoutKind.Sequential)]
    public struct XGenericEventCookie
    {
        public XGenericEventHead Head;
        public uint Cookie;
        /// <summary>
        /// Filled by XGetEventData and valid only until XFreeEventData; for raw button events it
        /// points to an XIRawEvent.
        /// </summary>
        public void* Data;
    }

    [StructLayout(LayoutKind.Sequential)]
    public struct XMappingEvent
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public nuint Window;
        public int Request;
        public int FirstKeycode;
        public int Count;
    }

    /// <summary>The head of an XIRawEvent, as far as the button number.</summary>
    [StructLayout(LayoutKind.Sequential)]
    public struct XIRawEvent
    {
        public XGenericEventHead Head;
        public nuint Time;
        public int DeviceId;
        public int SourceId;
        public int Detail;
        public int Flags;
    }

    [StructLayout(LayoutKind.Sequential)]
    public struct XIEventMask
    {
        public int DeviceId;
        /// <summary>
        /// Length in bytes, not bits: bit 16 (raw release) lies in the third byte, so a mask
        /// holding it needs 3.
        /// </summary>
        public int MaskLength;
        public byte* Mask;
    }

    [LibraryImport(X11)]
    public static partial nint XOpenDisplay(nint name);

    [LibraryImport(X11)]
    public static partial int XCloseDisplay(nint display);

    [LibraryImport(X11)]
    public static partial nuint XDefaultRootWindow(nint display);

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    public static partial int XQueryExtension(nint display, string name, out int majorOpcode, out int firstEvent, out int firstError);

    [LibraryImport(X11)]
    public static partial int XPending(nint display);

    /// <summary>
    /// Blocks while no event is queued, so XPending is asked first.
    /// </summary>
    [LibraryImport(X11)]
    public static partial int XNextEvent(nint display, XEvent* e);

    [LibraryImport(X11)]
    public static partial int XFlush(nint display);

    /// <summary>
    /// Nonzero means the data was fetched and must be released with XFreeEventData; zero leaves
    /// nothing to free.
    /// </summary>
    [LibraryImport(X11)]
    public static partial int XGetEventData(nint display, XGenericEventCookie* cookie);

    [LibraryImport(X11)]
    public static partial void XFreeEventData(nint display, XGenericEventCookie* cookie);

    [LibraryImport(X11)]
    public static partial int XGetPointerMapping(nint display, byte* map, int count);

    /// <summary>
    /// Takes the version the client wants and overwrites both numbers with what the server
    /// supports; 0 is success.
    /// </summary>
    [LibraryImport(Xi)]
    public static partial int XIQueryVersion(nint display, ref int major, ref int minor);

    [LibraryImport(Xi)]
    public static partial int XISelectEvents(nint display, nuint window, XIEventMask* masks, int count);
}
