/*
 * Gives the OpenGL surface a framebuffer whose pixels outlast a buffer swap. TryCreate looks up
 * the OpenGL calls, builds a texture for colour and a renderbuffer for stencil, and attaches both
 * to a framebuffer; GlSurface then has Skia draw into it by Name and, once Skia is flushed, calls
 * CopyToWindow just before the swap. All of it needs the window's context to be current on the
 * calling thread, Dispose included. Creating and copying change OpenGL bindings that Skia tracks
 * for itself, so the caller resets Skia's context after each. The size is fixed for the object's
 * life, and a resized window gets a new one.
 */
using SDL;
using static SDL.SDL3;

namespace Spindrift.Window;

/// <summary>
/// An OpenGL framebuffer of our own that keeps the last frame drawn, where the window's own loses it at every swap,
/// and copies it whole onto the window's. The copy is a blit: a plain copy of memory on a software rasteriser, where
/// drawing the kept pixels as a picture costs a textured pass over the whole window.
/// </summary>
internal sealed unsafe class KeptFramebuffer : IDisposable
{
    private const uint Texture2D = 0x0DE1;
    private const uint Rgba8 = 0x8058;
    private const uint Bgra = 0x80E1;
    private const uint UnsignedByte = 0x1401;
    private const uint MinFilter = 0x2801;
    private const uint MagFilter = 0x2800;
    /// <summary>
    /// Signed because glTexParameteri takes its value as an int; the blit, which takes an unsigned
    /// filter, casts it.
    /// </summary>
    private const int Nearest = 0x2600;
    private const uint Framebuffer = 0x8D40;
    private const uint ReadFramebuffer = 0x8CA8;
    private const uint DrawFramebuffer = 0x8CA9;
    private const uint ColorAttachment0 = 0x8CE0;
    private const uint Renderbuffer = 0x8D41;
    private const uint StencilIndex8 = 0x8D48;
    private const uint StencilAttachment = 0x8D20;
    private const uint FramebufferComplete = 0x8CD5;
    private const uint ColorBufferBit = 0x4000;
    private const uint ScissorTest = 0x0C11;

    private readonly Gl _gl;
    private readonly int _width;
    private readonly int _height;
    /// <summary>
    /// Zero in any of these three names means not made yet or already deleted, which is how Dispose
    /// knows what to leave alone.
    /// </summary>
    private uint _texture;
    private uint _stencil;
    private uint _framebuffer;

    private KeptFramebuffer(Gl gl, int width, int height)
    {
        _gl = gl;
        _width = width;
        _height = height;
    }

    /// <summary>The framebuffer's name, to draw into it.</summary>
    public uint Name => _framebuffer;

    /// <summary>A kept framebuffer of that size, or null where the context cannot make one.</summary>
    public static KeptFramebuffer? TryCreate(int width, int height)
    {
        // Without the full set of calls nothing has been created yet, so there is nothing to
        // release.
        if (Gl.Load() is not { } gl)
            return null;
        var kept = new KeptFramebuffer(gl, width, height);
        if (kept.Make())
            return kept;
        // Make may have created all three objects before the completeness check failed, so they
        // are deleted here and the caller falls back to a texture of Skia's own.
        kept.Dispose();
        return null;
    }

    private bool Make()
    {
        // The Gen calls write through a pointer, and a field of a heap object has no fixed
        // address, so one local receives each name in turn before it is stored.
        uint name;
        _gl.GenTextures(1, &name);
        _texture = name;
        _gl.BindTexture(Texture2D, _texture);
        // OpenGL's default minifying filter expects mipmaps. Only level 0 is supplied here, so the
        // filter is set to one that needs no others.
        _gl.TexParameteri(Texture2D, MinFilter, Nearest);
        _gl.TexParameteri(Texture2D, MagFilter, Nearest);
        // The null pointer allocates storage without filling it, so the pixels are undefined until
        // drawn. GlSurface reports such a surface as fresh, and the window then makes its renderer
        // forget the last frame.
        _gl.TexImage2D(Texture2D, 0, (int)Rgba8, _width, _height, 0, Bgra, UnsignedByte, null);
        _gl.GenRenderbuffers(1, &name);
        _stencil = name;
        _gl.BindRenderbuffer(Renderbuffer, _stencil);
        // Eight stencil bits, matching the count GlSurface declares to Skia for this target;
        // change both together.
        _gl.RenderbufferStorage(Renderbuffer, StencilIndex8, _width, _height);
        _gl.GenFramebuffers(1, &name);
        _framebuffer = name;
        _gl.BindFramebuffer(Framebuffer, _framebuffer);
        _gl.FramebufferTexture2D(Framebuffer, ColorAttachment0, Texture2D, _texture, 0);
        _gl.FramebufferRenderbuffer(Framebuffer, StencilAttachment, Renderbuffer, _stencil);
        // The check reads whichever framebuffer is bound, so it has to come before the unbinding
        // below.
        var complete = _gl.CheckFramebufferStatus(Framebuffer) == FramebufferComplete;
        _gl.BindFramebuffer(Framebuffer, 0);
        return complete;
    }

    /// <summary>Copies the kept frame onto the window's framebuffer, pixel for pixel.</summary>
    public void CopyToWindow()
    {
        // A scissor box left enabled by earlier drawing would clip the blit and leave part of the
        // window without the new frame.
        _gl.Disable(ScissorTest);
        _gl.BindFramebuffer(ReadFramebuffer, _framebuffer);
        _gl.BindFramebuffer(DrawFramebuffer, 0);
        // Source and destination rectangles are equal, so nothing is scaled: at 540 by 960,
        // (0,0)-(540,960) lands on the same coordinates. Both Skia surfaces have a bottom-left
        // origin, so no flip is needed either. Only colour is copied, not stencil.
        _gl.BlitFramebuffer(0, 0, _width, _height, 0, 0, _width, _height, ColorBufferBit, (uint)Nearest);
        // This target sets the read and draw bindings at once, putting both back on the window's
        // framebuffer.
        _gl.BindFramebuffer(Framebuffer, 0);
    }

    public void Dispose()
    {
        // Locals again, because the Delete calls take the address of a name.
        var (framebuffer, stencil, texture) = (_framebuffer, _stencil, _texture);
        if (framebuffer != 0)
            _gl.DeleteFramebuffers(1, &framebuffer);
        if (stencil != 0)
            _gl.DeleteRenderbuffers(1, &stencil);
        if (texture != 0)
            _gl.DeleteTextures(1, &texture);
        // Clearing the names makes a second Dispose do nothing, rather than delete names OpenGL
        // may have handed out again.
        _framebuffer = _stencil = _texture = 0;
    }

    /// <summary>The few OpenGL calls the kept framebuffer makes, looked up in the current context.</summary>
    private sealed class Gl
    {
        /// <summary>
        /// Each signature must match its OpenGL function exactly, since neither the compiler nor
        /// the runtime checks the casts in Load.
        /// </summary>
        public delegate* unmanaged<int, uint*, void> GenTextures;
        public delegate* unmanaged<int, uint*, void> DeleteTextures;
        public delegate* unmanaged<uint, uint, void> BindTexture;
        public delegate* unmanaged<uint, uint, int, void> TexParameteri;
        public delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void> TexImage2D;
        public delegate* unmanaged<int, uint*, void> GenRenderbuffers;
        public delegate* unmanaged<int, uint*, void> DeleteRenderbuffers;
        public delegate* unmanaged<uint, uint, void> BindRenderbuffer;
        public delegate* unmanaged<uint, uint, int, int, void> RenderbufferStorage;
        public delegate* unmanaged<int, uint*, void> GenFramebuffers;
        public delegate* unmanaged<int, uint*, void> DeleteFramebuffers;
        public delegate* unmanaged<uint, uint, void> BindFramebuffer;
        public delegate* unmanaged<uint, uint, uint, uint, int, void> FramebufferTexture2D;
        public delegate* unmanaged<uint, uint, uint, uint, void> FramebufferRenderbuffer;
        public delegate* unmanaged<uint, uint> CheckFramebufferStatus;
        public delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void> BlitFramebuffer;
        public delegate* unmanaged<uint, void> Disable;

        public static Gl? Load()
        {
            var gl = new Gl();
            var found = true;
            // A miss is remembered while the lookups carry on: if only glBlitFramebuffer is
            // absent, found turns false there, stays false through the &= for glDisable, and Load
            // returns null.
            nint Find(string name)
            {
                var address = (nint)SDL_GL_GetProcAddress(name);
                found &= address != 0;
                return address;
            }
            gl.GenTextures = (delegate* unmanaged<int, uint*, void>)Find("glGenTextures");
            gl.DeleteTextures = (delegate* unmanaged<int, uint*, void>)Find("glDeleteTextures");
            gl.BindTexture = (delegate* unmanaged<uint, uint, void>)Find("glBindTexture");
            gl.TexParameteri = (delegate* unmanaged<uint, uint, int, void>)Find("glTexParameteri");
            gl.TexImage2D = (delegate* unmanaged<uint, int, int, int, int, int, uint, uint, void*, void>)Find(
                "glTexImage2D"
            );
            gl.GenRenderbuffers = (delegate* unmanaged<int, uint*, void>)Find("glGenRenderbuffers");
            gl.DeleteRenderbuffers = (delegate* unmanaged<int, uint*, void>)Find("glDeleteRenderbuffers");
            gl.BindRenderbuffer = (delegate* unmanaged<uint, uint, void>)Find("glBindRenderbuffer");
            gl.RenderbufferStorage = (delegate* unmanaged<uint, uint, int, int, void>)Find("glRenderbufferStorage");
            gl.GenFramebuffers = (delegate* unmanaged<int, uint*, void>)Find("glGenFramebuffers");
            gl.DeleteFramebuffers = (delegate* unmanaged<int, uint*, void>)Find("glDeleteFramebuffers");
            gl.BindFramebuffer = (delegate* unmanaged<uint, uint, void>)Find("glBindFramebuffer");
            gl.FramebufferTexture2D = (delegate* unmanaged<uint, uint, uint, uint, int, void>)Find(
                "glFramebufferTexture2D"
            );
            gl.FramebufferRenderbuffer = (delegate* unmanaged<uint, uint, uint, uint, void>)Find(
                "glFramebufferRenderbuffer"
            );
            gl.CheckFramebufferStatus = (delegate* unmanaged<uint, uint>)Find("glCheckFramebufferStatus");
            gl.BlitFramebuffer = (delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void>)Find(
                "glBlitFramebuffer"
            );
            gl.Disable = (delegate* unmanaged<uint, void>)Find("glDisable");
            return found ? gl : null;
        }
    }
}
