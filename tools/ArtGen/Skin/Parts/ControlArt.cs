/*
 * Lists the small interface controls as sprites, each with a name, a canvas size, a drawing
 * delegate and a note. The entries come from an iterator, so they are made one by one as the
 * caller reads them. Simple pictures are drawn in the lambda itself, the rest by the private
 * methods below, which use fixed coordinates that fit the canvas size given in the list. Change a
 * size and its drawing together, and the border too where there is one.
 */
using SkiaSharp;
using static Atelier.ArtGen.Skin.Shapes;

namespace Atelier.ArtGen.Skin;

/// <summary>Badges, toggles, sliders, scroll bars, input fields and the toast.</summary>
public static class ControlArt
{
    public static IEnumerable<ArtSprite> Sprites()
    {
        yield return new("UI/Badge/ads", 72, 64, AdsBadge, "\"ads\": unlock by watching an advertisement");
        yield return new("UI/Badge/gold", 64, 64, c => CoinArt.Coin(c, 32, 32, 26), "\"gold\": unlock with gold");
        yield return new("UI/Badge/new", 104, 56, NewBadge, "\"new\" tag");
        yield return new("UI/Badge/reddot", 40, 40, c => RedDot(c, new SKRect(4, 4, 36, 36)), "red dot on buttons with something to see");
        // The 44 px dot has corners of radius 22 that meet at the middle of the canvas, x = 26.
        // Borders of 24 leave the 4 px from 24 to 28 to stretch, where the edge is almost
        // straight, so the dot widens into a pill.
        yield return new("UI/Badge/reddot_num", 52, 52, c => RedDot(c, new SKRect(4, 4, 48, 48)), "red pill for a number or short text (white text)")
            { Border = [24, 24, 24, 24] };
        yield return new("UI/Badge/finish", 88, 88, Finish, "\"finish\" mark: a task is complete");

        yield return new("UI/Toggle/box", 64, 64, c => UiKit.Card(c, new SKRect(5, 5, 59, 59), 16, Style.Paper, UiKit.Soft(Style.Lilac, 0.3f), 0),
            "check box, empty");
        yield return new("UI/Toggle/check", 64, 64, c => UiKit.Glyph(c, "check", 32, 30, 58, Style.Rose, Style.Shade(Style.Rose, 0.3f)),
            "check mark laid over the box");
        yield return new("UI/Toggle/switch_off", 120, 72, c => Switch(c, false), "switch, off (knob left)");
        // Canvas and body are the same as for switch_off, so this picture covers the other one
        // completely, knob included, when laid over it.
        yield return new("UI/Toggle/switch_on", 120, 72, c => Switch(c, true), "switch, on (knob right); the toggle's graphic over switch_off");
        yield return new("UI/Toggle/radio", 60, 60, c => Radio(c, false), "radio button, off");
        yield return new("UI/Toggle/radio_on", 60, 60, c => Radio(c, true), "radio button, on");

        // Track and fill share one rectangle and one border, so they line up when stretched to the
        // same size. The round ends stop at x = 16, inside the 18 px border, and keep their shape.
        yield return new("UI/Slider/track", 80, 36, c => Bar(c, new SKRect(4, 6, 76, 30), Style.Blend(Style.Lavender, Style.Cream, 0.3f), true),
            "slider track") { Border = [18, 16, 18, 16] };
        yield return new("UI/Slider/fill", 80, 36, c => Bar(c, new SKRect(4, 6, 76, 30), Style.Pink, false),
            "slider fill") { Border = [18, 16, 18, 16] };
        yield return new("UI/Slider/handle", 68, 72, Handle, "slider handle");
        // The caps have radius 8 and end 12 px from the top and bottom; the 14 px borders hold
        // them whole while the bar grows in length.
        yield return new("UI/Scroll/track", 24, 80, c => Toon.Fill(c, RRect(4, 4, 16, 72, 8), Style.Lilac.WithAlpha(0x50)),
            "scroll bar track") { Border = [10, 14, 10, 14] };
        yield return new("UI/Scroll/handle", 24, 80, c => Toon.Body(c, RRect(4, 4, 16, 72, 8), Style.Lilac, 3, 1, 0),
            "scroll bar handle") { Border = [10, 14, 10, 14] };
        yield return new("UI/Input/field", 96, 96, InputField, "text input field (Ink text, placeholder in a light grey)")
            { Border = [36, 36, 36, 36] };
        yield return new("UI/Toast/bg", 120, 92, c => Toon.Body(c, RRect(4, 4, 112, 84, 40), Style.Ink.WithAlpha(0xE6), 3, 0.6f, 0,
            Style.Light(Style.Ink, 0.4f)), "toast pill (white text)") { Border = [46, 40, 46, 40] };
    }

    private static void AdsBadge(SKCanvas c)
    {
        var screen = RRect(5, 5, 62, 46, 14);
        Toon.Shadow(c, screen, 4);
        Toon.Body(c, screen, Style.Lilac, 3.5f);
        // The two feet of the screen, mirrored about its middle at x = 36. They are painted over
        // the body, and the white line that follows crosses them, so they seem to come from
        // behind.
        Toon.Fill(c, Thick(Svg("M24 54 L30 46 M48 54 L42 46"), 5), UiKit.Soft(Style.Lilac, 0.3f));
        Toon.Line(c, screen, Style.Snow, 2);
        Toon.Fill(c, Thick(Poly(29, 18, 46, 28, 29, 38), 6), Style.Snow);
    }

    private static void NewBadge(SKCanvas c)
    {
        var pill = RRect(4, 4, 96, 44, 22);
        Toon.Shadow(c, pill, 4);
        Toon.Body(c, pill, Style.Berry, 3.5f);
        // (52, 26) is the centre of the pill: 4 + 96 / 2 and 4 + 44 / 2. Move the word along with
        // the pill.
        var word = StrokeFont.Centered("NEW", 52, 26, 22, 30, 6);
        Toon.Fill(c, word, Style.Snow);
        Toon.Line(c, word, Style.Shade(Style.Berry, 0.25f), 2);
    }

    private static void RedDot(SKCanvas c, SKRect r)
    {
        // A radius of half the height makes a square rectangle a circle and a wider one a pill.
        var dot = RRect(r.Left, r.Top, r.Width, r.Height, r.Height / 2);
        Toon.Fill(c, dot, Style.Snow);
        // Inset by 3.5 px on each side, with the radius reduced by the same amount, so the white
        // rim is equally wide all round.
        var inner = RRect(r.Left + 3.5f, r.Top + 3.5f, r.Width - 7, r.Height - 7, (r.Height - 7) / 2);
        Toon.Body(c, inner, Style.Berry, 0, 1, 0.6f);
        Toon.Line(c, dot, Style.Shade(Style.Berry, 0.3f), 2);
    }

    private static void Finish(SKCanvas c)
    {
        // Twelve shallow points, between radii 34 and 40, give the scalloped edge of a seal.
        var stamp = Star(44, 44, 40, 34, 12, -90);
        Toon.Shadow(c, stamp, 4);
        Toon.Body(c, stamp, Style.Clover, 3.5f);
        Toon.Line(c, Circle(44, 44, 27), Style.Snow.WithAlpha(0xC0), 2.5f);
        UiKit.Glyph(c, "check", 44, 44, 52, Style.Snow, Style.Shade(Style.Clover, 0.35f));
    }

    private static void Switch(SKCanvas c, bool on)
    {
        // The groove, its lines and the knob's outline are all derived from this one colour, so a
        // new state colour needs a change only here.
        var fill = on ? Style.Clover : Style.Stone;
        UiKit.Sunken(c, RRect(4, 8, 112, 56, 28), fill, Style.Shade(fill, 0.12f), Style.Shade(fill, 0.3f), 5, Style.OutlineWidth);
        // These are the centres of the body's round ends, 4 + 28 and 116 - 28, so the knob sits in
        // the end with an even gap at the side.
        var kx = on ? 88f : 32f;
        var knob = Circle(kx, 35, 23);
        Toon.Shadow(c, knob, 3);
        Toon.Body(c, knob, Style.Snow, 3.5f, 0, 1, Style.Shade(fill, 0.3f));
    }

    private static void Radio(SKCanvas c, bool on)
    {
        var ring = Circle(30, 30, 24);
        Toon.Body(c, ring, Style.Paper, 4, 0, 0, UiKit.Soft(Style.Lilac, 0.3f));
        if (on) Toon.Body(c, Circle(30, 30, 13), Style.Rose, 0);
    }

    private static void Bar(SKCanvas c, SKRect r, SKColor fill, bool sunken)
    {
        // Half the height as radius gives fully round ends. Only the surface differs below:
        // pressed in for a track, raised for a fill.
        var bar = RRect(r.Left, r.Top, r.Width, r.Height, r.Height / 2);
        if (sunken) UiKit.Sunken(c, bar, fill, Style.Shade(fill, 0.12f), Style.Shade(fill, 0.25f), 4);
        else
            Toon.Body(c, bar, fill, 3, 1, 0.5f, Style.Shade(fill, 0.3f));
    }

    private static void Handle(SKCanvas c)
    {
        // The knob ends at y = 61 on a 72 px canvas, which leaves room for the shadow below it.
        var knob = Circle(34, 33, 28);
        Toon.Shadow(c, knob, 4);
        Toon.Body(c, knob, Style.Snow, 4, 0, 1, Style.Shade(Style.Rose, 0.25f));
        Toon.Body(c, Heart(34, 34, 24, 22), Style.Rose, 0, 0.6f, 0);
    }

    private static void InputField(SKCanvas c)
    {
        UiKit.Sunken(c, RRect(3, 3, 90, 90, 26), Style.Snow, Style.Blend(Style.Lavender, Style.Snow, 0.5f), UiKit.Soft(Style.Lilac, 0.2f), 5, Style.OutlineWidth);
    }
}
