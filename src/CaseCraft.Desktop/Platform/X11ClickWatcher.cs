/*
 * Opens a separate X connection, asks the root window for raw button presses and releases from all
 * devices, and lets the caller drain them without blocking. TryOpen does the whole setup and
 * yields null when any needed piece is absent, so an instance holds an open display and the
 * extension's opcode. Each TakeWholeClick call empties the queue and judges only the events found
 * in it, so how often it is called decides what counts as a whole click. Dispose closes the
 * connection, after which the instance must not be used.
 */
using System.Runtime.InteropServices;

namespace CaseCraft.Desktop.Platform;

/// <summary>
/// Counts primary-button clicks from the X server's raw input events on a connection of its
/// own. raylib samples the button once a frame, so a click whose press and release arrive
/// together (a touchpad tap) is invisible to it; a press and release seen here in one drain
/// are such a click. Linux/X11 only; elsewhere, or without XInput 2, it is never created.
/// </summary>
internal sealed unsafe partial class X11ClickWatcher : IDisposable
{
    private const int GenericEvent = 35;
    private const int XiRawButtonPress = 15;
    private const int XiRawButtonRelease = 16;
    private const int XiAllDevices = 0;
    private const int PrimaryButton = 1;

    [StructLayout(LayoutKind.Sequential)]
    private struct XIEventMask
    {
        public int DeviceId;
        public int MaskLength;
        public byte* Mask;
    }

    /// <summary>
    /// Xlib fills this in natively, so field order and widths must match its C layout: nuint stands
    /// for C's unsigned long, and sequential layout adds the same padding.
    /// </summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct XGenericEventCookie
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public IntPtr Display;
        public int Extension;
        public int EventType;
        public uint Cookie;
        public void* Data;
    }

    // The head of XIRawEvent, up to the button number.
    [StructLayout(LayoutKind.Sequential)]
    private struct XIRawEventHead
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public IntPtr Display;
        public int Extension;
        public int EventType;
        public nuint Time;
        public int DeviceId;
        public int SourceId;
        public int Detail;
    }

    private readonly IntPtr _display;
    /// <summary>
    /// The server assigns extension opcodes at run time, so the number is kept to recognise XInput
    /// events among other generic events.
    /// </summary>
    private readonly int _opcode;
    private bool _pressSeen;

    private X11ClickWatcher(IntPtr display, int opcode)
    {
        _display = display;
        _opcode = opcode;
    }

    public static X11ClickWatcher? TryOpen()
    {
        if (!OperatingSystem.IsLinux()) return null;
        try
        {
            IntPtr display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero) return null;
            int opcode, firstEvent, firstError, major = 2, minor = 2;
            // The version call takes the wanted 2.2 in major and minor and returns zero on
            // success; on either failure the display is closed here, since no instance will own
            // it.
            if (XQueryExtension(display, "XInputExtension", &opcode, &firstEvent, &firstError) == 0 || XIQueryVersion(display, &major, &minor) != 0)
            {
                XCloseDisplay(display);
                return null;
            }
            byte* bits = stackalloc byte[4];
            // One bit per event type: 15 lands in byte 1, bit 7, and 16 in byte 2, bit 0, so the
            // four-byte mask covers both.
            bits[XiRawButtonPress >> 3] |= 1 << (XiRawButtonPress & 7);
            bits[XiRawButtonRelease >> 3] |= 1 << (XiRawButtonRelease & 7);
            var mask = new XIEventMask { DeviceId = XiAllDevices, MaskLength = 4, Mask = bits };
            XISelectEvents(display, XDefaultRootWindow(display), &mask, 1);
            // Xlib buffers requests; flushing sends the selection now, so clicks are reported from
            // here on and not only after a later call.
            XFlush(display);
            return new X11ClickWatcher(display, opcode);
        }
        catch (DllNotFoundException)
        {
            return null;
        }
        catch (EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Reads what arrived since the last call; true if it held a whole click (press, then release).</summary>
    public bool TakeWholeClick()
    {
        bool whole = false;
        // A press left from the previous call is forgotten: press in one drain and release in the
        // next gives false both times.
        _pressSeen = false;
        byte* ev = stackalloc byte[192]; // sizeof(XEvent)
        // XNextEvent blocks on an empty queue, so it is only called while XPending reports
        // something waiting.
        while (XPending(_display) > 0)
        {
            XNextEvent(_display, ev);
            var cookie = (XGenericEventCookie*)ev;
            // The order matters: only an event of this extension has its data fetched, and a zero
            // result means there is nothing to free, so skipping here leaks nothing.
            if (cookie->Type != GenericEvent || cookie->Extension != _opcode || XGetEventData(_display, cookie) == 0) continue;
            var raw = (XIRawEventHead*)cookie->Data;
            if (raw->Detail == PrimaryButton)
            {
                if (cookie->EventType == XiRawButtonPress) _pressSeen = true;
                else if (cookie->EventType == XiRawButtonRelease && _pressSeen) whole = true;
            }
            // Each successful XGetEventData needs this call, and raw points into the freed data,
            // so it must not be read afterwards.
            XFreeEventData(_display, cookie);
        }
        return whole;
    }

    public void Dispose() => XCloseDisplay(_display);

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int XQueryExtension(IntPtr display, string name, int* majorOpcode, int* firstEvent, int* firstError);

    [LibraryImport("libX11.so.6")]
    private static partial nuint XDefaultRootWindow(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XFlush(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XPending(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XNextEvent(IntPtr display, byte* ev);

    [LibraryImport("libX11.so.6")]
    private static partial int XGetEventData(IntPtr display, XGenericEventCookie* cookie);

    [LibraryImport("libX11.so.6")]
    private static partial void XFreeEventData(IntPtr display, XGenericEventCookie* cookie);

    [LibraryImport("libXi.so.6")]
    private static partial int XIQueryVersion(IntPtr display, int* major, int* minor);

    [LibraryImport("libXi.so.6")]
    private static partial int XISelectEvents(IntPtr display, nuint window, XIEventMask* masks, int count);
}
