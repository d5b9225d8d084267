using System.Numerics;

namespace Atelier.Engine.Skeletal;

/// <summary>
/// Keeps its node on a bone of a <see cref="Skeletal.SkeletonGraphic"/> (after the skeleton was posed this
/// frame), optionally turned as the bone is. The node may sit anywhere in the tree; the usual place is a
/// child of the graphic's node.
/// </summary>
public sealed class BoneFollower : Behaviour
{
    private Bone? bone;

    public SkeletonGraphic? SkeletonGraphic { get; set; }
    public string? BoneName { get; set; }
    public bool FollowBoneRotation { get; set; }

    protected internal override void LateUpdate() => Follow();

    /// <summary>Moves the node onto the bone now; false when there is no such bone to follow.</summary>
    public bool Follow()
    {
        if (SkeletonGraphic is not { Skeleton: { } skeleton } graphic || string.IsNullOrEmpty(BoneName)) return false;
        if (bone is null || bone.Skeleton != skeleton || bone.Name != BoneName)
        {
            bone = skeleton.FindBone(BoneName);
            if (bone is null)
            {
                Log.WarningOnce($"skeletal.follow.{skeleton.Data.Name}.{BoneName}",
                    $"Bone follower on '{Node.Name}': skeleton '{skeleton.Data.Name}' has no bone '{BoneName}'");
                return false;
            }
        }

        var source = graphic.Node;
        var local = new Vector2(bone.WorldX, bone.WorldY);
        if (Node.Parent == source)
        {
            Node.LocalPosition = new Vector3(local, Node.LocalPosition.Z);
            if (FollowBoneRotation) Node.LocalRotation = bone.WorldRotation;
            return true;
        }

        var world = source.TransformPoint(local);
        Node.Position = new Vector3(world, Node.Position.Z);
        if (FollowBoneRotation)
        {
            // The bone's direction through the graphic's world matrix, so mirroring and rotation carry over.
            var axis = Vector2.TransformNormal(new Vector2(bone.A, bone.C), source.WorldMatrix);
            var angle = MathF.Atan2(axis.Y, axis.X) * 180 / MathF.PI;
            Node.LocalRotation = angle - (Node.Parent?.WorldRotation ?? 0);
        }
        return true;
    }

    protected internal override void OnCloned() => bone = null;
}
