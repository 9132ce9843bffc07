using System.Globalization;
using System.Runtime.InteropServices;

namespace Lumora.Desktop.Tests.RealWindow;

/// <summary>
/// Asks a window to close as a window manager does when its close button is pressed. The virtual screen has no window
/// manager, and xdotool can only destroy a window or cut its program off.
/// </summary>
internal static class CloseButton
{
    private const int ClientMessage = 33;

    public static void Press(string display, string window)
    {
        nint connection = XOpenDisplay(display);
        if (connection == 0)
            throw new IOException($"The display {display} cannot be opened.");
        try
        {
            var message = new ClientMessageEvent
            {
                Type = ClientMessage,
                Window = nuint.Parse(window, CultureInfo.InvariantCulture),
                MessageType = XInternAtom(connection, "WM_PROTOCOLS", false),
                Format = 32,
                Protocol = (nint)XInternAtom(connection, "WM_DELETE_WINDOW", false),
            };
            if (XSendEvent(connection, message.Window, false, 0, ref message) == 0)
                throw new IOException($"The window {window} was not asked to close.");
            XFlush(connection);
        }
        finally
        {
            XCloseDisplay(connection);
        }
    }

    /// <summary>An X event as a client message, padded to the size of every X event on a 64-bit system.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 192)]
    private struct ClientMessageEvent
    {
        [FieldOffset(0)]
        public int Type;

        [FieldOffset(32)]
        public nuint Window;

        [FieldOffset(40)]
        public nuint MessageType;

        [FieldOffset(48)]
        public int Format;

        [FieldOffset(56)]
        public nint Protocol;
    }

    [DllImport("libX11.so.6")]
    private static extern nint XOpenDisplay(string name);

    [DllImport("libX11.so.6")]
    private static extern nuint XInternAtom(nint display, string name, bool onlyIfExists);

    [DllImport("libX11.so.6")]
    private static extern int XSendEvent(
        nint display,
        nuint window,
        bool propagate,
        long eventMask,
        ref ClientMessageEvent message
    );

    [DllImport("libX11.so.6")]
    private static extern int XFlush(nint display);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(nint display);
}
