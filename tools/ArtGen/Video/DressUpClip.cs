/*
 * Draws a dress-up video frame by frame and synthesises its sound. Prepare has to run before Draw:
 * it loads the body, then one outfit and one tile picture per entry of Looks, in that order, so a
 * single index selects all three. Draw works out everything from the time it is given and keeps
 * nothing between frames, so frames can be drawn in any order. Sound needs no loaded data; it
 * lines up with the picture only because both derive their swap times from Segment.
 */
using Atelier.ArtGen.Doll;
using Atelier.ArtGen.Skin;
using Atelier.ArtGen.Sounds;
using SkiaSharp;
using static Atelier.ArtGen.Skin.Shapes;

namespace Atelier.ArtGen.Video;

/// <summary>
/// "HouseVideo_1": a doll on a stage tries on four outfits; each tap on a tile below swaps the outfit in a puff of
/// sparkles (a hop, a heart), and hearts rise at the end.
/// </summary>
public sealed class DressUpClip : IHouseClip
{
    /// <summary>Seconds each outfit stays on.</summary>
    public const float Segment = 0.75f;

    private const float DollX = VideoKit.W / 2, DollFeetY = 775, DollScale = 0.88f;
    /// <summary>
    /// TileGap runs from centre to centre, so resting tiles of 112 stand 12 apart.
    /// </summary>
    private const float TileY = 880, TileSize = 112, TileGap = 124;

    // Complete looks the game already dresses characters in, each with the piece its tile shows.
    private static readonly (int[] Parts, int Tile, string Hair)[] Looks =
    [
        (ReservedIds.TutorialCharacter, 57001, "6E4B3A"),
        (ReservedIds.AgePanelSuit, 511001, "FFB7C9"),
        (ReservedIds.MissionPanelSuit, 515009, "FFE29A"),
        (ReservedIds.ChristmasGirl, 511010, "D9A066"),
    ];

    private readonly List<Outfit> _outfits = [];
    private readonly List<SKBitmap> _tiles = [];
    private BakedPart? _body;

    public string Name => "HouseVideo_1";
    public string Use => "a doll tries on four outfits, one tap each";

    public void Prepare(ArtContext context)
    {
        _body = DollData.Part(context, ReservedIds.BaseSkeleton.ToString());
        foreach (var (parts, tile, hair) in Looks)
        {
            // All outfits are built on the same body, which lets Draw sample one skeleton's pose
            // and use it with any of them.
            var outfit = new Outfit(_body) { Skin = SKColor.Parse("#FFE7D6"), Hair = SKColor.Parse("#" + hair) };
            // The body itself is the base skeleton; only the parts it wears have bundles.
            foreach (var id in parts.Where(id => CategoryOf(id) != Category.Body)) outfit.Wear(DollData.Part(context, id.ToString()));
            _outfits.Add(outfit);
            _tiles.Add(VideoKit.Picture(context, "thumb/" + DollFiles.ThumbGroup(CategoryOf(tile)), tile.ToString()));
        }
    }

    public void Draw(SKCanvas c, float t)
    {
        VideoKit.Backdrop(c, Style.Lavender, Style.Pink);
        Toon.Fill(c, Circle(DollX, 470, 250), Style.Cream.WithAlpha(0x90));
        VideoKit.Twinkles(c, 101, t, 14, new SKRect(30, 40, VideoKit.W - 30, 760), Style.Snow, Style.Lemon, Style.Rose);
        Toon.Fill(c, Oval(DollX, DollFeetY + 4, 150, 22), Style.Shade(Style.Lavender, 0.12f));

        // At t = 1.6 this gives look 2 and a local time of 0.1. The last look starts at 2.25, and
        // Min holds it from 3 seconds on, where the division would give index 4.
        var look = Math.Min(Looks.Length - 1, (int)(t / Segment));
        var local = t - look * Segment;
        // The hop and the heart use local time so that they start from their beginning at the
        // swap; the idle pose runs on the clip's own time.
        var pose = look switch
        {
            1 => SkeletonPose.Sample(_body!.Skeleton, "action12", local), // hop
            2 => SkeletonPose.Sample(_body!.Skeleton, "action4", local), // heart
            _ => SkeletonPose.Sample(_body!.Skeleton, "Idle", t),
        };
        DollPainter.Draw(c, _outfits[look], pose, DollPainter.ArtSpace(DollScale, DollX, DollFeetY));

        for (var i = 1; i < Looks.Length; i++) VideoKit.Burst(c, DollX, 470, 230, t, i * Segment);
        DrawTiles(c, t, look);
        // Each tap leads its swap by 0.12 seconds (0.63, 1.38, 2.13), so the outfit seems to
        // answer it. Look 0 is worn from the start and gets no tap.
        for (var i = 1; i < Looks.Length; i++) VideoKit.Tap(c, TileX(i) + 20, TileY + 24, t, i * Segment - 0.12f);
        VideoKit.Hearts(c, 202, t, (Looks.Length - 1) * Segment + 0.15f);
    }

    public float[] Sound()
    {
        var s = Synth.Buffer(VideoKit.Seconds);
        // A soft major chord under a music-box tune; each swap rings a little rising sparkle.
        foreach (var n in new float[] { 60, 64, 67 }) Synth.Pad(s, 0, Synth.Midi(n), 0.07f, 2.5f, 0.3f, 0.45f);
        float[] tune = [72, 76, 79, 76, 77, 81, 84, 81, 79, 83, 86, 83];
        // Three notes per outfit, 0.25 seconds apart, so every third note, from the first, falls
        // on an outfit's start.
        for (var i = 0; i < tune.Length; i++) Synth.Strike(s, i * Segment / 3, Synth.Midi(tune[i]), 0.35f, Synth.Bell, 0.5f);
        // For the swap at 0.75 the notes sound at 0.65, 0.695 and 0.74, rising into the change.
        for (var i = 1; i < Looks.Length; i++)
            foreach (var (n, k) in new[] { (91f, 0), (95f, 1), (98f, 2) })
                Synth.Strike(s, i * Segment - 0.1f + k * 0.045f, Synth.Midi(n), 0.28f, Synth.Bell, 0.35f);
        // This closing run starts at a fixed 2.35, near the hearts at 2.4; unlike them it doesn't
        // move with Segment.
        foreach (var (n, k) in new[] { (84f, 0), (88f, 1), (91f, 2), (96f, 3) })
            Synth.Strike(s, 2.35f + k * 0.09f, Synth.Midi(n), 0.4f, Synth.Bell, 0.6f);
        Synth.Mellow(s, 6000);
        // Runs last so that the level applies to the finished mix, after Mellow has changed it.
        Synth.Normalize(s, 0.45f);
        return s;
    }

    /// <summary>
    /// Centres the row on the frame: with four tiles the offsets are -186, -62, 62 and 186.
    /// </summary>
    private static float TileX(int i) => VideoKit.W / 2 + (i - (Looks.Length - 1) / 2f) * TileGap;

    private void DrawTiles(SKCanvas c, float t, int selected)
    {
        for (var i = 0; i < Looks.Length; i++)
        {
            var on = i == selected;
            // The tapped tile bounces as it is chosen.
            var grow = on && i > 0 ? 1 + 0.12f * MathF.Sin(MathF.PI * VideoKit.Clamp01((t - i * Segment) / 0.25f)) : 1;
            var half = TileSize / 2 * grow;
            var box = new SKRect(TileX(i) - half, TileY - half, TileX(i) + half, TileY + half);
            UiKit.Card(c, box, 26 * grow, on ? Style.Paper : Style.Cream, on ? Style.Rose : UiKit.FrameLine, 5);
            if (on) Toon.Line(c, RRect(box.Left - 5, box.Top - 5, box.Width + 10, box.Height + 10, 30 * grow), Style.Rose, 5);
            var tile = _tiles[i];
            // Scales the picture's longer side to 88, which keeps its proportions and leaves 12
            // around it in a resting tile.
            VideoKit.Place(c, tile, TileX(i), TileY, 88 * grow / Math.Max(tile.Width, tile.Height));
        }
    }

    /// <summary>
    /// The thousands after the base give the category, by integer division: 57001 gives 7 and
    /// 511001 gives 11. Five-digit ids count from 50000, six-digit ones from 500000.
    /// </summary>
    private static Category CategoryOf(int id) => (Category)(id < 100000 ? (id - 50000) / 1000 : (id - 500000) / 1000);
}
