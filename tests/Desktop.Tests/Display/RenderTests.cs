/*
 * Draws real frames in a shared window and compares single pixels with expected colours. Most
 * tests call DrawFixture, which clears the world, builds a FixtureScene, runs frames and returns
 * the scene with a picture of the screen; they then find a point by probe name, read it with At
 * and judge it with Near. Scene points count from the bottom while picture rows count from the
 * top, and At bridges the two. The window outlives each test, so a test that changes a setting on
 * it puts that back, and each one skips first when there is no window.
 */
using System.Collections;
using System.Numerics;
using Atelier.Engine;
using Atelier.Engine.Assets;
using Atelier.Engine.Desktop;
using Xunit.Abstractions;

namespace Atelier.Desktop.Tests.Display;

/// <summary>
/// Tests in one xUnit collection share one WindowFixture and do not run side by side, which a
/// single window requires.
/// </summary>
[Collection(WindowCollection.Name)]
public class RenderTests
{
    private readonly WindowFixture _window;
    private readonly ITestOutputHelper _out;

    public RenderTests(WindowFixture window, ITestOutputHelper output)
    {
        _window = window;
        _out = output;
    }

    /// <summary>Where the fixture's picture is saved, to be looked at.</summary>
    public static string PicturePath => Path.Combine(AppContext.BaseDirectory, "render-fixture.png");

    private (FixtureScene Scene, PixelImage Screen) DrawFixture()
    {
        var host = _window.Host!;
        _window.ClearWorld();
        var scene = new FixtureScene(host.World);
        var code = 0;
        // Layout must have placed the nodes before ResolveProbes reads where they are.
        for (var i = 0; i < 3; i++) host.RunFrame(ref code);
        scene.ResolveProbes();
        PixelImage? screen = null;
        // The picture is taken at the end of a frame, so starting the routine is not enough: the
        // RunFrame below carries it there and fills in screen before it returns.
        host.World.Routines.Start(ReadAtEndOfFrame(host, p => screen = p));
        host.RunFrame(ref code);
        Assert.NotNull(screen);
        // Saved before a colour is judged, so a failing test leaves its picture to look at. Each
        // call overwrites the same file.
        File.WriteAllBytes(PicturePath, host.Capture.EncodePng(screen));
        _out.WriteLine("fixture picture: " + PicturePath);
        return (scene, screen);
    }

    /// <summary>
    /// An iterator can neither return the picture nor take an out parameter, so it hands the
    /// picture to a callback.
    /// </summary>
    private static IEnumerator ReadAtEndOfFrame(DesktopHost host, Action<PixelImage?> done)
    {
        yield return new WaitForEndOfFrame();
        done(host.Capture.ReadScreen(0, 0, host.World.ScreenWidth, host.World.ScreenHeight));
    }

    /// <summary>
    /// In a picture 720 high, y = 295 reads row 720 - 1 - 295 = 424. Points outside are clamped, so
    /// a misplaced probe reads an edge pixel instead of throwing.
    /// </summary>
    private static (int R, int G, int B) At(PixelImage image, Vector2 p)
    {
        var x = Math.Clamp((int)p.X, 0, image.Width - 1);
        var row = Math.Clamp(image.Height - 1 - (int)p.Y, 0, image.Height - 1);
        var o = (row * image.Width + x) * 4;
        return (image.Rgba[o], image.Rgba[o + 1], image.Rgba[o + 2]);
    }

    /// <summary>
    /// Each channel must be within the tolerance on its own, so a large error in one is not hidden
    /// by the other two.
    /// </summary>
    private static void Near((int R, int G, int B) actual, (int R, int G, int B) expected, string what, int tolerance = 12)
    {
        var ok = Math.Abs(actual.R - expected.R) <= tolerance && Math.Abs(actual.G - expected.G) <= tolerance &&
                 Math.Abs(actual.B - expected.B) <= tolerance;
        Assert.True(ok, $"{what}: expected {expected}, got {actual}");
    }

    /// <summary>
    /// Rounds, whereas Pictures cuts the fraction off: 0.5 is 128 here and 127 in a texture. The
    /// tolerance in Near absorbs such steps.
    /// </summary>
    private static (int, int, int) Rgb(Color c) => ((int)MathF.Round(c.R * 255), (int)MathF.Round(c.G * 255), (int)MathF.Round(c.B * 255));

    private static readonly (int, int, int) Bg = Rgb(FixtureScene.Background);

    [SkippableFact]
    public void Image_types_draw_where_their_fill_and_slices_say()
    {
        // Skip.If throws, so nothing below runs without a window; SkippableFact turns that into a
        // skipped test and not a failed one.
        Skip.If(_window.SkipReason != null, _window.SkipReason);
        var (scene, s) = DrawFixture();
        var p = scene.Probes;
        Near(At(s, p["simple.topLeft"]), (255, 0, 0), "simple, top-left quadrant");
        Near(At(s, p["simple.bottomRight"]), (255, 255, 0), "simple, bottom-right quadrant");
        // The frame's colour 5 pixels in and the centre's colour 20 pixels in together pin the
        // border's width between those two.
        Near(At(s, p["sliced.edge"]), (128, 0, 128), "sliced, border kept at its width");
        Near(At(s, p["sliced.insideCorner"]), (128, 255, 255), "sliced, centre past the corner");
        Near(At(s, p["sliced.centre"]), (128, 255, 255), "sliced, centre");
        Near(At(s, p["tiled.firstLeft"]), (0, 0, 0), "tiled, first tile's dark half");
        Near(At(s, p["tiled.firstRight"]), (255, 255, 255), "tiled, first tile's light half");
        Near(At(s, p["tiled.secondLeft"]), (0, 0, 0), "tiled, second tile repeats");
        Near(At(s, p["fillH.in"]), (255, 0, 0), "horizontal fill, filled half");
        Near(At(s, p["fillH.out"]), Bg, "horizontal fill, empty half");
        Near(At(s, p["fillV.in"]), (255, 0, 0), "vertical fill, filled half");
        Near(At(s, p["fillV.out"]), Bg, "vertical fill, empty half");
        // Three quarters from the bottom, clockwise: only the quarter between right and bottom stays empty.
        Near(At(s, p["radial.a"]), (255, 0, 0), "radial fill, bottom-left");
        Near(At(s, p["radial.b"]), (255, 0, 0), "radial fill, top-left");
        Near(At(s, p["radial.c"]), (255, 0, 0), "radial fill, top-right");
        Near(At(s, p["radial.d"]), Bg, "radial fill, bottom-right is the missing quarter");
        Near(At(s, p["aspect.in"]), (255, 128, 0), "preserve aspect, fitted at the pivot (bottom)");
        Near(At(s, p["aspect.out"]), Bg, "preserve aspect, above the fitted picture");
    }

    [SkippableFact]
    public void Masks_clip_to_the_rectangle_and_to_the_rounded_tile()
    {
        Skip.If(_window.SkipReason != null, _window.SkipReason);
        var (scene, s) = DrawFixture();
        var p = scene.Probes;
        Near(At(s, p["rectMask.in"]), (255, 0, 0), "rect mask, inside");
        Near(At(s, p["rectMask.outRight"]), Bg, "rect mask, right of it");
        Near(At(s, p["rectMask.outAbove"]), Bg, "rect mask, above it");
        // The skeleton's green is 0.8 of 255, or 204.
        Near(At(s, p["mask.centre"]), (0, 204, 0), "skeleton inside the tile");
        // The tile is white and the skeleton reaches past this corner, so seeing the background
        // shows that both are cut by the rounded shape.
        Near(At(s, p["mask.corner"]), Bg, "the tile's rounded-off corner shows the background");
        Near(At(s, p["mask.outside"]), Bg, "the skeleton's part outside the tile");
    }

    [SkippableFact]
    public void Materials_change_the_colour_as_their_properties_say()
    {
        Skip.If(_window.SkipReason != null, _window.SkipReason);
        var (scene, s) = DrawFixture();
        var p = scene.Probes;
        var grey = At(s, p["gray"]);
        // A plain mean of (255, 0, 0) would be 85; 76 is red's share in a brightness-weighted
        // grey, about 0.3 of 255.
        Near(grey, (76, 76, 76), "UIGray turns red grey");
        // Halfway between red and that grey: (255 + 76) / 2 is about 166, and 76 / 2 is 38.
        Near(At(s, p["grayFade"]), (166, 38, 38), "grey fade at one half");
        // The picture's own (100, 50, 25), doubled.
        Near(At(s, p["brightness"]), (200, 100, 50), "brightness at 2");
        Near(At(s, p["spriteFade"]), (255, 128, 128), "sprite fade to white at one half");
        var shine = At(s, p["shine"]);
        // Only lower bounds, taken from the picture's own red and green, because the effect may
        // lighten it by an amount not fixed here.
        Assert.True(shine.R >= 100 && shine.G >= 50, $"shine draws the picture (or lighter): {shine}");
    }

    [SkippableFact]
    public void The_hole_is_undimmed_and_its_surroundings_dimmed()
    {
        Skip.If(_window.SkipReason != null, _window.SkipReason);
        var (scene, s) = DrawFixture();
        var p = scene.Probes;
        Near(At(s, p["hole.centre"]), (255, 255, 255), "inside the opening");
        // 255 * 0.4 gives 102 for white under the dimming.
        var dim = (int)MathF.Round(255 * (1 - FixtureScene.HoleDim));
        Near(At(s, p["hole.dimmed"]), (dim, dim, dim), "outside the opening");
        var rim = At(s, p["hole.rim"]);
        // The range runs from 90 to 255, so this pixel may be dimmed, blended or fully open.
        Assert.InRange(rim.R, dim - 12, 255 - 12 + 12);
        Near(At(s, p["rectHole.centre"]), (255, 255, 255), "inside the rectangular opening, near its corner");
        Near(At(s, p["rectHole.beside"]), (dim, dim, dim), "beside the rectangular opening");
        Near(At(s, p["rectHole.above"]), (dim, dim, dim), "above the rectangular opening");
    }

    [SkippableFact]
    public void Every_language_line_puts_ink_in_its_box()
    {
        Skip.If(_window.SkipReason != null, _window.SkipReason);
        var (scene, s) = DrawFixture();
        // Fixes the number of languages, so that one dropped from the samples fails here instead
        // of going unchecked.
        Assert.Equal(13, scene.TextBoxes.Count);
        foreach (var (language, box) in scene.TextBoxes)
        {
            var ink = 0;
            for (var y = (int)box.Y; y < (int)box.YMax; y++)
            for (var x = (int)box.X; x < (int)box.XMax; x++)
            {
                var c = At(s, new Vector2(x, y));
                // All three channels must pass 180: white text does, while the background, whose
                // brightest channel is 102, cannot. Faint glyph edges are not counted.
                if (c.R > 180 && c.G > 180 && c.B > 180) ink++;
            }
            // A line of 20-odd characters at 22 px covers well over a few hundred pixels.
            Assert.True(ink > 300, $"{language}: only {ink} inked pixels in its box");
        }
    }

    [SkippableFact]
    public void A_canvas_drawn_off_screen_matches_the_screen()
    {
        Skip.If(_window.SkipReason != null, _window.SkipReason);
        var (scene, screen) = DrawFixture();
        var host = _window.Host!;
        var canvas = scene.Root.GetComponent<Atelier.Engine.UI.Canvas>()!;
        var region = new Rect(0, 0, host.World.ScreenWidth, host.World.ScreenHeight);
        // The region and the picture both have the screen's size, so one probe point fits both
        // pictures.
        var off = host.Capture.CaptureCanvas(canvas, region, host.World.ScreenWidth, host.World.ScreenHeight, Color.Black);
        Assert.NotNull(off);
        foreach (var (name, point) in scene.Probes)
        {
            // The shine has no fixed colour to compare; the materials test holds it to lower
            // bounds only.
            if (name == "shine") continue;
            // Two drawings of the same scene are compared, so the tolerance can be half the usual
            // one.
            Near(At(off, point), At(screen, point), "off-screen " + name, 6);
        }
        // A half-size capture of the lower-left quarter scales it down.
        var half = host.Capture.CaptureCanvas(canvas, new Rect(0, 0, region.Width / 2, region.Height / 2), (int)region.Width / 4, (int)region.Height / 4);
        Assert.NotNull(half);
        // Half the screen's width drawn into a quarter of it makes one pixel out of two units.
        Assert.Equal((int)region.Width / 4, half.Width);
        var hole = scene.Probes["hole.centre"];
        // At that scale the hole's centre (110, 295) is found at (55, 147.5). The wider tolerance
        // allows for the scaling.
        Near(At(half, hole / 2), (255, 255, 255), "scaled capture, inside the hole", 20);
    }

    [SkippableFact]
    public void Every_shader_compiles_and_nothing_fails_to_draw()
    {
        Skip.If(_window.SkipReason != null, _window.SkipReason);
        DrawFixture();
        List<string> problems;
        // ToList runs the query while the lock is held; left lazy, it would walk the list after
        // the lock was released. Info messages are passed over, so merely mentioning a shader does
        // no harm.
        lock (_window.Logged)
            problems = _window.Logged.Where(l => l.Level != LogLevel.Info &&
                (l.Message.Contains("shader") || l.Message.Contains("not drawn") || l.Message.Contains("could not be drawn")))
                .Select(l => l.Message).ToList();
        Assert.Empty(problems);
    }

    [SkippableFact]
    public void The_picture_list_shows_each_picture_as_a_thumbnail()
    {
        Skip.If(_window.SkipReason != null, _window.SkipReason);
        var host = _window.Host!;
        _window.ClearWorld();
        var dir = Directory.CreateTempSubdirectory("picker-view-").FullName;
        try
        {
            var colours = new[] { new Color(1, 0, 0), new Color(0, 0.7f, 0), new Color(0, 0, 1) };
            for (var i = 0; i < colours.Length; i++)
            {
                var image = new PixelImage(64, 48);
                for (var p = 0; p < image.Rgba.Length; p += 4)
                {
                    image.Rgba[p] = (byte)(colours[i].R * 255);
                    image.Rgba[p + 1] = (byte)(colours[i].G * 255);
                    image.Rgba[p + 2] = (byte)(colours[i].B * 255);
                    image.Rgba[p + 3] = 255;
                }
                var file = Path.Combine(dir, $"photo{i}.png");
                File.WriteAllBytes(file, host.Capture.EncodePng(image));
                // Each file is a minute older than the one before, which fixes the order expected
                // below: photo0, the newest, must be Picture0.
                File.SetLastWriteTimeUtc(file, DateTime.UtcNow.AddMinutes(-i));
            }
            var picker = new DesktopImagePicker(() => host.World, () => [dir]);
            // Starts as a word and not as null, because null is itself an answer the picker gives;
            // "none" means that the callback has not run.
            string? picked = "none";
            picker.PickImage("Choose a photo", "image/*", p => picked = p);
            var code = 0;
            for (var i = 0; i < 3; i++) host.RunFrame(ref code);
            PixelImage? screen = null;
            host.World.Routines.Start(ReadAtEndOfFrame(host, p => screen = p));
            host.RunFrame(ref code);
            var path = Path.Combine(AppContext.BaseDirectory, "picker.png");
            File.WriteAllBytes(path, host.Capture.EncodePng(screen!));
            _out.WriteLine("picker picture: " + path);
            for (var i = 0; i < colours.Length; i++)
            {
                // The path follows the names of the nodes the picker builds, so renaming one there
                // breaks this lookup.
                var thumb = host.World.Find($"ImagePicker/Panel/Grid/Picture{i}/Thumb")!;
                // Rgb rounds 0.7 to about 179 where the file holds 178, and the thumbnail is
                // scaled, hence the wider tolerance.
                Near(At(screen!, thumb.TransformPoint(thumb.Rect.Center)), Rgb(colours[i]), $"thumbnail {i}", 16);
            }
            Assert.Equal("none", picked);
            // A second request ends the first one, whose callback then gets null.
            picker.PickImage("again", "image/*", _ => { });
            Assert.Null(picked);
        }
        finally
        {
            // Runs on failure too, so the picker's nodes do not stay in the shared world and the
            // temporary folder does not stay on disk.
            _window.ClearWorld();
            Directory.Delete(dir, true);
        }
    }

    [SkippableTheory]
    [InlineData("plain text")]
    [InlineData("换装 옷 Ёжик ★")]
    public void The_clipboard_keeps_text_across_the_window(string text)
    {
        Skip.If(_window.SkipReason != null, _window.SkipReason);
        var clipboard = new DesktopClipboard();
        // The second case mixes Chinese, Korean, Cyrillic and a symbol, so a path that kept only
        // ASCII would fail.
        clipboard.SetText(text);
        Assert.Equal(text, clipboard.GetText());
    }

    [SkippableFact]
    public void The_fallback_through_the_native_batch_draws_the_same()
    {
        Skip.If(_window.SkipReason != null, _window.SkipReason);
        // Drawn before the switch below, this is the reference; its scene is not needed, as the
        // second one has the same layout.
        var (_, direct) = DrawFixture();
        var backend = _window.Host!.Renderer.Backend;
        backend.PreferImmediate = true;
        try
        {
            // Draws everything anew with the switch on and overwrites the saved picture, which
            // then shows this path.
            var (scene, immediate) = DrawFixture();
            foreach (var (name, point) in scene.Probes)
                if (name != "shine") Near(At(immediate, point), At(direct, point), "immediate " + name, 6);
        }
        finally
        {
            // The backend belongs to the shared host, so leaving this on would change how later
            // tests draw.
            backend.PreferImmediate = false;
        }
    }
}
