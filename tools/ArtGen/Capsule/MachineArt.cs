using Atelier.ArtGen.Skin;
using SkiaSharp;
using static Atelier.ArtGen.Skin.Shapes;

namespace Atelier.ArtGen.Capsule;

/// <summary>
/// The capsule machine in layers, so its parts can move: the body with the dome's glass behind the balls, the dome's
/// gloss and collar in front of them, the knob that turns, and the arrow lights that chase down to the exit.
/// Positions are on the machine's 640x900 canvas (y down); the template places its parts at the same spots.
/// </summary>
public static class MachineArt
{
    public const int W = 640, H = 900;

    /// <summary>The dome's centre and radius.</summary>
    public const float DomeX = 320, DomeY = 280, DomeR = 235;

    /// <summary>The knob, the exit window and the coin slot.</summary>
    public static readonly SKPoint Knob = new(180, 710), Exit = new(320, 710), Slot = new(468, 710);

    public const int KnobSize = 170;

    /// <summary>The dome's front is taller than the glass by its collar; the glass's centre is 255 px from its top, 20 px above the sprite's.</summary>
    public const int DomeFrontW = 510, DomeFrontH = 550;
    public const int ArrowW = 64, ArrowH = 48;

    private static readonly SKColor Shell = Style.Blend(Style.Pink, Style.Rose, 0.35f);
    private static readonly SKColor ShellLine = Style.Shade(Style.Rose, 0.32f);

    public static IEnumerable<ArtSprite> Sprites(string folder)
    {
        yield return new($"{folder}/machine", W, H, Body,
            "\"GachaBG\": the machine's body with the dome's glass behind the balls (640x900; dome centre (320, 280), knob (180, 710), exit (320, 710), slot (468, 710))");
        yield return new($"{folder}/dome_front", DomeFrontW, DomeFrontH, DomeFront,
            "\"GachaBG/BallContent/Glass\": the dome's gloss and collar in front of the balls (its centre is the dome's)");
        yield return new($"{folder}/knob", KnobSize, KnobSize, KnobPicture, "\"GachaBG/GachaButton\": the knob; it turns about its centre");
        yield return new($"{folder}/arrow", ArrowW, ArrowH, Arrow, "\"GachaBG/Arrow/*\": a chase light pointing down to the exit; dim at rest, lit by alpha");
    }

    private static void Body(SKCanvas c)
    {
        // Feet first, then the body, so the body's outline sits over them.
        foreach (var x in new[] { 130f, 510f })
            Toon.Body(c, RRect(x - 46, 856, 92, 34, 14), Style.Shade(Shell, 0.1f), 4, 0.5f, 0, ShellLine);
        var body = RRect(60, 520, 520, 352, 56);
        Toon.Shadow(c, body, 10, 0x28);
        Toon.Body(c, body, Shell, 5, 1, 1, ShellLine);
        // A cream front panel holding the knob, the exit and the slot.
        var panel = RRect(92, 622, 456, 176, 40);
        UiKit.Sunken(c, panel, Style.Cream, Style.Shade(Style.Cream, 0.06f), Style.Shade(Style.Pink, 0.3f), 6, 4);
        // The exit: a dark arched window the capsule appears in.
        var exit = RRect(Exit.X - 84, Exit.Y - 62, 168, 124, 34);
        UiKit.Sunken(c, exit, Style.Blend(Style.Plum, Style.Ink, 0.35f), Style.Blend(Style.Plum, Style.Ink, 0.6f), ShellLine, 14, 5);
        Toon.Line(c, Curve(Exit.X - 60, Exit.Y + 50, Exit.X, Exit.Y + 58, Exit.X + 60, Exit.Y + 50), Style.Snow.WithAlpha(0x50), 4);
        // The coin slot: a gold plate with a dark slot and a coin above it.
        var plate = RRect(Slot.X - 46, Slot.Y - 62, 92, 124, 24);
        Toon.Body(c, plate, Style.Gold, 4, 1, 0.8f, Style.Shade(Style.Honey, 0.3f));
        Toon.Fill(c, RRect(Slot.X - 9, Slot.Y - 32, 18, 64, 9), Style.Blend(Style.Cocoa, Style.Ink, 0.4f));
        Toon.Gloss(c, Slot.X - 26, Slot.Y - 44, 8, 4, -30, 200);
        // The knob's socket.
        Toon.Body(c, Circle(Knob.X, Knob.Y, 74), Style.Shade(Style.Cream, 0.08f), 4, 0, 0.6f, Style.Shade(Style.Pink, 0.3f));
        // A heart badge on the front below the panel, where the start button sits.
        Toon.Fill(c, RRect(150, 810, 340, 52, 26), Style.Light(Shell, 0.3f));

        // The collar the dome sits in and the dome's glass, drawn behind the balls.
        var glass = Circle(DomeX, DomeY, DomeR);
        using (var shader = SKShader.CreateRadialGradient(new SKPoint(DomeX - 70, DomeY - 90), DomeR * 1.3f,
                   [Style.Light(Style.Sky, 0.75f), Style.Light(Style.Lavender, 0.35f)], SKShaderTileMode.Clamp))
        using (var p = new SKPaint { Shader = shader, IsAntialias = true })
            c.DrawPath(glass, p);
        // Cap on top: a little rose dome with a star.
        var cap = Union(Oval(DomeX, 58, 70, 28), Rect(DomeX - 70, 58, 140, 18));
        Toon.Body(c, cap, Shell, 5, 1, 1, ShellLine);
        Toon.Body(c, Star(DomeX, 34, 20, 9), Style.Lemon, 4, 0.5f, 0.5f, Style.Shade(Style.Honey, 0.3f));
    }

    private static void DomeFront(SKCanvas c)
    {
        const float cx = DomeFrontW / 2f, cy = DomeFrontW / 2f, r = DomeR;
        var glass = Circle(cx, cy, r);
        // Soft reflections: a broad arc at the top left and a small window glint at the right.
        c.Save();
        c.ClipPath(glass, SKClipOperation.Intersect, true);
        Toon.Line(c, Build(b => b.AddArc(new SKRect(cx - r + 34, cy - r + 34, cx + r - 34, cy + r - 34), 190, 70)), Style.Snow.WithAlpha(0xB8), 22);
        Toon.Fill(c, Rotated(RRect(cx + 120, cy - 150, 28, 80, 14), 30, cx + 134, cy - 110), Style.Snow.WithAlpha(0x90));
        Toon.Fill(c, Circle(cx + 150, cy - 40, 9), Style.Snow.WithAlpha(0x90));
        c.Restore();
        Toon.Line(c, glass, Style.Shade(Style.Sky, 0.3f).WithAlpha(0xE0), 6);
        // The collar: a pink band round the dome's foot, over the lowest balls.
        var collar = Intersect(Union(RRect(cx - 230, cy + 200, 460, 78, 34)), Rect(0, 0, DomeFrontW, DomeFrontH));
        Toon.Body(c, collar, Shell, 5, 1, 1, ShellLine);
        for (var i = 0; i < 7; i++)
            Toon.Fill(c, Circle(cx - 180 + i * 60, cy + 240, 9), i % 2 == 0 ? Style.Lemon : Style.Snow);
    }

    private static void KnobPicture(SKCanvas c)
    {
        const float k = KnobSize / 2f;
        var wheel = Circle(k, k, 66);
        Toon.Shadow(c, wheel, 5, 0x30);
        Toon.Body(c, wheel, Style.Lemon, 5, 1, 1, Style.Shade(Style.Honey, 0.3f));
        // The grip bar across the middle and a heart on its hub, so a turn is plain to see.
        var bar = RRect(k - 60, k - 18, 120, 36, 18);
        Toon.Body(c, bar, Style.Rose, 4, 1, 0.6f, ShellLine);
        Toon.Body(c, Circle(k, k, 20), Style.Snow, 4, 0, 0.6f, ShellLine);
        Toon.Fill(c, Heart(k, k + 1, 18), Style.Rose);
        Toon.Gloss(c, k - 34, k - 40, 14, 7, -35, 200);
    }

    private static void Arrow(SKCanvas c)
    {
        var chevron = Poly(6, 8, ArrowW / 2f, ArrowH - 22f, ArrowW - 6, 8, ArrowW - 6, 22, ArrowW / 2f, ArrowH - 6f, 6, 22);
        Toon.Body(c, chevron, Style.Lemon, 4, 0.8f, 0.5f, Style.Shade(Style.Honey, 0.35f));
    }
}
