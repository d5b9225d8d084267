using Atelier.Engine.Skeletal;
using SkiaSharp;

namespace Atelier.ArtGen.Doll;

/// <summary>
/// A skeleton posed at one moment of one animation: world matrices of the bones (y up) and the attachment names
/// that the animation keyed on slots. Offsets follow the format: rotate and translate add to the set-up pose,
/// scale multiplies it; keys are linear unless stepped, and a bone turns the short way between keys.
/// </summary>
public sealed class SkeletonPose
{
    public Dictionary<string, SKMatrix> World { get; } = new();
    /// <summary>Slots whose attachment the animation sets at this moment (null: emptied).</summary>
    public Dictionary<string, string?> Keyed { get; } = new();

    public static SkeletonPose Sample(SkeletonFile skeleton, string? animation, float time)
    {
        var pose = new SkeletonPose();
        SkeletonFile.Animation? anim = null;
        if (animation != null && !skeleton.Animations.TryGetValue(animation, out anim))
            throw new ArgumentException("no animation " + animation);
        foreach (var bone in skeleton.Bones)
        {
            float rot = bone.Rotation, x = bone.X, y = bone.Y, sx = bone.ScaleX, sy = bone.ScaleY;
            if (anim != null && anim.Bones.TryGetValue(bone.Name, out var t))
            {
                if (t.Rotate is { Count: > 0 } r) rot += Angle(r, time);
                if (t.Translate is { Count: > 0 } m) { x += Value(m, time, k => k.X); y += Value(m, time, k => k.Y); }
                if (t.Scale is { Count: > 0 } s) { sx *= Value(s, time, k => k.X); sy *= Value(s, time, k => k.Y); }
            }
            var local = SKMatrix.CreateTranslation(x, y)
                .PreConcat(SKMatrix.CreateRotationDegrees(rot))
                .PreConcat(SKMatrix.CreateScale(sx, sy));
            pose.World[bone.Name] = bone.Parent == null ? local : pose.World[bone.Parent].PreConcat(local);
        }
        if (anim != null)
            foreach (var (slot, t) in anim.Slots)
                if (t.Attachment is { Count: > 0 } keys && keys[0].Time <= time)
                    pose.Keyed[slot] = keys.Last(k => k.Time <= time).Name;
        return pose;
    }

    private static (int Index, float Fraction) Locate<T>(List<T> keys, float time) where T : SkeletonFile.Key
    {
        if (time <= keys[0].Time) return (0, 0);
        var i = keys.FindLastIndex(k => k.Time <= time);
        if (i >= keys.Count - 1 || keys[i].Curve == "stepped") return (i, 0);
        return (i, (time - keys[i].Time) / (keys[i + 1].Time - keys[i].Time));
    }

    private static float Value(List<SkeletonFile.VectorKey> keys, float time, Func<SkeletonFile.VectorKey, float> get)
    {
        var (i, f) = Locate(keys, time);
        return f == 0 ? get(keys[i]) : get(keys[i]) + (get(keys[i + 1]) - get(keys[i])) * f;
    }

    private static float Angle(List<SkeletonFile.RotateKey> keys, float time)
    {
        var (i, f) = Locate(keys, time);
        if (f == 0) return keys[i].Angle;
        var delta = keys[i + 1].Angle - keys[i].Angle;
        delta -= 360 * MathF.Round(delta / 360);
        return keys[i].Angle + delta * f;
    }
}
