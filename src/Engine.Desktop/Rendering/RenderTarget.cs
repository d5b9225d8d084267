using Atelier.Engine.Assets;
using Raylib_cs;

namespace Atelier.Engine.Desktop;

/// <summary>An off-screen framebuffer with a colour texture and a depth-stencil buffer, for captures.</summary>
internal sealed unsafe class RenderTarget : IDisposable
{
    private uint _depthStencil;

    private RenderTarget(uint fbo, uint color, uint depthStencil, int width, int height)
    {
        Framebuffer = fbo;
        ColorTexture = color;
        _depthStencil = depthStencil;
        Width = width;
        Height = height;
    }

    public uint Framebuffer { get; private set; }
    public uint ColorTexture { get; private set; }
    public int Width { get; }
    public int Height { get; }

    /// <summary>Null when the driver cannot make one (the capture then fails with a log line).</summary>
    public static RenderTarget? Create(int width, int height)
    {
        if (width <= 0 || height <= 0) return null;
        var fbo = Rlgl.LoadFramebuffer();
        if (fbo == 0) return null;
        var color = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        Rlgl.EnableFramebuffer(fbo);
        Rlgl.FramebufferAttach(fbo, color, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        uint rb = 0;
        if (GlApi.Loaded)
        {
            // Attaching the colour unbinds the framebuffer again.
            Rlgl.EnableFramebuffer(fbo);
            GlApi.GenRenderbuffers(1, &rb);
            GlApi.BindRenderbuffer(GlApi.Renderbuffer, rb);
            GlApi.RenderbufferStorage(GlApi.Renderbuffer, GlApi.Depth24Stencil8, width, height);
            GlApi.FramebufferRenderbuffer(GlApi.Framebuffer, GlApi.DepthStencilAttachment, GlApi.Renderbuffer, rb);
            GlApi.BindRenderbuffer(GlApi.Renderbuffer, 0);
            Rlgl.DisableFramebuffer();
        }
        var complete = Rlgl.FramebufferComplete(fbo);
        Rlgl.DisableFramebuffer();
        var target = new RenderTarget(fbo, color, rb, width, height);
        if (complete) return target;
        target.Dispose();
        return null;
    }

    /// <summary>Reads the colour buffer back, top row first. Call while nothing is pending in the batch.</summary>
    public PixelImage ReadPixels()
    {
        var image = new PixelImage(Width, Height);
        var rowBytes = Width * 4;
        var raw = new byte[Height * rowBytes];
        Rlgl.EnableFramebuffer(Framebuffer);
        fixed (byte* p = raw)
        {
            GlApi.PixelStorei(GlApi.PackAlignment, 1);
            GlApi.ReadPixels(0, 0, Width, Height, GlApi.Rgba, GlApi.UnsignedByte, p);
        }
        Rlgl.DisableFramebuffer();
        // GL rows run bottom-up.
        for (var y = 0; y < Height; y++)
            Buffer.BlockCopy(raw, (Height - 1 - y) * rowBytes, image.Rgba, y * rowBytes, rowBytes);
        return image;
    }

    public void Dispose()
    {
        // Detached first, so unloading the framebuffer finds no attachment of ours to free a second time.
        if (_depthStencil != 0 && GlApi.Loaded && Framebuffer != 0)
        {
            Rlgl.EnableFramebuffer(Framebuffer);
            GlApi.FramebufferRenderbuffer(GlApi.Framebuffer, GlApi.DepthStencilAttachment, GlApi.Renderbuffer, 0);
            Rlgl.DisableFramebuffer();
            var rb = _depthStencil;
            GlApi.DeleteRenderbuffers(1, &rb);
        }
        if (Framebuffer != 0) Rlgl.UnloadFramebuffer(Framebuffer);
        if (ColorTexture != 0) Rlgl.UnloadTexture(ColorTexture);
        ColorTexture = 0;
        _depthStencil = 0;
        Framebuffer = 0;
    }
}
