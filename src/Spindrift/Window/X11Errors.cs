using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Spindrift.Window;

/// <summary>
/// A window destroyed from outside (by a tool, or on a display without a window manager) fails every later request
/// made on it, and Xlib's own handler ends the process at the first failure, before the game has saved anything.
/// This handler notes the loss instead, so that the window's loop ends as a normal quit; errors about anything else
/// go on to the handler that was there before.
/// </summary>
internal static unsafe class X11Errors
{
    private const string Xlib = "libX11.so.6";

    // Xlib keeps one error handler for the whole process, so what it needs is kept for the process too.
    private static nuint s_window;
    private static delegate* unmanaged<nint, ErrorEvent*, int> s_previous;
    private static volatile bool s_lost;

    /// <summary>True once a request on the watched window failed: the window is gone.</summary>
    public static bool WindowLost => s_lost;

    /// <summary>Watches the window when it lives on X11; does nothing on any other video driver.</summary>
    public static void Watch(SDL_Window* window)
    {
        if (SDL_GetCurrentVideoDriver() != "x11")
            return;
        var id = SDL_GetNumberProperty(SDL_GetWindowProperties(window), SDL_PROP_WINDOW_X11_WINDOW_NUMBER, 0);
        if (id == 0)
            return;
        s_window = (nuint)id;
        s_previous = XSetErrorHandler(&OnError);
    }

    [UnmanagedCallersOnly]
    private static int OnError(nint display, ErrorEvent* error)
    {
        if (s_lost)
            return 0; // the window is gone and the loop is ending: its clean-up fails the same way
        if (error->ResourceId == s_window)
        {
            s_lost = true;
            return 0;
        }
        return s_previous is null ? 0 : s_previous(display, error);
    }

    [DllImport(Xlib)]
    private static extern delegate* unmanaged<nint, ErrorEvent*, int> XSetErrorHandler(
        delegate* unmanaged<nint, ErrorEvent*, int> handler
    );

    /// <summary>The head of Xlib's XErrorEvent, as far as it is read here.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private struct ErrorEvent
    {
        public int Type;
        public nint Display;
        public nuint ResourceId;
        public nuint Serial;
        public byte ErrorCode;
        public byte RequestCode;
        public byte MinorCode;
    }
}
