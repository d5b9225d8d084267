/*
 * Checks that a BoneFollower keeps its node on a named bone of a SkeletonGraphic, wherever the two
 * sit in the node tree. The constructor sets up a "Role" node whose graphic plays "jump", and
 * Follower adds a following node under a chosen parent. Each test then lets the host run frames,
 * since the follower moves during them, and compares its node with the bone.
 */
using System.Numerics;
using Atelier.Engine.Skeletal;

namespace Atelier.Engine.Tests.Skeletal;

public sealed class BoneFollowerTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly Node root;
    private readonly SkeletonGraphic graphic;

    public BoneFollowerTests()
    {
        root = host.World.CreateRoot("Canvas");
        graphic = new Node("Role", root).AddComponent<SkeletonGraphic>();
        // Set before Initialize; the first test relies on this animation being current on track 0.
        graphic.StartingAnimation = "jump";
        graphic.Initialize(SkeletalFixtures.LoadDoll());
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The parent decides what is tested: under the graphic's own node, local and skeleton
    /// coordinates coincide, while elsewhere the follower has to convert between spaces. The
    /// settings are assigned after AddComponent returns, so Awake has already run without them.
    /// </summary>
    private BoneFollower Follower(Node parent, string bone, bool rotation = false)
    {
        var follower = new Node("Spawn", parent).AddComponent<BoneFollower>();
        (follower.SkeletonGraphic, follower.BoneName, follower.FollowBoneRotation) = (graphic, bone, rotation);
        return follower;
    }

    [Theory]
    [InlineData(0.25f)]
    [InlineData(0.5f)]
    [InlineData(1f)]
    public void A_child_follower_tracks_its_bone_as_the_animation_moves_it(float time)
    {
        var follower = Follower(graphic.Node, "head");
        host.Advance(time);

        // "jump" moves the body by (10, 50)·t and scales it by (1 + t, 1 - t/2); the head sits 60 above it.
        var t = graphic.AnimationState!.GetCurrent(0)!.AnimationTime;
        var p = follower.Node.LocalPosition;
        Assert.Equal(10 * t, p.X, 2);
        // At t = 0.5 the body is at 125 and the 60 above it shrinks by 0.75 to 45, so the head is
        // at 170.
        Assert.Equal(100 + 50 * t + 60 * (1 - t / 2), p.Y, 2);
    }

    [Fact]
    public void A_follower_elsewhere_in_the_tree_lands_on_the_bone_of_a_mirrored_rotated_character()
    {
        var character = graphic.Node;
        character.LocalPosition = new Vector3(300, 200, 0);
        // The negative x scale mirrors the character, so its rotation cannot simply be added to
        // the bone's. The head ends up at 180 + 30 = 210 degrees, which is -150.
        character.LocalScale = new Vector3(-2, 2, 1);
        character.LocalRotation = 30;
        // Parented to the canvas root, outside the character, so the bone's position has to pass
        // through the character's transform to be right.
        var follower = Follower(root, "head", rotation: true);

        host.Step(2);

        var bone = graphic.Skeleton!.FindBone("head")!;
        var expected = character.TransformPoint(new Vector2(bone.WorldX, bone.WorldY));
        Assert.Equal(expected.X, follower.Node.Position.X, 2);
        Assert.Equal(expected.Y, follower.Node.Position.Y, 2);
        // The head points along +x; mirrored it points along -x (180°), and the character turns it 30° more.
        Assert.Equal(-150f, follower.Node.LocalRotation, 2);
    }

    [Fact]
    public void Switching_the_bone_name_moves_the_follower_to_the_new_bone()
    {
        var follower = Follower(graphic.Node, "arm", rotation: true);
        host.Step(2);
        Assert.Equal(90f, follower.Node.LocalRotation, 2);

        // The name is changed after the follower has already tracked "arm", so a bone looked up
        // earlier must not be kept; one frame is enough to switch.
        follower.BoneName = "head";
        host.Step();
        var head = graphic.Skeleton!.FindBone("head")!;
        Assert.Equal(new Vector2(head.WorldX, head.WorldY), new Vector2(follower.Node.LocalPosition.X, follower.Node.LocalPosition.Y));
        Assert.Equal(0f, follower.Node.LocalRotation, 2);
    }

    [Fact]
    public void An_unknown_bone_leaves_the_follower_in_place_and_warns_once()
    {
        using var log = new LogCapture();
        var follower = Follower(graphic.Node, "tail");
        // A position that is neither the origin nor a bone's, so any write by the follower would
        // show.
        follower.Node.LocalPosition = new Vector3(7, 8, 0);

        // Three frames meet the unknown name, yet a single warning may be logged.
        host.Step(3);

        Assert.Equal(new Vector3(7, 8, 0), follower.Node.LocalPosition);
        Assert.Single(log.Lines, l => l.Message.Contains("'tail'"));
    }
}
