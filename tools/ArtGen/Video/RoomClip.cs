using Atelier.ArtGen.Doll;
using Atelier.ArtGen.Skin;
using Atelier.ArtGen.Sounds;
using SkiaSharp;

namespace Atelier.ArtGen.Video;

/// <summary>
/// "HouseVideo_2": an empty princess bedroom fills up tap by tap (chandelier, rug, bed, mirror), then a doll pops
/// in and waves under rising hearts.
/// </summary>
public sealed class RoomClip : IHouseClip
{
    private const int Room = 20003;
    private const float ItemScale = 0.8f, DollAt = 2.2f;

    // Room items in drawing order (back to front), where they land and when they pop in.
    private static readonly (int Id, float X, float Y, float At)[] Items =
    [
        (23305, 270, 165, 0.25f), // chandelier
        (23306, 270, 905, 0.75f), // rug
        (23301, 300, 700, 1.25f), // bed
        (23302, 95, 610, 1.75f), // mirror
    ];

    private readonly List<SKBitmap> _items = [];
    private SKBitmap? _room;
    private BakedPart? _body;
    private Outfit? _outfit;

    public string Name => "HouseVideo_2";
    public string Use => "a bedroom fills up tap by tap, then a doll waves";

    public void Prepare(ArtContext context)
    {
        _room = VideoKit.Picture(context, "item/" + Room, Room.ToString());
        foreach (var item in Items) _items.Add(VideoKit.Picture(context, "item/" + item.Id, item.Id.ToString()));
        _body = DollData.Part(context, ReservedIds.BaseSkeleton.ToString());
        _outfit = new Outfit(_body) { Skin = SKColor.Parse("#FFDCC5"), Hair = SKColor.Parse("#FF8FAE") };
        foreach (var id in ReservedIds.AgePanelSuit.Where(id => id >= 52000)) _outfit.Wear(DollData.Part(context, id.ToString()));
    }

    public void Draw(SKCanvas c, float t)
    {
        // The room's middle, as tall as the frame.
        var roomScale = VideoKit.H / _room!.Height;
        VideoKit.Place(c, _room, VideoKit.W / 2, VideoKit.H / 2, roomScale);

        for (var i = 0; i < Items.Length; i++)
        {
            var (_, x, y, at) = Items[i];
            VideoKit.Place(c, _items[i], x, y, ItemScale * VideoKit.Pop(t, at));
        }
        var wave = SkeletonPose.Sample(_body!.Skeleton, t < DollAt ? "Idle" : "action1", Math.Max(0, t - DollAt) * 1.4f);
        var grow = VideoKit.Pop(t, DollAt, 0.35f);
        if (grow > 0) DollPainter.Draw(c, _outfit!, wave, DollPainter.ArtSpace(0.55f * grow, 410, 965));

        foreach (var (_, x, y, at) in Items)
        {
            VideoKit.Tap(c, x, y, t, at - 0.12f);
            VideoKit.Burst(c, x, y, 130, t, at);
        }
        VideoKit.Burst(c, 410, 780, 170, t, DollAt);
        VideoKit.Twinkles(c, 303, t, 8, new SKRect(30, 40, VideoKit.W - 30, 500), Style.Snow, Style.Lemon);
        VideoKit.Hearts(c, 404, t, DollAt + 0.3f, 7);
    }

    public float[] Sound()
    {
        var s = Synth.Buffer(VideoKit.Seconds);
        foreach (var n in new float[] { 65, 69, 72 }) Synth.Pad(s, 0, Synth.Midi(n), 0.06f, 2.5f, 0.3f, 0.45f);
        // Each item lands with a pop and a bell a step higher than the last.
        float[] steps = [77, 81, 84, 89];
        for (var i = 0; i < Items.Length; i++)
        {
            var at = Items[i].At;
            Synth.Sweep(s, at, k => 420 + 520 * MathF.Exp(-k / 0.012f), 0.7f, 0.03f, 0.08f);
            Synth.Strike(s, at + 0.03f, Synth.Midi(steps[i]), 0.45f, Synth.Bell, 0.45f);
        }
        Synth.Sweep(s, DollAt, k => (260 + 200 * MathF.Exp(-k / 0.05f)) * (1 + 0.1f * MathF.Sin(MathF.Tau * 12 * k)), 0.6f, 0.12f, 0.35f);
        foreach (var (n, k) in new[] { (89f, 0), (93f, 1), (96f, 2), (101f, 3) })
            Synth.Strike(s, DollAt + 0.2f + k * 0.09f, Synth.Midi(n), 0.35f, Synth.Bell, 0.55f);
        Synth.Mellow(s, 6000);
        Synth.Normalize(s, 0.45f);
        return s;
    }
}
