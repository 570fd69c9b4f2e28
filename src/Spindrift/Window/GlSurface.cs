using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Spindrift.Window;

/// <summary>Skia on the window's OpenGL framebuffer.</summary>
internal sealed unsafe class GlSurface : IFrameSurface
{
    private const uint Rgba8 = 0x8058;

    /// <summary>
    /// Bytes of textures kept for reuse (surfaces, text, the textures of rasters let go of): twice what a busy screen
    /// draws. The pictures' own textures are held by the pictures and not counted here. Without OpenGL hardware the
    /// textures live in the process's own memory, and the default keeps 256 MB.
    /// </summary>
    private const long TextureBytes = 64L * 1024 * 1024;

    /// <summary>Textures not drawn for this long are let go, such as those of a screen or popup that has closed.</summary>
    private const long UnusedMilliseconds = 5_000;

    private const int FramesBetweenPurges = 120;

    /// <summary>A purge that lets go of this many bytes of textures hands the C heap's free pages back after it.</summary>
    private const long TrimAfterBytes = 4L * 1024 * 1024;

    private readonly SDL_Window* _window;
    private readonly SDL_GLContextState* _context;
    private readonly GRContext _gpu;
    private SKSurface? _surface;
    private GRBackendRenderTarget? _target;

    /// <summary>The frame as last drawn: the framebuffer's pixels are lost at each swap, these are kept.</summary>
    private SKSurface? _kept;

    /// <summary>The framebuffer under <see cref="_kept"/> where the context makes one of ours; else Skia's own texture.</summary>
    private KeptFramebuffer? _keptFramebuffer;
    private GRBackendRenderTarget? _keptTarget;
    private (int Width, int Height) _size;
    private int _framesToPurge = FramesBetweenPurges;
    private Task _trim = Task.CompletedTask;

    private GlSurface(SDL_Window* window, SDL_GLContextState* context, GRContext gpu)
    {
        _window = window;
        _context = context;
        _gpu = gpu;
        _gpu.SetResourceCacheLimit(TextureBytes);
    }

    public string Kind => "OpenGL";

    public static GlSurface? TryCreate(SDL_Window* window)
    {
        var context = SDL_GL_CreateContext(window);
        if (context is null)
            return null;
        SDL_GL_MakeCurrent(window, context);
        // Swaps wait for the display where it can; the loop paces itself to 60 a second either way.
        SDL_GL_SetSwapInterval(1);
        var glInterface = GRGlInterface.Create();
        var gpu = glInterface is null ? null : GRContext.CreateGl(glInterface);
        if (gpu is null)
        {
            SDL_GL_DestroyContext(context);
            return null;
        }
        return new GlSurface(window, context, gpu);
    }

    public SKCanvas Begin(int pixelWidth, int pixelHeight, out bool fresh)
    {
        fresh = _surface is null || _kept is null || _size != (pixelWidth, pixelHeight);
        if (fresh)
        {
            DisposeSurfaces();
            _target = new GRBackendRenderTarget(pixelWidth, pixelHeight, 0, 8, new GRGlFramebufferInfo(0, Rgba8));
            _surface = SKSurface.Create(_gpu, _target, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
            _kept = KeepOwn(pixelWidth, pixelHeight);
            if (_kept is null)
            {
                var info = new SKImageInfo(pixelWidth, pixelHeight, SKColorType.Rgba8888, SKAlphaType.Premul);
                _kept = SKSurface.Create(_gpu, false, info, 0, GRSurfaceOrigin.BottomLeft);
            }
            _size = (pixelWidth, pixelHeight);
        }
        return _kept!.Canvas;
    }

    /// <summary>A surface on a framebuffer of our own, which the frame is blitted from; null where none can be made.</summary>
    private SKSurface? KeepOwn(int pixelWidth, int pixelHeight)
    {
        _keptFramebuffer = KeptFramebuffer.TryCreate(pixelWidth, pixelHeight);
        _gpu.ResetContext();
        if (_keptFramebuffer is null)
            return null;
        var framebuffer = new GRGlFramebufferInfo(_keptFramebuffer.Name, Rgba8);
        _keptTarget = new GRBackendRenderTarget(pixelWidth, pixelHeight, 0, 8, framebuffer);
        return SKSurface.Create(_gpu, _keptTarget, GRSurfaceOrigin.BottomLeft, SKColorType.Rgba8888);
    }

    public void Present()
    {
        if (_surface is null || _kept is null)
            return;
        if (_keptFramebuffer is null)
        {
            _kept.Draw(_surface.Canvas, 0, 0, null);
            _gpu.Flush();
        }
        else
        {
            _gpu.Flush();
            _keptFramebuffer.CopyToWindow();
            _gpu.ResetContext();
        }
        SDL_GL_SwapWindow(_window);
        if (--_framesToPurge > 0)
            return;
        _framesToPurge = FramesBetweenPurges;
        _gpu.GetResourceCacheUsage(out _, out var before);
        _gpu.PurgeUnusedResources(UnusedMilliseconds);
        _gpu.GetResourceCacheUsage(out _, out var after);
        // Without OpenGL hardware the textures were blocks of the C heap, which keeps their space once they are freed;
        // handing it back takes milliseconds, which no frame waits for.
        if (before - after >= TrimAfterBytes && _trim.IsCompleted)
            _trim = Task.Run(NativeHeap.Trim);
    }

    private void DisposeSurfaces()
    {
        _kept?.Dispose();
        _keptTarget?.Dispose();
        _keptFramebuffer?.Dispose();
        _surface?.Dispose();
        _target?.Dispose();
        (_kept, _keptTarget, _keptFramebuffer, _surface, _target) = (null, null, null, null, null);
    }

    public void Dispose()
    {
        DisposeSurfaces();
        _gpu.Dispose();
        SDL_GL_DestroyContext(_context);
    }
}
