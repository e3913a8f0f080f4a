using System.Runtime.InteropServices;

namespace Game.Tests.Support;

/// <summary>
/// Moves and clicks the pointer of an X display, and presses its keys, as a hand would, through the X server's test extension,
/// so a window test can click into the game's real window.
/// </summary>
internal sealed partial class FakePointer : IDisposable
{
    private const uint LeftButton = 1;
    private const nint PointerRoot = 1;
    private const int RevertToPointerRoot = 1;

    private readonly IntPtr m_display;

    public FakePointer(string display)
    {
        m_display = XOpenDisplay(display);
        if (m_display == IntPtr.Zero)
        {
            throw new InvalidOperationException($"The X display {display} could not be opened.");
        }
    }

    /// <summary>Where the top-left corner of the window titled <paramref name="title"/> is on the screen; none while there is no such window.</summary>
    public (int X, int Y)? FindWindow(string title)
    {
        IntPtr root = XDefaultRootWindow(m_display);
        IntPtr window = Find(root, title, depth: 3);
        if (window == IntPtr.Zero || !XTranslateCoordinates(m_display, window, root, 0, 0, out int x, out int y, out _))
        {
            return null;
        }

        return (x, y);
    }

    /// <summary>Goes to (x, y) on the screen: without a window manager, the keys go to the window under the pointer.</summary>
    public void MoveTo(int x, int y)
    {
        Sent(XTestFakeMotionEvent(m_display, -1, x, y, 0));
        XSync(m_display, false);
    }

    /// <summary>Goes to (x, y) on the screen, then presses and releases the left button <paramref name="held"/> apart.</summary>
    public void Click(int x, int y, TimeSpan held)
    {
        // The X server spaces the events itself (each request's delay, in milliseconds, before it takes effect),
        // so the button goes down a moment after the pointer arrives and up exactly the hold later.
        Sent(XTestFakeMotionEvent(m_display, -1, x, y, 0));
        Sent(XTestFakeButtonEvent(m_display, LeftButton, true, 50));
        Sent(XTestFakeButtonEvent(m_display, LeftButton, false, (ulong)held.TotalMilliseconds));
        XSync(m_display, false);
    }

    /// <summary>
    /// Takes the keyboard's focus from every window, as another program taking it would: the focus follows
    /// the pointer, which goes to (x, y), off the game's window.
    /// </summary>
    public void TakeFocusAway(int x, int y)
    {
        Sent(XTestFakeMotionEvent(m_display, -1, x, y, 0));
        XSetInputFocus(m_display, PointerRoot, RevertToPointerRoot, 0);
        XSync(m_display, false);
    }

    /// <summary>Presses and releases the key of the X key symbol <paramref name="keysym"/> (0xFFC8 is F11), as a finger on the keyboard would.</summary>
    public void Key(ulong keysym)
    {
        uint code = XKeysymToKeycode(m_display, keysym);
        // Held 50 ms, spaced by the X server as a click's button is.
        Sent(XTestFakeKeyEvent(m_display, code, true, 0));
        Sent(XTestFakeKeyEvent(m_display, code, false, 50));
        XSync(m_display, false);
    }

    public void Dispose() => XCloseDisplay(m_display);

    private static void Sent(int status)
    {
        if (status == 0)
        {
            throw new InvalidOperationException("The X server has no test extension to move or click the pointer with.");
        }
    }

    private IntPtr Find(IntPtr window, string title, int depth)
    {
        if (XFetchName(m_display, window, out IntPtr name) != 0 && name != IntPtr.Zero)
        {
            bool match = Marshal.PtrToStringUTF8(name) == title;
            XFree(name);
            if (match)
            {
                return window;
            }
        }

        if (depth == 0 || XQueryTree(m_display, window, out _, out _, out IntPtr children, out uint count) == 0)
        {
            return IntPtr.Zero;
        }

        try
        {
            for (int i = 0; i < count; i++)
            {
                IntPtr found = Find(Marshal.ReadIntPtr(children, i * IntPtr.Size), title, depth - 1);
                if (found != IntPtr.Zero)
                {
                    return found;
                }
            }

            return IntPtr.Zero;
        }
        finally
        {
            if (children != IntPtr.Zero)
            {
                XFree(children);
            }
        }
    }

    [LibraryImport("libX11.so.6", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string name);

    // XCloseDisplay, XFree and XSync report nothing worth reading, so their status is not taken.
    [LibraryImport("libX11.so.6")]
    private static partial void XCloseDisplay(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial IntPtr XDefaultRootWindow(IntPtr display);

    [LibraryImport("libX11.so.6")]
    private static partial int XFetchName(IntPtr display, IntPtr window, out IntPtr name);

    [LibraryImport("libX11.so.6")]
    private static partial int XQueryTree(IntPtr display, IntPtr window, out IntPtr root, out IntPtr parent, out IntPtr children, out uint count);

    [LibraryImport("libX11.so.6")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool XTranslateCoordinates(IntPtr display, IntPtr from, IntPtr to, int x, int y, out int toX, out int toY, out IntPtr child);

    [LibraryImport("libX11.so.6")]
    private static partial void XFree(IntPtr data);

    [LibraryImport("libX11.so.6")]
    private static partial void XSync(IntPtr display, [MarshalAs(UnmanagedType.Bool)] bool discard);

    // XSetInputFocus reports its errors to the error handler, not by what it returns.
    [LibraryImport("libX11.so.6")]
    private static partial void XSetInputFocus(IntPtr display, nint focus, int revertTo, ulong time);

    [LibraryImport("libX11.so.6")]
    private static partial byte XKeysymToKeycode(IntPtr display, ulong keysym);

    [LibraryImport("libXtst.so.6")]
    private static partial int XTestFakeKeyEvent(IntPtr display, uint keycode, [MarshalAs(UnmanagedType.Bool)] bool press, ulong delay);

    [LibraryImport("libXtst.so.6")]
    private static partial int XTestFakeMotionEvent(IntPtr display, int screen, int x, int y, ulong delay);

    [LibraryImport("libXtst.so.6")]
    private static partial int XTestFakeButtonEvent(IntPtr display, uint button, [MarshalAs(UnmanagedType.Bool)] bool press, ulong delay);
}
