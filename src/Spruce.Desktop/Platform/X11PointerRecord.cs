using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Spruce.Desktop.Hosting;

namespace Spruce.Desktop.Platform;

/// <summary>
/// The X server's own record of the pointer: every motion and left-button press and release, in order, each at the
/// place it happened (root window pixels), through the server's recording extension on connections of its own.
/// Raylib keeps only the state at each poll, so a click inside one poll leaves no trace there and a press followed
/// at once by a move looks like a press at the moved point; this record still has both right.
/// Null-like (records nothing) where there is no X server or it cannot record.
/// </summary>
public sealed unsafe class X11PointerRecord : IDisposable
{
    private const int ButtonPress = 4;
    private const int ButtonRelease = 5;
    private const int MotionNotify = 6;
    private const int LeftButton = 1;
    private const int FromServer = 0;
    private const nuint AllClients = 3;

    private nint _control;
    private nint _data;
    private readonly nuint _context;
    private readonly GCHandle _self;
    private readonly List<RecordedPointerEvent> _events = [];

    private X11PointerRecord(nint control, nint data, nuint context)
    {
        _control = control;
        _data = data;
        _context = context;
        _self = GCHandle.Alloc(this);
    }

    /// <summary>A record of the X display's pointer, or null where there is none to keep.</summary>
    public static X11PointerRecord? Open()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        try
        {
            var control = XOpenDisplay(0);
            if (control == 0) return null;
            var data = XOpenDisplay(0);
            if (data == 0 || !XRecordQueryVersion(control, out _, out _))
            {
                if (data != 0) _ = XCloseDisplay(data);
                _ = XCloseDisplay(control);
                return null;
            }
            var range = XRecordAllocRange();
            range->DeviceEventsFirst = ButtonPress;
            range->DeviceEventsLast = MotionNotify;
            var clients = AllClients;
            var context = XRecordCreateContext(control, 0, &clients, 1, &range, 1);
            _ = XFree(range);
            _ = XSync(control, 0);
            var record = new X11PointerRecord(control, data, context);
            if (XRecordEnableContextAsync(data, context, &OnRecorded, GCHandle.ToIntPtr(record._self)) == 0)
            {
                record.Dispose();
                return null;
            }
            return record;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>The motions, presses and releases the server recorded since the last call, oldest first.</summary>
    public IReadOnlyList<RecordedPointerEvent> Take()
    {
        _events.Clear();
        if (_data != 0) XRecordProcessReplies(_data);
        return _events;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnRecorded(nint closure, InterceptData* recorded)
    {
        var ev = recorded->Data;
        if (recorded->Category == FromServer && ev != null && GCHandle.FromIntPtr(closure).Target is X11PointerRecord record)
        {
            // The wire event: type, detail, sequence, time, root, event, child, then the root position.
            var type = ev[0] & 0x7F;
            var x = ReadInt16(ev + 20, recorded->ClientSwapped != 0);
            var y = ReadInt16(ev + 22, recorded->ClientSwapped != 0);
            RecordedPointerKind? kind = type switch
            {
                MotionNotify => RecordedPointerKind.Move,
                ButtonPress when ev[1] == LeftButton => RecordedPointerKind.Press,
                ButtonRelease when ev[1] == LeftButton => RecordedPointerKind.Release,
                _ => null,
            };
            if (kind is { } k) record._events.Add(new RecordedPointerEvent(k, x, y));
        }
        XRecordFreeData(recorded);
    }

    private static short ReadInt16(byte* at, bool swapped)
    {
        var value = *(short*)at;
        return swapped ? System.Buffers.Binary.BinaryPrimitives.ReverseEndianness(value) : value;
    }

    public void Dispose()
    {
        if (_control == 0) return;
        _ = XRecordDisableContext(_control, _context);
        _ = XRecordFreeContext(_control, _context);
        _ = XSync(_control, 0);
        _ = XCloseDisplay(_data);
        _ = XCloseDisplay(_control);
        _control = 0;
        _data = 0;
        _self.Free();
    }

    // The library's range of what to record; only the device events are asked for.
    [StructLayout(LayoutKind.Explicit, Size = 32)]
    private struct Range
    {
        [FieldOffset(18)] public byte DeviceEventsFirst;
        [FieldOffset(19)] public byte DeviceEventsLast;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct InterceptData
    {
        public nuint IdBase;
        public nuint ServerTime;
        public nuint ClientSeq;
        public int Category;
        public int ClientSwapped;
        public byte* Data;
        public nuint DataLength;
    }

    private const string X11 = "libX11.so.6";
    private const string Xtst = "libXtst.so.6";

    [DllImport(X11)] private static extern nint XOpenDisplay(nint name);
    [DllImport(X11)] private static extern int XCloseDisplay(nint display);
    [DllImport(X11)] private static extern int XSync(nint display, int discard);
    [DllImport(X11)] private static extern int XFree(void* data);

    [DllImport(Xtst)] private static extern bool XRecordQueryVersion(nint display, out int major, out int minor);
    [DllImport(Xtst)] private static extern Range* XRecordAllocRange();

    [DllImport(Xtst)]
    private static extern nuint XRecordCreateContext(nint display, int flags, nuint* clients, int clientCount, Range** ranges, int rangeCount);

    [DllImport(Xtst)]
    private static extern int XRecordEnableContextAsync(nint display, nuint context, delegate* unmanaged[Cdecl]<nint, InterceptData*, void> callback, nint closure);

    [DllImport(Xtst)] private static extern void XRecordProcessReplies(nint display);
    [DllImport(Xtst)] private static extern void XRecordFreeData(InterceptData* data);
    [DllImport(Xtst)] private static extern int XRecordDisableContext(nint display, nuint context);
    [DllImport(Xtst)] private static extern int XRecordFreeContext(nint display, nuint context);
}
