using System.Runtime.InteropServices;

namespace Spruce.Desktop.Platform;

/// <summary>
/// Counts left-button clicks from the X server's raw input events, on a connection of its own. Raylib keeps only the
/// button's state at each poll, so a press and release that arrive in one poll leave no trace there; these events
/// still tell that a click happened. Null-like (counts nothing) where there is no X server or no XInput 2.
/// </summary>
public sealed unsafe class X11ButtonClicks : IDisposable
{
    private const int GenericEvent = 35;
    private const int RawButtonPress = 15;
    private const int RawButtonRelease = 16;
    private const int AllDevices = 0;
    private const int LeftButton = 1;

    private nint _display;
    private readonly int _opcode;
    private bool _pressed;

    private X11ButtonClicks(nint display, int opcode)
    {
        _display = display;
        _opcode = opcode;
    }

    /// <summary>A watcher on the X display, or null where there is none to watch.</summary>
    public static X11ButtonClicks? Open()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        try
        {
            var display = XOpenDisplay(0);
            if (display == 0) return null;
            int major = 2, minor = 0;
            int opcode;
            // The extension's name as the C string the call takes.
            fixed (byte* name = "XInputExtension\0"u8) opcode = XQueryExtension(display, name, out var found, out _, out _) ? found : -1;
            if (opcode < 0 || XIQueryVersion(display, ref major, ref minor) != 0)
            {
                _ = XCloseDisplay(display);
                return null;
            }
            var bits = stackalloc byte[4];
            bits[RawButtonPress >> 3] |= 1 << (RawButtonPress & 7);
            bits[RawButtonRelease >> 3] |= 1 << (RawButtonRelease & 7);
            var mask = new EventMask { DeviceId = AllDevices, Length = 4, Bits = bits };
            _ = XISelectEvents(display, XDefaultRootWindow(display), &mask, 1);
            _ = XFlush(display);
            return new X11ButtonClicks(display, opcode);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>Left-button clicks (a press, then its release) completed since the last call, anywhere on the screen.</summary>
    public int TakeClicks()
    {
        var clicks = 0;
        var ev = stackalloc byte[192];
        while (_display != 0 && XPending(_display) > 0)
        {
            _ = XNextEvent(_display, ev);
            var cookie = (EventCookie*)ev;
            if (cookie->Header.Type != GenericEvent || cookie->Header.Extension != _opcode || !XGetEventData(_display, cookie)) continue;
            var raw = (RawEvent*)cookie->Data;
            // Each device event comes once from the physical (or test) device itself; its master repeats it.
            if (raw->DeviceId == raw->SourceId && raw->Detail == LeftButton)
            {
                if (cookie->Header.EvType == RawButtonPress) _pressed = true;
                else if (cookie->Header.EvType == RawButtonRelease && _pressed)
                {
                    _pressed = false;
                    clicks++;
                }
            }
            XFreeEventData(_display, cookie);
        }
        return clicks;
    }

    public void Dispose()
    {
        if (_display == 0) return;
        _ = XCloseDisplay(_display);
        _display = 0;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct EventMask
    {
        public int DeviceId;
        public int Length;
        public byte* Bits;
    }

    // The fields every X generic event starts with.
    [StructLayout(LayoutKind.Sequential)]
    private struct GenericHeader
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public int Extension;
        public int EvType;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct EventCookie
    {
        public GenericHeader Header;
        public uint Cookie;
        public void* Data;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct RawEvent
    {
        public GenericHeader Header;
        public nuint Time;
        public int DeviceId;
        public int SourceId;
        public int Detail;
        public int Flags;
    }

    private const string X11 = "libX11.so.6";
    private const string Xi = "libXi.so.6";

    [DllImport(X11)] private static extern nint XOpenDisplay(nint name);
    [DllImport(X11)] private static extern int XCloseDisplay(nint display);
    [DllImport(X11)] private static extern nint XDefaultRootWindow(nint display);
    [DllImport(X11)] private static extern int XFlush(nint display);
    [DllImport(X11)] private static extern int XPending(nint display);
    [DllImport(X11)] private static extern int XNextEvent(nint display, byte* ev);
    [DllImport(X11)] private static extern bool XGetEventData(nint display, EventCookie* cookie);
    [DllImport(X11)] private static extern void XFreeEventData(nint display, EventCookie* cookie);

    [DllImport(X11)]
    private static extern bool XQueryExtension(nint display, byte* name, out int opcode, out int firstEvent, out int firstError);

    [DllImport(Xi)] private static extern int XIQueryVersion(nint display, ref int major, ref int minor);
    [DllImport(Xi)] private static extern int XISelectEvents(nint display, nint window, EventMask* masks, int count);
}
