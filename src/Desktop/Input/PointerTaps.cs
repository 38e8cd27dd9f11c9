using System.Runtime.InteropServices;

namespace Jetpack.Desktop.Input;

/// <summary>
/// Counts presses of the primary mouse button as the X server reports them, and sees whether a touch
/// screen is used. The window library keeps
/// only whether the button is down when a frame begins, so a press and a release that arrive within
/// one frame (a quick click, a touchpad's tap) leave no trace there; the server's raw button events,
/// read on a connection of our own, still show the press. Where there is no X11 input extension
/// (another desktop, an old server) nothing is counted and only the window library's state counts.
/// </summary>
internal sealed unsafe class PointerTaps : IDisposable
{
    private const int GenericEvent = 35;
    private const int RawButtonPress = 15;
    private const int RawTouchBegin = 22;
    private const int AllMasterDevices = 1;
    private const int PrimaryButton = 1;

    /// <summary>An XEvent is 24 longs.</summary>
    private const int EventBytes = 192;

    // Offsets in a generic event's cookie and in the raw event it carries (64-bit layout).
    private const int CookieExtension = 32;
    private const int CookieEventType = 36;
    private const int CookieData = 48;
    private const int RawDetail = 56;

    private readonly nint display;
    private readonly int inputOpcode;
    private readonly nint eventBuffer = Marshal.AllocHGlobal(EventBytes);
    private readonly delegate* unmanaged<nint, int> pending;
    private readonly delegate* unmanaged<nint, nint, int> nextEvent;
    private readonly delegate* unmanaged<nint, nint, int> getEventData;
    private readonly delegate* unmanaged<nint, nint, void> freeEventData;
    private readonly delegate* unmanaged<nint, int> closeDisplay;

    private PointerTaps(nint x11, nint display, int inputOpcode)
    {
        this.display = display;
        this.inputOpcode = inputOpcode;
        pending = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XPending");
        nextEvent = (delegate* unmanaged<nint, nint, int>)NativeLibrary.GetExport(x11, "XNextEvent");
        getEventData = (delegate* unmanaged<nint, nint, int>)NativeLibrary.GetExport(x11, "XGetEventData");
        freeEventData = (delegate* unmanaged<nint, nint, void>)NativeLibrary.GetExport(x11, "XFreeEventData");
        closeDisplay = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XCloseDisplay");
    }

    /// <summary>A reader on the X display; null off X11 or without the input extension 2.2.</summary>
    public static PointerTaps? Open()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
        {
            return null;
        }

        if (!NativeLibrary.TryLoad("libX11.so.6", out var x11) || !NativeLibrary.TryLoad("libXi.so.6", out var xi))
        {
            return null;
        }

        var openDisplay = (delegate* unmanaged<byte*, nint>)NativeLibrary.GetExport(x11, "XOpenDisplay");
        var connection = openDisplay(null);
        if (connection == 0)
        {
            return null;
        }

        if (!SelectRawPresses(x11, xi, connection, out var opcode))
        {
            ((delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XCloseDisplay"))(connection);
            return null;
        }

        return new PointerTaps(x11, connection, opcode);
    }

    /// <summary>True once a touch screen was touched (its touches also come as presses of the primary button).</summary>
    public bool TouchSeen { get; private set; }

    /// <summary>Presses of the primary button since the last call.</summary>
    public int TakePresses()
    {
        var presses = 0;
        while (pending(display) > 0)
        {
            nextEvent(display, eventBuffer);
            if (Marshal.ReadInt32(eventBuffer) != GenericEvent || Marshal.ReadInt32(eventBuffer, CookieExtension) != inputOpcode || getEventData(display, eventBuffer) == 0)
            {
                continue;
            }

            var raw = Marshal.ReadIntPtr(eventBuffer, CookieData);
            var kind = Marshal.ReadInt32(eventBuffer, CookieEventType);
            if (kind == RawButtonPress && Marshal.ReadInt32(raw, RawDetail) == PrimaryButton)
            {
                presses++;
            }

            TouchSeen |= kind == RawTouchBegin;

            freeEventData(display, eventBuffer);
        }

        return presses;
    }

    public void Dispose()
    {
        closeDisplay(display);
        Marshal.FreeHGlobal(eventBuffer);
    }

    /// <summary>Asks the server for raw button presses of every pointer, on the root window (raw events go there whatever window has the pointer).</summary>
    private static bool SelectRawPresses(nint x11, nint xi, nint connection, out int opcode)
    {
        var queryExtension = (delegate* unmanaged<nint, byte*, int*, int*, int*, int>)NativeLibrary.GetExport(x11, "XQueryExtension");
        var defaultRoot = (delegate* unmanaged<nint, nint>)NativeLibrary.GetExport(x11, "XDefaultRootWindow");
        var flush = (delegate* unmanaged<nint, int>)NativeLibrary.GetExport(x11, "XFlush");
        var queryVersion = (delegate* unmanaged<nint, int*, int*, int>)NativeLibrary.GetExport(xi, "XIQueryVersion");
        var selectEvents = (delegate* unmanaged<nint, nint, EventMask*, int, int>)NativeLibrary.GetExport(xi, "XISelectEvents");

        int found, firstEvent, firstError;
        fixed (byte* name = "XInputExtension\0"u8)
        {
            if (queryExtension(connection, name, &found, &firstEvent, &firstError) == 0)
            {
                opcode = 0;
                return false;
            }
        }

        opcode = found;
        int major = 2, minor = 2;
        if (queryVersion(connection, &major, &minor) != 0)
        {
            return false;
        }

        var bits = stackalloc byte[4];
        new Span<byte>(bits, 4).Clear();
        bits[RawButtonPress >> 3] |= (byte)(1 << (RawButtonPress & 7));
        bits[RawTouchBegin >> 3] |= (byte)(1 << (RawTouchBegin & 7));
        var mask = new EventMask { DeviceId = AllMasterDevices, MaskLength = 4, Mask = bits };
        if (selectEvents(connection, defaultRoot(connection), &mask, 1) != 0)
        {
            return false;
        }

        flush(connection);
        return true;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct EventMask
    {
        public int DeviceId;
        public int MaskLength;
        public byte* Mask;
    }
}
