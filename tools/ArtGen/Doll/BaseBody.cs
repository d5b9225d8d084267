/*
 * Supplies the base doll's pictures, each with its slot and name. Pictures only builds the list:
 * its entries hold delegates that later paint the head, neck, body, limbs, hands and effects at
 * their places on the doll's canvas. Limbs and hands are defined once for the right side, where x
 * is below the middle, and Side flips their paths for the left. SetupAttachment tells which slots
 * start out filled.
 */
using Atelier.ArtGen.Skin;
using SkiaSharp;
using G = Atelier.ArtGen.Doll.DollGeometry;

namespace Atelier.ArtGen.Doll;

/// <summary>
/// The base doll "10001": a tintable body (skin slots in white and greys), hand shapes that poses swap in, and
/// the little effects that actions flash above the head. The bloomers are drawn into the body's picture and the
/// blush into the head's, so a doll stripped down to its body slots (a colour preview) still wears them; the body
/// colour tints them with the skin, so the bloomers are a light rose that stays apart from any skin.
/// </summary>
public static class BaseBody
{
    /// <summary>
    /// Each string is both a picture name and a case in Effect, so a new name needs its own case
    /// there, or it gets the sparkles.
    /// </summary>
    public static readonly string[] Effects = ["fx_heart", "fx_star", "fx_note", "fx_zzz", "fx_sweat", "fx_exclaim", "fx_question", "fx_sparkle"];

    /// <summary>Hand shapes in the order of the slots "handshape1".."handshape4" (right) and 5..8 (left).</summary>
    private static readonly Action<SKCanvas, bool>[] Hands = [OpenHand, PeaceHand, PointHand, FistHand];

    /// <summary>
    /// A body slot starts with the picture that shares its name. The handshape test comes first, so
    /// those slots start empty even if Rig.BodySlots lists them; other slots get null too.
    /// </summary>
    public static string? SetupAttachment(string slot) =>
        slot.StartsWith("handshape", StringComparison.Ordinal) ? null
        : Rig.BodySlots.Contains(slot) ? slot
        : null;

    /// <summary>
    /// The hand numbering follows the index in Hands: i = 0 on the right gives "handshape1", i = 3
    /// on the left gives 3 + 1 + 4 = "handshape8". Reordering Hands therefore changes which shape a
    /// pose shows.
    /// </summary>
    public static List<Picture> Pictures()
    {
        var list = new List<Picture>
        {
            new("head", "head", c => { Head(c); Cheeks(c); }),
            new("neck", "neck", c => Ink.Skin(c, Shapes.Capsule(new SKPoint(400, 396), new SKPoint(400, 438), 17, 17))),
            new("body", "body", c => { Torso(c); Bloomers(c); }),
        };
        foreach (var left in new[] { false, true })
        {
            var s = left ? "L" : "R";
            list.Add(new("arm" + s + "_up", "arm" + s + "_up", c => Limb(c, G.ShoulderR, G.ElbowR, 15, 13, left)));
            list.Add(new("arm" + s + "_down", "arm" + s + "_down", c => Limb(c, G.ElbowR, G.WristR, 13, 11.5f, left)));
            list.Add(new("hand" + s, "hand" + s, c => MittenHand(c, left)));
            list.Add(new("leg" + s + "_up", "leg" + s + "_up", c => Limb(c, G.HipR, G.KneeR, 22, 17, left)));
            list.Add(new("leg" + s + "_down", "leg" + s + "_down", c => Calf(c, left)));
            for (var i = 0; i < Hands.Length; i++)
            {
                var slot = "handshape" + (i + 1 + (left ? 4 : 0));
                // The local copy matters because the delegate runs later. A lambda reading
                // Hands[i] would share the loop's i, which has reached Hands.Length by then, and
                // would index past the end.
                var draw = Hands[i];
                list.Add(new(slot, slot, c => draw(c, left)));
            }
        }
        // The effects share the single slot "fx" and differ only by name, unlike the body
        // pictures, whose slot and name are equal.
        list.AddRange(Effects.Select(fx => new Picture("fx", fx, c => Effect(c, fx))));
        return list;
    }

    /// <summary>
    /// Only the right-hand half of the outline is listed, from the crown at y = 188 to the chin at
    /// y = 414; Symmetric completes it about the middle. The first and last points lie on that
    /// middle line, x = 400.
    /// </summary>
    public static SKPath FaceShape() => Shapes.Symmetric(G.MidX,
        new SKPoint(400, 188), new SKPoint(468, 196), new SKPoint(512, 236), new SKPoint(523, 298),
        new SKPoint(512, 356), new SKPoint(474, 398), new SKPoint(400, 414));

    private static void Head(SKCanvas c)
    {
        // The ears go down before the face so that it covers their inner parts. The right-hand one
        // reaches x = 533, about 10 px past the face's widest point at 523.
        foreach (var x in new[] { 284f, 516f }) Ink.Skin(c, Shapes.Oval(x, 326, 17, 20));
        Ink.Skin(c, FaceShape());
        Ink.Dot(c, new SKPoint(400, 342), 2.6f, Style.SkinLine);
    }

    /// <summary>
    /// The top edge at y = 424 lies above the neck's lower end point at 438, so the two pictures
    /// overlap and leave no gap at the joint.
    /// </summary>
    private static void Torso(SKCanvas c) => Ink.Skin(c, Shapes.Symmetric(G.MidX,
        new SKPoint(400, 424), new SKPoint(436, 426), new SKPoint(452, 440), new SKPoint(446, 472),
        new SKPoint(441, 500), new SKPoint(451, 530), new SKPoint(448, 556), new SKPoint(420, 566), new SKPoint(400, 562)));

    /// <summary>
    /// Must run after Torso, since both paint the same picture. The shape reaches y = 580, below
    /// the torso's lowest point at 566, and so covers its lower edge.
    /// </summary>
    private static void Bloomers(SKCanvas c)
    {
        var shape = Shapes.Symmetric(G.MidX,
            new SKPoint(400, 524), new SKPoint(446, 522), new SKPoint(456, 548), new SKPoint(452, 574),
            new SKPoint(424, 580), new SKPoint(404, 568), new SKPoint(400, 566));
        Ink.Solid(c, shape, Style.Light(Style.Pink, 0.45f));
        foreach (var left in new[] { false, true })
        {
            // The scallops span x = 348 to 398 for one leg; the mirrored copy spans 402 to 452 for
            // the other.
            var frill = Shapes.Scallops(new SKPoint(348, 572), new SKPoint(398, 576), 4, 4);
            Ink.Solid(c, left ? Art.Mirrored(frill) : frill, Style.Snow, outline: 2.5f);
        }
        Ink.Solid(c, Shapes.Heart(400, 536, 12), Style.Rose, outline: 2);
    }

    private static void Cheeks(SKCanvas c)
    {
        foreach (var x in new[] { 318f, 482f }) Ink.Flat(c, Shapes.Oval(x, 354, 21, 11), Style.Blush.WithAlpha(130));
    }

    /// <summary>A limb segment drawn for the right side (mirrored for the left), open at its upper joint.</summary>
    private static void Limb(SKCanvas c, SKPoint a, SKPoint b, float ra, float rb, bool left) =>
        Ink.Skin(c, Side(Shapes.Capsule(a, b, ra, rb), left), Side(Shapes.CapsuleLine(a, b, ra, rb), left));

    /// <summary>Lower leg and foot in one piece; its outline stops at the knee like the other limbs.</summary>
    private static void Calf(SKCanvas c, bool left)
    {
        // Uniting shin and foot before drawing gives one outline with no seam at the ankle.
        var whole = Side(Shapes.Union(Shapes.Capsule(G.KneeR, G.AnkleR, 17, 13), Shapes.Oval(G.FootR.X - 3, G.FootR.Y, 19, 12)), left);
        c.Save();
        c.ClipRect(new SKRect(0, G.KneeR.Y, G.Canvas, G.Canvas));
        Ink.Skin(c, whole);
        c.Restore();
        // The canvas must be restored before the second clip, because clips intersect: the bands
        // below and above the knee share no area, and nothing would be drawn. This pass fills the
        // part above the knee in plain white without an outline, so no line crosses the joint.
        c.Save();
        c.ClipRect(new SKRect(0, 0, G.Canvas, G.KneeR.Y));
        Ink.Flat(c, whole, SKColors.White);
        c.Restore();
    }

    /// <summary>
    /// Flips the path itself rather than the canvas, so clips set by a caller, as in Calf, stay
    /// where they are.
    /// </summary>
    private static SKPath Side(SKPath p, bool left) => left ? Art.Mirrored(p) : p;

    // Hands are drawn hanging down from the wrist of the doll's right arm; the left hand is the mirror.
    private static readonly SKPoint H = G.HandR;

    /// <summary>
    /// The small oval at H.X + 12 is the thumb, on the side facing the body. Union merges it with
    /// the palm so the outline runs round both.
    /// </summary>
    private static void MittenHand(SKCanvas c, bool left) => Ink.Skin(c, Side(Shapes.Union(
        Shapes.Oval(H.X, H.Y, 15, 17), Shapes.Oval(H.X + 12, H.Y - 3, 7, 9)), left));

    private static void OpenHand(SKCanvas c, bool left)
    {
        var parts = new List<SKPath> { Shapes.Oval(H.X, H.Y - 2, 15, 14), Shapes.Capsule(new SKPoint(H.X + 10, H.Y - 6), new SKPoint(H.X + 22, H.Y + 2), 6, 5) };
        // Finger bases are 6.5 px apart and overlap at radius 4.2, while the tips are 8.5 px apart
        // at radius 3.8, which leaves a gap of about 0.9. The first finger runs from -10 to -13
        // and the last from 9.5 to 12.5, so they fan out.
        for (var i = 0; i < 4; i++) parts.Add(Shapes.Capsule(new SKPoint(H.X - 10 + i * 6.5f, H.Y + 4), new SKPoint(H.X - 13 + i * 8.5f, H.Y + 20), 4.2f, 3.8f));
        Ink.Skin(c, Side(Shapes.Union(parts.ToArray()), left));
    }

    /// <summary>
    /// The two fingers start 8 px apart and end 20 px apart, which makes the V. They point down the
    /// canvas because the hand is drawn hanging.
    /// </summary>
    private static void PeaceHand(SKCanvas c, bool left) => Ink.Skin(c, Side(Shapes.Union(
        Shapes.Oval(H.X, H.Y - 2, 14, 14),
        Shapes.Capsule(new SKPoint(H.X - 5, H.Y + 4), new SKPoint(H.X - 11, H.Y + 26), 4.6f, 4.2f),
        Shapes.Capsule(new SKPoint(H.X + 3, H.Y + 4), new SKPoint(H.X + 9, H.Y + 26), 4.6f, 4.2f),
        Shapes.Oval(H.X + 12, H.Y - 4, 6, 7)), left));

    private static void PointHand(SKCanvas c, bool left) => Ink.Skin(c, Side(Shapes.Union(
        Shapes.Oval(H.X, H.Y - 2, 14, 14),
        Shapes.Capsule(new SKPoint(H.X - 3, H.Y + 4), new SKPoint(H.X - 4, H.Y + 28), 4.8f, 4.4f),
        Shapes.Oval(H.X + 12, H.Y - 4, 6, 7)), left));

    private static void FistHand(SKCanvas c, bool left)
    {
        Ink.Skin(c, Side(Shapes.Union(Shapes.Oval(H.X, H.Y, 15, 14), Shapes.Oval(H.X + 11, H.Y - 4, 6, 7)), left));
        var fold = Shapes.Smooth([new SKPoint(H.X - 9, H.Y + 5), new SKPoint(H.X, H.Y + 8), new SKPoint(H.X + 8, H.Y + 5)], closed: false);
        // The fold is a separate open stroke, so it needs its own pass through Side; otherwise the
        // left fist's crease would be drawn over on the right.
        Ink.Line(c, Side(fold, left), Style.SkinLine, 2.2f);
    }

    private static void Effect(SKCanvas c, string fx)
    {
        switch (fx)
        {
            case "fx_heart":
                Ink.Solid(c, Shapes.Heart(520, 170, 44), Style.Rose, gloss: true);
                Ink.Solid(c, Shapes.Heart(556, 212, 22), Style.Pink);
                Ink.Solid(c, Shapes.Heart(286, 186, 26), Style.Pink);
                break;
            case "fx_star":
                Ink.Solid(c, Shapes.SharpStar(528, 168, 26), Style.Lemon, gloss: true);
                Ink.Solid(c, Shapes.SharpStar(274, 196, 17), Style.Lemon);
                Ink.Solid(c, Shapes.SharpStar(560, 222, 12), Style.Peach);
                break;
            case "fx_note":
                Note(c, 522, 170, Style.Sky);
                Note(c, 282, 196, Style.Lilac);
                break;
            case "fx_zzz":
                // The point order traces a Z: along the top, diagonally down to the left, then
                // along the bottom.
                Glyph(c, Style.Lilac, 8, new SKPoint(508, 196), new SKPoint(532, 196), new SKPoint(508, 222), new SKPoint(532, 222));
                Glyph(c, Style.Lavender, 7, new SKPoint(544, 150), new SKPoint(562, 150), new SKPoint(544, 170), new SKPoint(562, 170));
                break;
            case "fx_sweat":
                // Symmetric about x = 520 instead of the doll's middle, so the drop sits beside
                // the head.
                Ink.Solid(c, Shapes.Symmetric(520, new SKPoint(520, 218), new SKPoint(532, 246), new SKPoint(528, 262), new SKPoint(520, 266)), Style.Sky, gloss: true);
                break;
            case "fx_exclaim":
                Glyph(c, Style.Coral, 11, new SKPoint(522, 140), new SKPoint(520, 184));
                Ink.Solid(c, Shapes.Oval(519, 206, 7, 7), Style.Coral);
                break;
            case "fx_question":
                Glyph(c, Style.Sky, 10, new SKPoint(506, 156), new SKPoint(518, 140), new SKPoint(538, 146), new SKPoint(538, 166), new SKPoint(524, 180), new SKPoint(524, 192));
                Ink.Solid(c, Shapes.Oval(524, 212, 7, 7), Style.Sky);
                break;
            // Serves "fx_sparkle", and also any name without a case, which draws sparkles instead
            // of failing.
            default:
                foreach (var (x, y, r) in new[] { (522f, 176f, 20f), (282f, 200f, 14f), (552f, 234f, 11f), (300f, 150f, 9f) })
                    Ink.Solid(c, Shapes.SharpStar(x, y, r, 0.32f, 4), Style.Lemon, outline: 3);
                break;
        }
    }

    private static void Note(SKCanvas c, float x, float y, SKColor color)
    {
        // The stem's foot at (x + 8, y + 22) falls inside the oval drawn next, which hides its
        // end.
        Glyph(c, color, 7, new SKPoint(x + 8, y + 22), new SKPoint(x + 8, y - 14), new SKPoint(x + 22, y - 6));
        Ink.Solid(c, Shapes.Oval(x, y + 24, 11, 8.5f), color);
    }

    /// <summary>A thick stroked mark (letters, stems) with a soft darker rim.</summary>
    private static void Glyph(SKCanvas c, SKColor color, float width, params SKPoint[] pts)
    {
        var path = Shapes.Line(pts);
        // The darker stroke goes first and is 5 px wider, so 2.5 px of it shows on either side as
        // the rim; in the opposite order it would cover the colour.
        Ink.Line(c, path, Style.Shade(color), width + 5);
        Ink.Line(c, path, color, width);
    }
}
