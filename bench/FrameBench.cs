/*
 * Measures the cost of one canvas frame, through a headless host with a draw-list renderer or
 * through a real desktop window. Each benchmark has its own set-up, which points the fonts at the
 * source tree, creates its host, has BuildScene fill that host's world and runs three frames
 * before timing starts. BuildScene also records the sprites in _turning, and each timed call has
 * Turn rotate them before the host runs its frame, so no two frames are identical.
 */
using System.Numerics;
using Atelier.Engine;
using Atelier.Engine.Assets;
using Atelier.Engine.Desktop;
using Atelier.Engine.UI;
using BenchmarkDotNet.Attributes;

namespace Atelier.Bench;

/// <summary>
/// One frame of a 1920×1080-reference canvas at 1280×720 holding 200 sprites (rotated, scaled, tinted; 50 of them
/// inside ten rounded masks) and 50 text labels, every sprite turning a little each frame. Budget: under 4 ms.
/// <see cref="BuildFrame"/> is the frame without a window: the world's step with the renderer's CPU side (meshes,
/// glyphs, batches). <see cref="DrawFrame"/> adds the submission to the GPU and presenting, in a real window; it
/// needs a display (DISPLAY, e.g. under Xvfb) and fails its set-up without one.
/// </summary>
[MemoryDiagnoser]
public class FrameBench
{
    private const int Sprites = 200;
    private const int Labels = 50;

    private HeadlessHost? _headless;
    private DesktopHost? _window;
    private readonly List<Node> _turning = new();

    [GlobalSetup(Target = nameof(BuildFrame))]
    public void SetupHeadless()
    {
        UseRepositoryAssets();
        Text.Measurer = new DesktopTextMeasurer();
        _headless = new HeadlessHost(1280, 720);
        _headless.World.Renderer = new DrawListRenderer();
        BuildScene(_headless.World);
        _headless.Step(3);
    }

    [GlobalSetup(Target = nameof(DrawFrame))]
    public void SetupWindow()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
            throw new InvalidOperationException("DrawFrame needs a display: run under Xvfb (xvfb-run) or a desktop session");
        UseRepositoryAssets();
        // VSync is off so that presenting does not wait for the display's refresh, which would
        // otherwise hide the cost of the frame.
        _window = new DesktopHost(new DesktopOptions
        {
            DataDir = Directory.CreateTempSubdirectory("atelier-frame-bench").FullName, Sound = false, VSync = false,
        }) { TargetFps = 0 };
        BuildScene(_window.World);
        var code = 0;
        for (var i = 0; i < 3; i++) _window.RunFrame(ref code);
    }

    [Benchmark]
    public void BuildFrame()
    {
        Turn();
        _headless!.Step();
    }

    [Benchmark]
    public void DrawFrame()
    {
        Turn();
        var code = 0;
        _window!.RunFrame(ref code);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // A run sets up one host or the other, so the one that was not created is null here.
        _headless?.Dispose();
        _window?.Dispose();
        _headless = null;
        _window = null;
    }

    private void Turn()
    {
        foreach (var n in _turning) n.LocalRotation += 0.5f;
    }

    /// <summary>The fonts and shaders of the source tree, wherever the benchmark runs from.</summary>
    private static void UseRepositoryAssets()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Atelier.sln"))) dir = dir.Parent;
        // When no parent folder holds Atelier.sln, the loop ends on null and Fonts.Directory keeps
        // its earlier value.
        if (dir != null) Fonts.Directory = Path.Combine(dir.FullName, "data", "Fonts");
    }

    private void BuildScene(World world)
    {
        _turning.Clear();
        var root = world.CreateRoot("CanvasRoot");
        root.AddComponent<Canvas>();
        // Matching height gives a scale of 720 / 1080 = 2/3; 1280 / 1920 is the same, so the whole
        // reference area fits the view.
        root.AddComponent<CanvasScaler>().MatchWidthOrHeight = 1;
        var bg = new Node("BG", root);
        bg.Stretch();
        bg.AddComponent<Image>().Color = new Color(0.95f, 0.9f, 0.92f);

        var textures = Enumerable.Range(0, 4).Select(i => Solid("sprite" + i, 64, 64, new Color(1 - i * 0.2f, 0.5f, i * 0.25f))).ToArray();
        var rounded = RoundedMask(128, 36);
        // The fixed seed gives both benchmarks the same layout, so their results can be compared.
        var random = new Random(7);
        var masks = new List<Node>();
        for (var m = 0; m < 10; m++)
        {
            var tile = Place(new Node("Tile" + m, root), 100 + m * 170, 900, 150, 150);
            var image = tile.AddComponent<Image>();
            image.Sprite = new Sprite("rounded", rounded);
            tile.AddComponent<Mask>();
            masks.Add(tile);
        }
        for (var i = 0; i < Sprites; i++)
        {
            var masked = i < 50;
            // Sprites 0 to 49 are dealt round the ten masks, five to each; sprite 23 goes under
            // Tile3.
            var parent = masked ? masks[i % masks.Count] : root;
            // Masked positions are relative to the tile. A centre can lie as low as -20 with a
            // half-width of 30 before scaling, so some sprites cross the tile's edge and really
            // are cut.
            var n = masked
                ? Place(new Node("S" + i, parent), random.Next(-20, 120), random.Next(-20, 120), 60, 60)
                : Place(new Node("S" + i, parent), random.Next(0, 1860), random.Next(0, 800), random.Next(30, 120), random.Next(30, 120));
            n.LocalRotation = random.Next(0, 360);
            n.LocalScale = new Vector3(0.5f + (float)random.NextDouble(), 0.5f + (float)random.NextDouble(), 1);
            var image = n.AddComponent<Image>();
            // Textures alternate from one sprite to the next, so neighbours in drawing order do
            // not share one.
            image.Sprite = new Sprite("s", textures[i % textures.Length]);
            image.Color = new Color((float)random.NextDouble(), (float)random.NextDouble(), 1, 0.6f + 0.4f * (float)random.NextDouble());
            _turning.Add(n);
        }
        string[] words = ["Wardrobe", "换装游戏", "옷 입히기", "Gold 1200", "Сохранить", "着せ替え", "Nouvelle tenue", "Kleidung"];
        for (var i = 0; i < Labels; i++)
        {
            // Five columns by ten rows: label 49 is column 4, row 9, centred at (1520, 760).
            var n = Place(new Node("L" + i, root), 40 + i % 5 * 370, 40 + i / 5 * 80, 360, 60);
            var text = n.AddComponent<Text>();
            // Text and size both depend on i modulo 8, so the 50 labels use eight different text
            // and size pairs. Label 0 joins words 0 and 1 at size 20.
            text.Value = words[i % words.Length] + " " + words[(i * 3 + 1) % words.Length];
            text.FontSize = 20 + i % 4 * 8;
            text.Color = Color.Black;
        }
    }

    private static Node Place(Node n, float x, float y, float w, float h)
    {
        // With both anchors on the same corner, SizeDelta is the actual size, and the centred
        // pivot makes x and y the middle of the node.
        n.AnchorMin = n.AnchorMax = Vector2.Zero;
        n.Pivot = new Vector2(0.5f, 0.5f);
        n.SizeDelta = new Vector2(w, h);
        n.AnchoredPosition = new Vector2(x, y);
        return n;
    }

    private static Texture Solid(string name, int w, int h, Color c)
    {
        var image = new PixelImage(w, h);
        for (var i = 0; i < image.Rgba.Length; i += 4)
        {
            // The cast truncates, so 0.5 becomes 127. Channels must lie within 0 to 1; the
            // colour's own alpha is ignored and the texture is opaque.
            image.Rgba[i] = (byte)(c.R * 255);
            image.Rgba[i + 1] = (byte)(c.G * 255);
            image.Rgba[i + 2] = (byte)(c.B * 255);
            image.Rgba[i + 3] = 255;
        }
        return Texture.FromPixels(name, image);
    }

    private static Texture RoundedMask(int size, int radius)
    {
        var image = new PixelImage(size, size);
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
        {
            // cx and cy run from the pixel's centre to the nearest point of the square inset by
            // radius, and are zero along the straight sides. With size 128 and radius 36, pixel
            // (0, 0) gives 35.5 twice; 2520.5 exceeds 1296, so it is transparent. The radius may
            // not exceed half the size, or Math.Clamp throws.
            var cx = Math.Clamp(x + 0.5f, radius, size - radius) - (x + 0.5f);
            var cy = Math.Clamp(y + 0.5f, radius, size - radius) - (y + 0.5f);
            var o = (y * size + x) * 4;
            image.Rgba[o] = image.Rgba[o + 1] = image.Rgba[o + 2] = 255;
            image.Rgba[o + 3] = cx * cx + cy * cy <= radius * radius ? (byte)255 : (byte)0;
        }
        return Texture.FromPixels("rounded", image);
    }
}
