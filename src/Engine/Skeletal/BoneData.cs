/*
 * Copies a bone's set-up values out of the file record into get-only properties, from which
 * Bone.SetToSetupPose and BonePose.Of take their starting values.
 */
namespace Atelier.Engine.Skeletal;

/// <summary>A bone as the skeleton file defines it: its parent and its set-up transform.</summary>
public sealed class BoneData
{
    internal BoneData(int index, string name, BoneData? parent, SkeletonFile.Bone source)
    {
        Index = index;
        Name = name;
        Parent = parent;
        Length = source.Length;
        X = source.X;
        Y = source.Y;
        Rotation = source.Rotation;
        ScaleX = source.ScaleX;
        ScaleY = source.ScaleY;
    }

    public int Index { get; }
    public string Name { get; }
    public BoneData? Parent { get; }
    public float Length { get; }
    /// <summary>
    /// Offset in the parent's space: Bone.UpdateWorldTransform runs it through the parent's world
    /// matrix.
    /// </summary>
    public float X { get; }
    public float Y { get; }
    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation { get; }
    /// <summary>
    /// A factor, so 1 keeps the size and a negative value mirrors that axis.
    /// </summary>
    public float ScaleX { get; }
    public float ScaleY { get; }

    public override string ToString() => Name;
}
