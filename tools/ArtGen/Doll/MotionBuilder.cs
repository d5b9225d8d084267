using Atelier.Engine.Skeletal;

namespace Atelier.ArtGen.Doll;

/// <summary>
/// Writes one animation from sparse key poses. The format interpolates linearly, so the builder lays eased
/// in-between keys at 20 per second: motions start and stop softly.
/// </summary>
public sealed class MotionBuilder
{
    private const float Step = 0.05f;
    public SkeletonFile.Animation Animation { get; } = new();

    public MotionBuilder Rotate(string bone, params (float T, float A)[] keys)
    {
        Timelines(bone).Rotate = Eased(keys.Select(k => (k.T, k.A, 0f)).ToArray())
            .Select(k => new SkeletonFile.RotateKey { Time = k.T, Angle = R(k.X) }).ToList();
        return this;
    }

    public MotionBuilder Move(string bone, params (float T, float X, float Y)[] keys)
    {
        Timelines(bone).Translate = Vectors(keys);
        return this;
    }

    public MotionBuilder Scale(string bone, params (float T, float X, float Y)[] keys)
    {
        Timelines(bone).Scale = Vectors(keys);
        return this;
    }

    /// <summary>Attachment keys (stepped by nature): null empties the slot.</summary>
    public MotionBuilder Show(string slot, params (float T, string? Name)[] keys)
    {
        if (!Animation.Slots.TryGetValue(slot, out var t)) Animation.Slots[slot] = t = new SkeletonFile.SlotTimelines();
        t.Attachment = keys.Select(k => new SkeletonFile.AttachmentKey { Time = R(k.T), Name = k.Name }).ToList();
        return this;
    }

    /// <summary>A hand shape held over a span: the plain hand hides, shape n (1–4 right, 5–8 left) shows.</summary>
    public MotionBuilder Hand(int shape, float from, float to)
    {
        var hand = shape <= 4 ? "handR" : "handL";
        var slot = "handshape" + shape;
        Show(hand, (0, hand), (from, null), (to, hand));
        return Show(slot, (0, null), (from, slot), (to, null));
    }

    /// <summary>A pose: every named offset eases in from the set-up pose over the given time and then holds.</summary>
    public MotionBuilder Pose(float ease, IEnumerable<(string Bone, float Angle)> rotations)
    {
        foreach (var (bone, angle) in rotations) Rotate(bone, (0, 0), (ease, angle));
        return this;
    }

    private List<SkeletonFile.VectorKey> Vectors((float T, float X, float Y)[] keys) =>
        Eased(keys).Select(k => new SkeletonFile.VectorKey { Time = k.T, X = R(k.X), Y = R(k.Y) }).ToList();

    private SkeletonFile.BoneTimelines Timelines(string bone)
    {
        if (!Animation.Bones.TryGetValue(bone, out var t)) Animation.Bones[bone] = t = new SkeletonFile.BoneTimelines();
        return t;
    }

    /// <summary>Adds smoothstep in-betweens between consecutive key poses.</summary>
    private static IEnumerable<(float T, float X, float Y)> Eased((float T, float X, float Y)[] keys)
    {
        for (var i = 0; i < keys.Length; i++)
        {
            yield return (R(keys[i].T), keys[i].X, keys[i].Y);
            if (i == keys.Length - 1) break;
            var (a, b) = (keys[i], keys[i + 1]);
            var steps = (int)MathF.Round((b.T - a.T) / Step);
            for (var s = 1; s < steps; s++)
            {
                var u = s / (float)steps;
                var e = u * u * (3 - 2 * u);
                yield return (R(a.T + (b.T - a.T) * u), a.X + (b.X - a.X) * e, a.Y + (b.Y - a.Y) * e);
            }
        }
    }

    private static float R(float v) => MathF.Round(v, 3);
}
