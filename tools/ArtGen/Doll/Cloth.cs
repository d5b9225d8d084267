using Atelier.ArtGen.Skin;
using SkiaSharp;
using static Atelier.ArtGen.Doll.Art;
using G = Atelier.ArtGen.Doll.DollGeometry;

namespace Atelier.ArtGen.Doll;

/// <summary>Shapes that fit the doll's body: bodices, sleeves, skirts, legs. Right-side pieces are mirrored for the left.</summary>
public static class Cloth
{
    public enum Sleeve { None, Short, Puff, Long }
    public enum Neck { Round, Sailor, Bow, Collar, VNeck, Square }

    /// <summary>The body of a top or dress from the shoulders to the hem, standing a little off the skin.</summary>
    public static SKPath Bodice(float hemY, float hemHalf = 50, float inflate = 3) => Shapes.Symmetric(G.MidX,
        P(400, 422 - inflate), P(436 + inflate, 424 - inflate), P(455 + inflate, 438), P(450 + inflate, 472),
        P(445 + inflate, 500), P(hemHalf + 400 + inflate, hemY - 6), P(hemHalf + 396 + inflate, hemY + 2), P(400, hemY + 4));

    /// <summary>Cuts the neckline out of a bodice.</summary>
    public static SKPath WithNeck(SKPath bodice, Neck neck) => neck switch
    {
        Neck.VNeck => Shapes.Minus(bodice, Shapes.Poly(P(378, 410), P(422, 410), P(400, 452))),
        Neck.Square => Shapes.Minus(bodice, Shapes.RRect(new SKRect(376, 410, 424, 440), 6)),
        _ => Shapes.Minus(bodice, Shapes.Oval(400, 424, 22, 12)),
    };

    /// <summary>What sits on the neckline: collars, bows, a sailor flap.</summary>
    public static void NeckDetail(SKCanvas c, Neck neck, Fabric f)
    {
        switch (neck)
        {
            case Neck.Sailor:
                var flap = Shapes.Symmetric(G.MidX, P(400, 452), P(430, 430), P(452, 428), P(448, 448), P(420, 466), P(400, 476));
                Ink.Cloth(c, Shapes.Minus(flap, Shapes.Poly(P(380, 412), P(420, 412), P(400, 464))), new Fabric(Style.Navy));
                Ink.Line(c, Style.Paper, 2.5f, P(380, 440), P(400, 466), P(420, 440));
                Ribbon(c, P(400, 468), Style.Rose, 14);
                break;
            case Neck.Bow:
                Ribbon(c, P(400, 438), f.Trim == Style.Paper ? Style.Rose : f.Trim, 15);
                break;
            case Neck.Collar:
                Art.Both(c, r => Ink.Solid(r, Shapes.Smooth([P(400, 436), P(382, 450), P(362, 440), P(374, 424), P(398, 428)]), f.Trim, outline: 3));
                break;
        }
    }

    /// <summary>A little bow: two loops and a knot.</summary>
    public static void Ribbon(SKCanvas c, SKPoint at, SKColor color, float size)
    {
        Art.Both(c, r =>
        {
            var dx = at.X - G.MidX;
            Ink.Solid(r, Shapes.Smooth([P(at.X - dx * 2, at.Y), P(at.X - dx * 2 - size * 1.4f, at.Y - size * 0.8f), P(at.X - dx * 2 - size * 1.5f, at.Y + size * 0.7f)]), color, outline: 3);
            Ink.Solid(r, Shapes.Smooth([P(at.X - dx * 2 - 3, at.Y + 3), P(at.X - dx * 2 - size * 0.7f, at.Y + size * 1.5f), P(at.X - dx * 2 - size * 0.2f, at.Y + size * 1.4f)]), Style.Shade(color, 0.1f), outline: 3);
        });
        Ink.Solid(c, Shapes.Oval(at.X, at.Y, size * 0.38f, size * 0.42f), color, outline: 3);
    }

    /// <summary>Sleeve pieces of the doll's right arm: (upper, lower or null).</summary>
    public static (SKPath Up, SKPath? Down) SleeveShape(Sleeve s, float fit = 4) => s switch
    {
        Sleeve.Short => (Shapes.Tube(Lift(G.ShoulderR), Shapes.Lerp(G.ShoulderR, G.ElbowR, 0.62f), 17 + fit, 16 + fit, 2), null),
        Sleeve.Puff => (Shapes.Union(Shapes.Oval(G.ShoulderR.X - 4, G.ShoulderR.Y + 8, 24, 22), Shapes.Tube(Lift(G.ShoulderR), Shapes.Lerp(G.ShoulderR, G.ElbowR, 0.55f), 18, 18, 2)), null),
        Sleeve.Long => (Shapes.Tube(Lift(G.ShoulderR), G.ElbowR, 17 + fit, 15 + fit), Shapes.Tube(G.ElbowR, G.WristR, 15 + fit, 14 + fit, 2)),
        _ => (new SKPath(), null),
    };

    private static SKPoint Lift(SKPoint shoulder) => P(shoulder.X + 2, shoulder.Y - 10);

    /// <summary>A cuff band at the end of a long sleeve.</summary>
    public static SKPath Cuff(float fit = 4) => Shapes.Tube(Shapes.Lerp(G.ElbowR, G.WristR, 0.8f), G.WristR, 15 + fit, 15 + fit, 1);

    /// <summary>A skirt from the waist to its hem, with a rounded hem line.</summary>
    public static SKPath Skirt(float topY, float hemY, float topHalf, float hemHalf, float bell = 10) => Shapes.Build(p =>
    {
        p.MoveTo(400 - topHalf, topY);
        p.LineTo(400 + topHalf, topY);
        p.QuadTo(400 + hemHalf - bell, (topY + hemY) / 2, 400 + hemHalf, hemY - 6);
        p.QuadTo(400 + hemHalf * 0.5f, hemY + 10, 400, hemY + 6);
        p.QuadTo(400 - hemHalf * 0.5f, hemY + 10, 400 - hemHalf, hemY - 6);
        p.QuadTo(400 - hemHalf + bell, (topY + hemY) / 2, 400 - topHalf, topY);
        p.Close();
    });

    /// <summary>Soft folds down a skirt.</summary>
    public static void Pleats(SKCanvas c, float topY, float hemY, float topHalf, float hemHalf, int count, SKColor color)
    {
        for (var i = 1; i < count; i++)
        {
            var t = i / (float)count;
            var x0 = 400 - topHalf + 2 * topHalf * t;
            var x1 = 400 - hemHalf + 2 * hemHalf * t;
            Ink.Line(c, Style.Shade(color, 0.22f), 2.5f, P(x0, topY + 8), P(x1, hemY));
        }
    }

    /// <summary>A frill along a hem.</summary>
    public static void Frill(SKCanvas c, float y, float half, SKColor color, int count = 9, float depth = 6) =>
        Ink.Solid(c, Shapes.Scallops(P(400 - half, y), P(400 + half, y), count, depth), color, outline: 3);

    /// <summary>A tube down the doll's right leg between two fractions of the thigh (0 hip .. 1 knee) or calf.</summary>
    public static SKPath LegTube(bool thigh, float from, float to, float fit, float flare = 0)
    {
        SKPoint a = thigh ? G.HipR : G.KneeR, b = thigh ? G.KneeR : G.AnkleR;
        float ra = thigh ? 22 : 17, rb = thigh ? 17 : 13;
        return Shapes.Tube(Shapes.Lerp(a, b, from), Shapes.Lerp(a, b, to), ra + (rb - ra) * from + fit, ra + (rb - ra) * to + fit, flare);
    }

    /// <summary>A button.</summary>
    public static void Button(SKCanvas c, SKPoint at, SKColor color, float r = 4.5f) => Ink.Solid(c, Shapes.Circle(at, r), color, outline: 2);
}
