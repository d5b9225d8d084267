/*
 * Carries a bone's local transform through blending: Of reads it from a live bone or from set-up
 * data, Lerp mixes two, and WriteTo hands the result to a bone.
 */
namespace Atelier.Engine.Skeletal;

/// <summary>A bone's local transform as a value, for blending poses before they reach the skeleton.</summary>
internal struct BonePose
{
    public float Rotation, X, Y, ScaleX, ScaleY;

    public static BonePose Of(Bone bone) => new()
    {
        Rotation = bone.Rotation, X = bone.X, Y = bone.Y, ScaleX = bone.ScaleX, ScaleY = bone.ScaleY,
    };

    public static BonePose Of(BoneData data) => new()
    {
        Rotation = data.Rotation, X = data.X, Y = data.Y, ScaleX = data.ScaleX, ScaleY = data.ScaleY,
    };

    /// <summary>
    /// Rotation takes the short way and is not wrapped: from 170 to -170 the delta is 20, so t =
    /// 0.5 gives 180 and t = 1 gives 190.
    /// </summary>
    public static BonePose Lerp(in BonePose from, in BonePose to, float t) => new()
    {
        Rotation = from.Rotation + Angles.ShortDelta(from.Rotation, to.Rotation) * t,
        X = from.X + (to.X - from.X) * t,
        Y = from.Y + (to.Y - from.Y) * t,
        ScaleX = from.ScaleX + (to.ScaleX - from.ScaleX) * t,
        ScaleY = from.ScaleY + (to.ScaleY - from.ScaleY) * t,
    };

    /// <summary>
    /// Properties outside the mask keep the bone's current values, so a rotation set by code
    /// survives when Rotate is not in it.
    /// </summary>
    public readonly void WriteTo(Bone bone, Channel channels)
    {
        if ((channels & Channel.Rotate) != 0) bone.Rotation = Rotation;
        if ((channels & Channel.Translate) != 0) { bone.X = X; bone.Y = Y; }
        if ((channels & Channel.Scale) != 0) { bone.ScaleX = ScaleX; bone.ScaleY = ScaleY; }
    }
}
