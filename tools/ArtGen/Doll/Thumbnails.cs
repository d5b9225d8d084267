using SkiaSharp;

namespace Atelier.ArtGen.Doll;

/// <summary>
/// Pictures of the wardrobe, made by posing the baked parts on the base skeleton: item thumbnails, and the
/// action, pose and face tiles of the category-0 group. Hair and skin show in preview colours.
/// </summary>
public sealed class Thumbnails(BakedPart body, IReadOnlyDictionary<int, BakedPart> parts)
{
    public const int ItemSize = 160, PoseSize = 256, FaceSize = 160;
    private static readonly SKRectI Bust = new(236, 96, 564, 476);
    private static readonly SKRectI FaceBox = new(258, 150, 542, 434);
    /// <summary>The whole doll with room for jumps and effects, so every action and pose tile has the same scale.</summary>
    private static readonly SKRectI Stage = new(60, 80, 740, 760);

    /// <summary>The whole doll with the height of a jump above it, so the frames of one motion line up.</summary>
    private static readonly SKRectI Leap = new(180, 90, 620, 760);

    /// <summary>The outfit action, pose and tab pictures show.</summary>
    public static readonly int[] Everyday = [53001, 52001, 54001, ReservedIds.DefaultBrows, 56001, ReservedIds.DefaultTop, 510001, 512001, 513001];

    private Outfit Dressed(IEnumerable<int> ids, int? with = null)
    {
        var outfit = new Outfit(body) { Skin = SKColor.Parse("#" + Palette.PreviewSkin), Hair = SKColor.Parse("#" + Palette.PreviewHair) };
        foreach (var id in ids) outfit.Wear(parts[id]);
        if (with is { } extra) outfit.Wear(parts[extra]);
        return outfit;
    }

    public byte[] Item(WardrobeItem item)
    {
        var head = new[] { 53001, 52001, 54001, ReservedIds.DefaultBrows, 56001 };
        switch (item.Category)
        {
            case Category.Body:
                var o = Dressed(head.Append(ReservedIds.DefaultTop));
                o.Skin = SKColor.Parse("#" + Palette.Bodies[item.ColorId - 1].Hex);
                return Frame(o, null, 0, Bust, ItemSize);
            case Category.Anim:
                return Action("action" + (item.Id - ReservedIds.FirstAction + 1));
            case Category.FrontHair or Category.BackHair:
                return Frame(Dressed(head, item.Id), null, 0, Bust, ItemSize);
            case Category.Eye or Category.Brow or Category.Mouth or Category.FaceDress:
                return Frame(Dressed(head, item.Id), null, 0, FaceBox, ItemSize);
            default:
                return Frame(new Outfit(body) { PartsOnly = true }.Wear(parts[item.Id]), null, 0, null, ItemSize);
        }
    }

    /// <summary>An action's tile: the everyday doll caught at the action's liveliest moment.</summary>
    public byte[] Action(string animation)
    {
        var anim = body.Skeleton.Animations[animation];
        var end = anim.Bones.Values.SelectMany(b => (b.Rotate ?? []).Select(k => k.Time).Concat((b.Translate ?? []).Select(k => k.Time))).DefaultIfEmpty(1).Max();
        return Frame(Dressed(Everyday), animation, end * 0.4f, Stage, PoseSize);
    }

    /// <summary>
    /// A category tab's picture: the hair on the everyday head, the body colour on the whole doll, an action as
    /// its tile shows it, every other piece on its own so small faces and feet fill the tab.
    /// </summary>
    public byte[] Tab(Category category, WardrobeItem item)
    {
        var head = new[] { 53001, 52001, 54001, ReservedIds.DefaultBrows, 56001 };
        switch (category)
        {
            case Category.Anim:
                return Frame(Dressed(Everyday), "action" + (item.Id - ReservedIds.FirstAction + 1), 0.5f, null, TabIcons.Size);
            case Category.Body:
                var doll = Dressed(head);
                doll.Skin = SKColor.Parse("#" + Palette.Bodies[item.ColorId - 1].Hex);
                return Frame(doll, null, 0, null, TabIcons.Size);
            case Category.FrontHair:
                return Frame(Dressed(head, item.Id), null, 0, Bust, TabIcons.Size);
            case Category.BackHair:
                // The whole length of the hair, or long hair would look like the fringe tab.
                using (var hair = PartBaker.Render(c => DollPainter.Draw(c, new Outfit(body) { PartsOnly = true }.Wear(parts[item.Id]),
                           SkeletonPose.Sample(body.Skeleton, null, 0), DollPainter.ArtSpace())))
                {
                    var length = PartBaker.Covered(hair);
                    return Frame(Dressed(head, item.Id), null, 0, SKRectI.Union(Bust, length), TabIcons.Size);
                }
            default:
                return Frame(new Outfit(body) { PartsOnly = true }.Wear(parts[item.Id]), null, 0, null, TabIcons.Size);
        }
    }

    /// <summary>The everyday doll at a moment of an animation (none: standing), in a frame that leaves room to jump.</summary>
    public byte[] Moment(string? animation, float time, int size) => Frame(Dressed(Everyday), animation, time, Leap, size);

    /// <summary>The head and shoulders of a doll wearing <paramref name="ids"/> in its own skin and hair colours.</summary>
    public byte[] DressedBust(IEnumerable<int> ids, SKColor skin, SKColor hair, int size)
    {
        var outfit = new Outfit(body) { Skin = skin, Hair = hair };
        foreach (var id in ids) outfit.Wear(parts[id]);
        return Frame(outfit, null, 0, Bust, size);
    }

    public byte[] Pose(string animation) => Frame(Dressed(Everyday), animation, 5, Stage, PoseSize);

    public byte[] Face(int faceId) => Frame(Dressed(Everyday, with: faceId), null, 0, FaceBox, FaceSize);

    /// <summary>Renders the outfit, cuts the box (or what it covers) and fits it in a square with a small margin.</summary>
    private byte[] Frame(Outfit outfit, string? animation, float time, SKRectI? box, int size)
    {
        var pose = SkeletonPose.Sample(body.Skeleton, animation, time);
        using var full = PartBaker.Render(c => DollPainter.Draw(c, outfit, pose, DollPainter.ArtSpace()));
        var rect = box ?? PartBaker.Covered(full);
        using var tile = new SKBitmap(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(tile))
        {
            canvas.Clear(SKColors.Transparent);
            var margin = size * 0.06f;
            var scale = MathF.Min(1.6f, MathF.Min((size - 2 * margin) / rect.Width, (size - 2 * margin) / rect.Height));
            float w = rect.Width * scale, h = rect.Height * scale;
            using var image = SKImage.FromBitmap(full);
            canvas.DrawImage(image, SKRect.Create(rect.Left, rect.Top, rect.Width, rect.Height),
                SKRect.Create((size - w) / 2, (size - h) / 2, w, h), new SKSamplingOptions(SKCubicResampler.Mitchell), null);
        }
        return Png.Encode(tile);
    }
}
