using Atelier.Engine.Assets;
using Atelier.Engine.UI;
using Raylib_cs;
using Color = Atelier.Engine.Color;

namespace Atelier.Engine.Desktop;

/// <summary>
/// Draws the world's canvases into the window, and captures: the screen after a frame is drawn, or one canvas
/// rendered off screen. The only drawing code that calls the native library; it needs an open window.
/// The frame is left unpresented after <see cref="Render"/> so end-of-frame code can read it back;
/// the host presents it with <see cref="Present"/>.
/// </summary>
public sealed unsafe class DesktopRenderer : IRenderer, IDisposable
{
    private readonly CanvasDrawer _drawer = new();
    private readonly DrawList _list = new();
    private readonly GlBackend _backend;
    private RenderTarget? _target;
    private bool _inFrame;
    private bool _drawn;

    /// <param name="shaderDirectory">The GLSL files; "Shaders" beside the executable when null.</param>
    public DesktopRenderer(string? shaderDirectory = null)
    {
        if (!Raylib.IsWindowReady()) throw new InvalidOperationException("the renderer needs an open window");
        _backend = new GlBackend(shaderDirectory ?? Path.Combine(AppContext.BaseDirectory, "Shaders"));
        _drawer.StencilAvailable = GlApi.Loaded;
        if (!GlApi.Loaded) Log.Warning("no stencil functions: graphic masks clip to their rectangles");
    }

    internal GlBackend Backend => _backend;

    /// <summary>What shows where no canvas draws.</summary>
    public Color ClearColor { get; set; } = new(0.08f, 0.08f, 0.1f);

    /// <summary>Draw calls and quads of the last frame, for the debug overlay and benchmarks.</summary>
    public int DrawCalls => _backend.DrawCalls;
    public int Quads { get; private set; }

    public void Render(World world)
    {
        var width = Raylib.GetRenderWidth();
        var height = Raylib.GetRenderHeight();
        Begin();
        ClearTarget(ClearColor);
        _backend.Time = world.Time.UnscaledTime;
        _drawer.Build(world, _list);
        Quads = _list.QuadCount;
        _backend.Submit(_list, new Rect(0, 0, width, height), width, height);
        _drawn = true;
    }

    /// <summary>Shows the frame drawn (or an empty one) and polls the window's events.</summary>
    public void Present()
    {
        Begin();
        if (!_drawn) ClearTarget(ClearColor);
        Raylib.EndDrawing();
        _inFrame = false;
        _drawn = false;
        _backend.Textures.Sweep();
    }

    private void Begin()
    {
        if (_inFrame) return;
        Raylib.BeginDrawing();
        _inFrame = true;
    }

    private static void ClearTarget(Color c)
    {
        Rlgl.ClearColor((byte)(c.R * 255), (byte)(c.G * 255), (byte)(c.B * 255), (byte)(c.A * 255));
        Rlgl.ClearScreenBuffers();
    }

    /// <summary>
    /// A region of the screen in screen pixels (origin bottom-left), rows from the top. Between drawing and
    /// presenting (end-of-frame routines) it reads this frame; at other times it draws the world again off screen.
    /// Null for an empty region.
    /// </summary>
    public PixelImage? ReadScreen(World world, int x, int y, int width, int height)
    {
        var sw = Raylib.GetRenderWidth();
        var sh = Raylib.GetRenderHeight();
        var x0 = Math.Max(0, x);
        var y0 = Math.Max(0, y);
        var x1 = Math.Min(sw, x + width);
        var y1 = Math.Min(sh, y + height);
        if (x1 <= x0 || y1 <= y0) return null;
        if (!_drawn)
        {
            var whole = RenderOffscreen(new Rect(0, 0, sw, sh), sw, sh, ClearColor, list => _drawer.Build(world, list));
            return whole == null ? null : whole.Crop(x0, sh - y1, x1 - x0, y1 - y0);
        }
        Rlgl.DrawRenderBatchActive();
        var w = x1 - x0;
        var h = y1 - y0;
        var raw = new byte[w * h * 4];
        fixed (byte* p = raw)
        {
            GlApi.PixelStorei(GlApi.PackAlignment, 1);
            GlApi.ReadPixels(x0, y0, w, h, GlApi.Rgba, GlApi.UnsignedByte, p);
        }
        var image = new PixelImage(w, h);
        for (var row = 0; row < h; row++)
            Buffer.BlockCopy(raw, (h - 1 - row) * w * 4, image.Rgba, row * w * 4, w * 4);
        // The window's alpha is meaningless: a read-back screen is opaque.
        for (var i = 3; i < image.Rgba.Length; i += 4) image.Rgba[i] = 255;
        return image;
    }

    /// <summary>
    /// Draws one canvas alone, showing <paramref name="worldRegion"/> (world units, y up) scaled to
    /// <paramref name="width"/>×<paramref name="height"/> pixels over <paramref name="background"/>.
    /// Its layout is the one of the last frame. Null when no off-screen target can be made.
    /// </summary>
    public PixelImage? CaptureCanvas(Canvas canvas, Rect worldRegion, int width, int height, Color background)
    {
        if (worldRegion.Width <= 0 || worldRegion.Height <= 0) return null;
        return RenderOffscreen(worldRegion, width, height, background, list => _drawer.BuildCanvas(canvas, list));
    }

    private PixelImage? RenderOffscreen(Rect region, int width, int height, Color background, Action<DrawList> build)
    {
        if (width <= 0 || height <= 0 || !GlApi.Loaded) return null;
        if (_target == null || _target.Width != width || _target.Height != height)
        {
            _target?.Dispose();
            _target = RenderTarget.Create(width, height);
            if (_target == null)
            {
                Log.Warning($"no {width}×{height} off-screen target could be made; capture skipped");
                return null;
            }
        }
        var offscreen = new DrawList();
        build(offscreen);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableFramebuffer(_target.Framebuffer);
        ClearTarget(background);
        _backend.Submit(offscreen, region, width, height);
        Rlgl.DisableFramebuffer();
        var image = _target.ReadPixels();
        // Back to the window's own viewport.
        Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        return image;
    }

    public void Dispose()
    {
        _target?.Dispose();
        _target = null;
        _backend.Dispose();
    }
}
