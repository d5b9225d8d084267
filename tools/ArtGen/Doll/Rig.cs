/*
 * Holds the skeleton as two tables, one of bones with their pivots and one of slots with their
 * bones, and turns them into skeleton file records. PartBaker.Bake asks BoneOf and then PivotOf
 * where a picture hangs, and takes the bone and slot records from Bones and Slots. Both sides read
 * the same pivots through G.ToWorld, which is what keeps pictures and bones aligned. The lookup
 * dictionaries are filled once from the tables, so a table edit reaches every method here.
 */
using Atelier.Engine.Skeletal;
using SkiaSharp;
using G = Atelier.ArtGen.Doll.DollGeometry;

namespace Atelier.ArtGen.Doll;

/// <summary>
/// The bones and slots of the base skeleton "10001", shared by every part so that a part's pictures sit on the
/// same bones. Set-up bones carry no rotation or scale, so a picture's offset is simply its centre minus its
/// bone's pivot.
/// </summary>
public static class Rig
{
    /// <summary>
    /// Pivots are absolute points in art space, not offsets from the parent, so moving one leaves
    /// its children where they are and only changes the offsets Bones works out. Each parent stands
    /// before its children, and Bones keeps that order. "body" shares its pivot with "role" but the
    /// legs hang from "role", so turning "body" moves the torso, arms and head without the legs.
    /// </summary>
    private static readonly (string Name, string? Parent, SKPoint Pivot)[] BoneList =
    [
        ("root", null, new SKPoint(G.MidX, G.GroundY)),
        ("role", "root", new SKPoint(G.MidX, G.HipY)),
        ("body", "role", new SKPoint(G.MidX, G.HipY)),
        ("neck", "body", new SKPoint(G.MidX, 428)),
        ("head", "neck", new SKPoint(G.MidX, 410)),
        ("hair", "head", new SKPoint(G.MidX, 320)),
        ("eyeR", "head", G.EyeR),
        ("eyeL", "head", G.EyeL),
        ("armR_up", "body", G.ShoulderR),
        ("armR_down", "armR_up", G.ElbowR),
        ("handR", "armR_down", G.WristR),
        ("armL_up", "body", G.ShoulderL),
        ("armL_down", "armL_up", G.ElbowL),
        ("handL", "armL_down", G.WristL),
        ("legR_up", "role", G.HipR),
        ("legR_down", "legR_up", G.KneeR),
        ("legL_up", "role", G.HipL),
        ("legL_down", "legL_up", G.KneeL),
        ("wingR", "body", new SKPoint(388, 456)),
        ("wingL", "body", new SKPoint(412, 456)),
        ("fx", "role", new SKPoint(G.MidX, 150)),
    ];

    /// <summary>Slots in draw order (first drawn at the back) with their bones.</summary>
    private static readonly (string Slot, string Bone)[] SlotList =
    [
        ("wingR", "wingR"), ("wingL", "wingL"), ("hair", "hair"),
        ("legR_up", "legR_up"), ("legR_down", "legR_down"), ("legL_up", "legL_up"), ("legL_down", "legL_down"),
        ("sockR_up", "legR_up"), ("sockR", "legR_down"), ("sockL_up", "legL_up"), ("sockL", "legL_down"),
        ("shoeR", "legR_down"), ("shoeL", "legL_down"),
        ("trousersR_up", "legR_up"), ("trousersR_down", "legR_down"),
        ("trousersL_up", "legL_up"), ("trousersL_down", "legL_down"),
        ("neck", "neck"), ("body", "body"), ("trousers", "body"), ("skirt", "body"),
        ("ssts", "body"), ("lsts_body", "body"), ("dress_body", "body"), ("coat_body", "body"),
        ("necklace", "body"), ("scarf", "body"), ("package", "body"),
        ("armR_up", "armR_up"), ("armR_down", "armR_down"), ("handR", "handR"),
        ("handshape1", "handR"), ("handshape2", "handR"), ("handshape3", "handR"), ("handshape4", "handR"),
        ("ssts_armR", "armR_up"), ("lsts_armR_up", "armR_up"), ("lsts_armR_down", "armR_down"),
        ("dress_armR_up", "armR_up"), ("dress_armR_down", "armR_down"),
        ("coat_armR_up", "armR_up"), ("coat_armR_down", "armR_down"),
        ("armL_up", "armL_up"), ("armL_down", "armL_down"), ("handL", "handL"),
        ("handshape5", "handL"), ("handshape6", "handL"), ("handshape7", "handL"), ("handshape8", "handL"),
        ("ssts_armL", "armL_up"), ("lsts_armL_up", "armL_up"), ("lsts_armL_down", "armL_down"),
        ("dress_armL_up", "armL_up"), ("dress_armL_down", "armL_down"),
        ("coat_armL_up", "armL_up"), ("coat_armL_down", "armL_down"),
        ("head", "head"), ("eyeR", "eyeR"), ("eyeL", "eyeL"), ("mouth", "head"),
        ("facesticker", "head"), ("bangs", "head"), ("brow", "head"), ("glasses", "head"),
        ("hairclip", "head"), ("headdress", "head"), ("fx", "fx"),
    ];

    /// <summary>The slots the body colour tints, in the order the character model lists them.</summary>
    public static readonly string[] BodySlots =
    [
        "armR_up", "armR_down", "handR", "legR_up", "legR_down", "legL_up", "legL_down", "body", "neck", "armL_up",
        "head", "armL_down", "handL", "handshape1", "handshape2", "handshape3", "handshape4", "handshape5",
        "handshape6", "handshape7", "handshape8",
    ];

    /// <summary>
    /// Follows draw order, back to front.
    /// </summary>
    public static IEnumerable<string> SlotNames => SlotList.Select(s => s.Slot);

    /// <summary>
    /// Static fields are initialised in textual order, so this must stay below SlotList, as Pivots
    /// must stay below BoneList. A slot listed twice would make ToDictionary throw and leave the
    /// whole class unusable.
    /// </summary>
    private static readonly Dictionary<string, string> SlotBones = SlotList.ToDictionary(s => s.Slot, s => s.Bone);

    /// <summary>
    /// Throws on an unknown slot, which stops Bake at a misspelt picture slot; Slots would merely
    /// leave that name out.
    /// </summary>
    public static string BoneOf(string slot) =>
        SlotBones.TryGetValue(slot, out var b) ? b : throw new ArgumentException("no slot " + slot);

    private static readonly Dictionary<string, SKPoint> Pivots = BoneList.ToDictionary(b => b.Name, b => b.Pivot);

    /// <summary>A bone's pivot in art space.</summary>
    public static SKPoint PivotOf(string bone) =>
        Pivots.TryGetValue(bone, out var p) ? p : throw new ArgumentException("no bone " + bone);

    /// <summary>
    /// Builds new records on each call, so a caller may change its list without touching another
    /// part's skeleton.
    /// </summary>
    public static List<SkeletonFile.Bone> Bones() => BoneList.Select(b =>
    {
        var world = G.ToWorld(b.Pivot);
        // The root has no parent and is measured from the world origin, so its offset is its world
        // position. Every other bone stores the difference between two world points: "body" gets
        // 0, 0 because its pivot equals that of "role".
        var parent = b.Parent == null ? new SKPoint(0, 0) : G.ToWorld(PivotOf(b.Parent));
        return new SkeletonFile.Bone
        {
            Name = b.Name, Parent = b.Parent,
            X = Round(world.X - parent.X), Y = Round(world.Y - parent.Y),
        };
    }).ToList();

    /// <summary>Slot records for the given slots, kept in the base skeleton's draw order.</summary>
    public static List<SkeletonFile.Slot> Slots(IEnumerable<string> slots, Func<string, string?> setupAttachment)
    {
        // A set drops duplicates and makes the caller's order irrelevant.
        var wanted = slots.ToHashSet();
        // Filtering the table rather than walking the request is what keeps the draw order: asking
        // for "mouth" and "hair" gives "hair" first. Names missing from the table are skipped
        // silently. The callback runs only for the slots kept, and a null from it leaves the slot
        // empty in the set-up pose.
        return SlotList.Where(s => wanted.Contains(s.Slot))
            .Select(s => new SkeletonFile.Slot { Name = s.Slot, Bone = s.Bone, Attachment = setupAttachment(s.Slot) })
            .ToList();
    }

    /// <summary>
    /// Keeps two decimals, with exact halves going to the even digit, so 0.125 becomes 0.12. Bake
    /// rounds attachment offsets with it too. Offsets are rounded one by one, so a long bone chain
    /// can add up several errors of up to 0.005.
    /// </summary>
    public static float Round(float v) => MathF.Round(v, 2);
}
