using System.Diagnostics;
using System.Numerics;
using SDL;
using Spindrift.Engine;
using Spindrift.Engine.Drawing;
using static SDL.SDL3;

namespace Spindrift.Window;

/// <summary>
/// The desktop window: opens to fit the desktop in portrait, draws the host 60 times a second through Skia,
/// and feeds it the mouse as the finger and Escape as the back key.
/// </summary>
internal sealed unsafe class GameWindow : IDisposable
{
    private const double FrameSeconds = 1.0 / 60;
    private const float DesktopShare = 0.9f;

    private readonly SDL_Window* _window;
    private readonly IFrameSurface _surface;
    private readonly Renderer _renderer = new();
    private Host? _drawn;
    private Action? _draw;
    private readonly Stopwatch _clock = new();

    /// <summary>Whether the desktop asked for the window's pixels again since the last frame shown.</summary>
    private bool _exposed = true;
    private double _last;
    private double _next;
    private long _presented;
    private volatile bool _quit;

    private GameWindow(SDL_Window* window, IFrameSurface surface)
    {
        _window = window;
        _surface = surface;
    }

    public string SurfaceKind => _surface.Kind;

    /// <summary>When set, each frame's work is kept in it.</summary>
    public FrameRecorder? Recorder { get; set; }

    /// <summary>Whether there is a display to open a window on; when not, <paramref name="failure"/> says why.</summary>
    public static bool HasDisplay(out string? failure)
    {
        failure = SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO) ? null : NoDisplay();
        return failure is null;
    }

    private static string NoDisplay() => $"No display to open a window on ({SDL_GetError()}).";

    /// <summary>
    /// Opens the window, or explains in one line why there is none. Without <paramref name="pixels"/> it fits the
    /// desktop; with them it opens at that many logical pixels.
    /// </summary>
    public static GameWindow? Open(string title, out string? failure, (int Width, int Height)? pixels = null)
    {
        failure = null;
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO))
        {
            failure = NoDisplay();
            return null;
        }
        var (width, height) = pixels ?? FitDesktop();
        var flags =
            SDL_WindowFlags.SDL_WINDOW_RESIZABLE
            | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
            | SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 8);
        var window = SDL_CreateWindow(title, width, height, flags | SDL_WindowFlags.SDL_WINDOW_OPENGL);
        IFrameSurface? surface = window is null ? null : GlSurface.TryCreate(window);
        if (surface is null)
        {
            if (window is not null)
                SDL_DestroyWindow(window);
            window = SDL_CreateWindow(title, width, height, flags);
            if (window is null)
            {
                failure = $"The window could not be opened ({SDL_GetError()}).";
                SDL_Quit();
                return null;
            }
            surface = new RasterSurface(window);
        }
        SDL_SetWindowMinimumSize(window, 270, 480);
        X11Errors.Watch(window);
        WindowIcon.Apply(window);
        SDL_ShowWindow(window);
        SDL_StartTextInput(window);
        return new GameWindow(window, surface);
    }

    /// <summary>Asks the loop to end after this frame; safe from any thread.</summary>
    public void RequestQuit() => _quit = true;

    /// <summary>Copy and paste go through the desktop's clipboard.</summary>
    public void ShareClipboard(Host host)
    {
        var clipboard = Spindrift.Engine.Input.Clipboard.For(host);
        clipboard.SystemRead = () => SDL_GetClipboardText() ?? "";
        clipboard.SystemWrite = text => SDL_SetClipboardText(text);
    }

    /// <summary>The desktop's form of a phone app stepping aside.</summary>
    public void Minimize() => SDL_MinimizeWindow(_window);

    /// <summary>Runs frames until the window is closed. Frame time is real and unclamped.</summary>
    public void Run(Host host, Action? afterFrame = null)
    {
        while (Step(host))
            afterFrame?.Invoke();
    }

    /// <summary>
    /// Runs one frame and then waits for the next one's turn, 60 a second; false once the window is to close.
    /// With <paramref name="seconds"/> the frame is that long in game time and nothing waits: a run played faster
    /// than real time, every frame still updated and drawn.
    /// </summary>
    public bool Step(Host host, double? seconds = null)
    {
        if (X11Errors.WindowLost)
            _quit = true; // closed from outside: ends as a quit does, saving what a quit saves
        if (_quit)
            return false;
        if (!_clock.IsRunning)
            _clock.Start(); // the first frame is 0 s long, however long the window waited for it
        Recorder?.BeginFrame();
        PumpEvents(host);
        var now = _clock.Elapsed.TotalSeconds;
        var delta = now - _last;
        _last = now;
        host.Frame(seconds ?? delta, DrawFor(host));
        Recorder?.EndFrame(_presented);
        if (seconds is null)
            Pace();
        else
            _next = _clock.Elapsed.TotalSeconds;
        return !_quit;
    }

    private void Pace()
    {
        _next += FrameSeconds;
        var wait = _next - _clock.Elapsed.TotalSeconds;
        if (wait > 0)
            Thread.Sleep(TimeSpan.FromSeconds(wait));
        else if (wait < -FrameSeconds)
            _next = _clock.Elapsed.TotalSeconds; // behind: do not race to catch up
    }

    /// <summary>The drawing of that host's frames, made once for it and not every frame.</summary>
    private Action DrawFor(Host host)
    {
        if (_drawn != host)
        {
            _drawn = host;
            _draw = () => Draw(host);
        }
        return _draw!;
    }

    private void Draw(Host host)
    {
        int width,
            height;
        SDL_GetWindowSizeInPixels(_window, &width, &height);
        if (width <= 0 || height <= 0)
            return;
        Recorder?.BeginDraw();
        var canvas = _surface.Begin(width, height, out var fresh);
        if (fresh)
            _renderer.Forget();
        var changed = _renderer.DrawChanges(host, canvas, width, height);
        canvas.Flush();
        Recorder?.EndDraw();
        // An unchanged frame is not shown again, unless the desktop lost the window's pixels.
        if (changed || _exposed)
        {
            _exposed = false;
            _surface.Present();
        }
        _presented = Stopwatch.GetTimestamp();
    }

    private void PumpEvents(Host host)
    {
        SDL_Event e;
        while (SDL_PollEvent(&e))
        {
            switch (e.Type)
            {
                case SDL_EventType.SDL_EVENT_QUIT:
                case SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                    _quit = true;
                    break;
                case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN when e.button.button == 1:
                    host.Input.PointerDown(ToCanvas(e.button.x, e.button.y));
                    break;
                case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP when e.button.button == 1:
                    host.Input.PointerUp(ToCanvas(e.button.x, e.button.y));
                    break;
                case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                    host.Input.PointerMove(ToCanvas(e.motion.x, e.motion.y));
                    break;
                case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                    host.Input.Wheel(ToCanvas(e.wheel.mouse_x, e.wheel.mouse_y), e.wheel.y);
                    break;
                case SDL_EventType.SDL_EVENT_KEY_DOWN when !e.key.repeat:
                    if (KeyOf(e.key.key) is { } down)
                        host.Input.KeyDown(down);
                    break;
                case SDL_EventType.SDL_EVENT_KEY_UP:
                    if (KeyOf(e.key.key) is { } up)
                        host.Input.KeyUp(up);
                    break;
                case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                    if (SDL.SDL3.PtrToStringUTF8(e.text.text) is { Length: > 0 } text)
                        host.Input.Type(text);
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_EXPOSED:
                case SDL_EventType.SDL_EVENT_WINDOW_SHOWN:
                case SDL_EventType.SDL_EVENT_WINDOW_RESTORED:
                    _exposed = true;
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED:
                    host.SetFocus(true);
                    break;
                case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                    host.SetFocus(false);
                    break;
            }
        }
    }

    /// <summary>A window point (logical units) as canvas units of the game area.</summary>
    private Vector2 ToCanvas(float x, float y)
    {
        var density = SDL_GetWindowPixelDensity(_window);
        int width,
            height;
        SDL_GetWindowSizeInPixels(_window, &width, &height);
        return GameArea.Fit(width, height).ToCanvas(x * density, y * density);
    }

    private static Key? KeyOf(SDL_Keycode key) =>
        key switch
        {
            SDL_Keycode.SDLK_ESCAPE or SDL_Keycode.SDLK_AC_BACK => Key.Escape,
            SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER => Key.Enter,
            SDL_Keycode.SDLK_BACKSPACE => Key.Backspace,
            SDL_Keycode.SDLK_DELETE => Key.Delete,
            SDL_Keycode.SDLK_LEFT => Key.Left,
            SDL_Keycode.SDLK_RIGHT => Key.Right,
            SDL_Keycode.SDLK_HOME => Key.Home,
            SDL_Keycode.SDLK_END => Key.End,
            SDL_Keycode.SDLK_TAB => Key.Tab,
            _ => null,
        };

    private static (int Width, int Height) FitDesktop()
    {
        SDL_Rect bounds;
        var height = 960;
        if (SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &bounds) && bounds.h > 0)
            height = (int)(bounds.h * DesktopShare);
        height = Math.Max(height, 480);
        var width = (int)(height * GameArea.CanvasSize.X / GameArea.CanvasSize.Y);
        if (bounds.w > 0 && width > bounds.w)
        {
            width = (int)(bounds.w * DesktopShare);
            height = (int)(width * GameArea.CanvasSize.Y / GameArea.CanvasSize.X);
        }
        return (width, height);
    }

    public void Dispose()
    {
        _surface.Dispose();
        SDL_DestroyWindow(_window);
        SDL_Quit();
    }
}
