/*
 * Covers the runtime Skeleton: how bone transforms combine down the hierarchy, where attachment
 * corners land, and how slots are filled, emptied and reset. Geometry tests use a tiny chain of
 * bones whose results can be worked out by hand; slot tests use the doll and the hat part. Setting
 * a bone's local values does not by itself give new world values, so the geometry tests call
 * UpdateWorldTransform before they read any.
 */
using System.Numerics;
using Atelier.Engine.Skeletal;

namespace Atelier.Engine.Tests.Skeletal;

public class SkeletonTests
{
    /// <summary>
    /// Bones stand at the origin unless a test moves them. The picture is 4 by 2, shifted 2 along
    /// the child bone and turned by 90, so offset, size and rotation each leave a visible trace in
    /// the corners.
    /// </summary>
    private const string Chain = """
        { "bones": [ { "name": "root" }, { "name": "parent", "parent": "root" }, { "name": "child", "parent": "parent" } ],
          "slots": [ { "name": "s", "bone": "child", "attachment": "a" } ],
          "skins": [ { "attachments": { "s": { "a": { "x": 2, "width": 4, "height": 2, "rotation": 90 } } } } ] }
        """;

    /// <summary>
    /// The local position is scaled by the parent, then rotated, then moved. In the second row (5,
    /// 1) scales to (10, 3), turns by 90 to (-3, 10) and shifts by 10 to (7, 10). In the third, 180
    /// + 30 = 210 is reported as -150, so world rotation wraps round.
    /// </summary>
    [Theory]
    // parent x, y, rotation, scaleX, scaleY | child x, y, rotation | expected child world x, y, rotation
    [InlineData(10, 0, 0, 1, 1, 5, 1, 0, 15, 1, 0)]
    [InlineData(10, 0, 90, 2, 3, 5, 1, 0, 7, 10, 90)]
    [InlineData(0, 0, 180, 1, 1, 5, 0, 30, -5, 0, -150)]
    [InlineData(3, 4, 45, 2, 2, 1, 0, 45, 4.4142137, 5.4142137, 90)]
    public void Child_world_transform_follows_a_rotated_and_scaled_parent(
        float px, float py, float pr, float psx, float psy, float cx, float cy, float cr, float wx, float wy, float wr)
    {
        // The root stays at its defaults, so the parent's local values are also its world values.
        var skeleton = new Skeleton(SkeletonData.Load(Chain));
        var parent = skeleton.FindBone("parent")!;
        (parent.X, parent.Y, parent.Rotation, parent.ScaleX, parent.ScaleY) = (px, py, pr, psx, psy);
        var child = skeleton.FindBone("child")!;
        (child.X, child.Y, child.Rotation) = (cx, cy, cr);

        skeleton.UpdateWorldTransform();

        Assert.Equal(wx, child.WorldX, 3);
        Assert.Equal(wy, child.WorldY, 3);
        Assert.Equal(wr, child.WorldRotation, 3);
    }

    /// <summary>
    /// A negative scale on the skeleton is how a character is turned to face the other way; bones
    /// and pictures must flip together or the parts would come apart.
    /// </summary>
    [Fact]
    public void Negative_skeleton_scale_mirrors_bones_and_attachment_corners()
    {
        var skeleton = new Skeleton(SkeletonData.Load(Chain));
        skeleton.FindBone("child")!.X = 10;
        skeleton.UpdateWorldTransform();
        // Corners returns a new array, so these values survive the second update.
        var plain = Corners(skeleton);

        skeleton.ScaleX = -1;
        skeleton.UpdateWorldTransform();
        var mirrored = Corners(skeleton);

        Assert.Equal(-10f, skeleton.FindBone("child")!.WorldX);
        // Compared index by index: the corner that was bottom-left keeps its place in the array
        // after the flip, so the winding reverses. For example (13, -2) becomes (-13, -2).
        Assert.Equal(plain.Select(p => new Vector2(-p.X, p.Y)), mirrored);
    }

    [Fact]
    public void Attachment_corners_apply_the_attachment_offset_and_rotation_within_the_bone()
    {
        var skeleton = new Skeleton(SkeletonData.Load(Chain));
        var parent = skeleton.FindBone("parent")!;
        (parent.X, parent.Rotation) = (100, 90);
        skeleton.UpdateWorldTransform();

        // The offset of 2 along the bone points up; the picture is turned 90° by itself and 90° by the bone,
        // so its bottom-left corner ends at the top-right of a 4x2 box centred on (100, 2).
        var c = Corners(skeleton);
        // The order is bottom-left, top-left, top-right, bottom-right of the unturned picture.
        // Bottom-left (-2, -1) turned by 180 is (2, 1), and added to the centre (100, 2) it gives
        // (102, 3).
        Vector2[] expected = [new(102, 3), new(102, 1), new(98, 1), new(98, 3)];
        for (var i = 0; i < 4; i++)
        {
            Assert.Equal(expected[i].X, c[i].X, 3);
            Assert.Equal(expected[i].Y, c[i].Y, 3);
        }
    }

    /// <summary>
    /// Reads the first slot, which must hold an attachment, and uses the bone's current world
    /// transform, so run UpdateWorldTransform after moving bones.
    /// </summary>
    private static Vector2[] Corners(Skeleton skeleton)
    {
        var slot = skeleton.Slots[0];
        var corners = new Vector2[4];
        slot.Attachment!.ComputeCorners(slot.Bone, corners);
        return corners;
    }

    [Fact]
    public void Setup_pose_restores_bones_attachments_and_colours()
    {
        var data = SkeletalFixtures.LoadDoll();
        var part = SkeletonData.Load(SkeletalFixtures.HatPart);
        var skeleton = new Skeleton(data);
        var hair = skeleton.FindSlot("hair")!;
        // Kept so the reset can be checked by reference: the very same attachment object must come
        // back, not merely one of the same name.
        var setupHair = hair.Attachment;

        skeleton.FindBone("arm")!.Rotation = 5;
        skeleton.FindBone("body")!.ScaleY = 3;
        // An attachment from another skeleton's skin is a harder case than one of the doll's own,
        // since the reset cannot find it in the doll's data.
        hair.Attachment = part.Skins[0].GetAttachment("hair", "hair_long");
        hair.Color = new Color(0.2f, 0.3f, 0.4f);
        skeleton.FindSlot("arm")!.Attachment = null;
        skeleton.FindSlot("hat")!.Attachment = part.Skins[0].GetAttachment("hat", "cap");

        skeleton.SetToSetupPose();

        Assert.Equal(90f, skeleton.FindBone("arm")!.Rotation);
        Assert.Equal(1f, skeleton.FindBone("body")!.ScaleY);
        Assert.Same(setupHair, hair.Attachment);
        // The fixture gives the hair slot no colour, and the default is white; the arm slot below
        // has a colour of its own to return to.
        Assert.Equal(Color.White, hair.Color);
        Assert.Equal("arm", skeleton.FindSlot("arm")!.Attachment!.Name);
        Assert.Equal(data.FindSlot("arm")!.Color, skeleton.FindSlot("arm")!.Color);
        // A slot that is empty at setup must be emptied again, not left holding the borrowed cap.
        Assert.Null(skeleton.FindSlot("hat")!.Attachment);
    }

    /// <summary>
    /// Changes one bone and one slot, then resets one kind at a time and checks that the other kind
    /// kept its change.
    /// </summary>
    [Fact]
    public void Bones_and_slots_can_be_reset_separately()
    {
        var skeleton = new Skeleton(SkeletalFixtures.LoadDoll());
        skeleton.FindBone("arm")!.Rotation = 5;
        skeleton.FindSlot("arm")!.Color = Color.Black;

        skeleton.SetSlotsToSetupPose();
        Assert.Equal(5f, skeleton.FindBone("arm")!.Rotation);
        Assert.NotEqual(Color.Black, skeleton.FindSlot("arm")!.Color);

        // The slot reset has just restored this colour, so it is changed again; otherwise the last
        // assertion could not tell whether the bone reset left slots alone.
        skeleton.FindSlot("arm")!.Color = Color.Black;
        skeleton.SetBonesToSetupPose();
        Assert.Equal(90f, skeleton.FindBone("arm")!.Rotation);
        Assert.Equal(Color.Black, skeleton.FindSlot("arm")!.Color);
    }

    [Fact]
    public void Attachments_copy_from_a_part_into_the_slot_of_the_same_name_and_keep_their_picture()
    {
        var doll = new Skeleton(SkeletalFixtures.LoadDoll(new FakeAtlas("doll")));
        var part = SkeletonData.Load(SkeletalFixtures.HatPart, new FakeAtlas("part"));

        // Every attachment of the part's default skin goes into the doll's slot of the same name.
        foreach (var (slotName, attachments) in part.Skins[0].Attachments)
        foreach (var name in attachments.Keys)
        {
            // Slot indices belong to one skeleton: "hat" is 0 in the part but 3 in the doll. The
            // part's index is used for its own skin, and the name to find the doll's slot.
            var fromPart = part.Skins[0].GetAttachment(part.FindSlotIndex(slotName), name);
            doll.FindSlot(slotName)!.Attachment = fromPart;
        }

        Assert.Equal("hair_long", doll.FindSlot("hair")!.Attachment!.Name);
        Assert.Equal("part:p/hair_long", doll.FindSlot("hair")!.Attachment!.Region!.Texture);
        Assert.Equal("part:cap", doll.FindSlot("hat")!.Attachment!.Region!.Texture);
        // Slots the part does not mention keep the doll's picture.
        Assert.Equal("doll:body", doll.FindSlot("body")!.Attachment!.Region!.Texture);
        // The part's own skeleton is untouched by lending.
        Assert.Equal("hair_long", new Skeleton(part).FindSlot("hair")!.Attachment!.Name);
    }

    /// <summary>
    /// The result tells whether the request was carried out: an unknown slot or attachment gives
    /// false and leaves the slot as it was, while a null name is a valid request to empty it and
    /// gives true.
    /// </summary>
    [Fact]
    public void SetAttachment_uses_the_default_skin_and_changes_nothing_for_unknown_names()
    {
        var skeleton = new Skeleton(SkeletalFixtures.LoadDoll());
        var hair = skeleton.FindSlot("hair")!;

        Assert.True(skeleton.SetAttachment("hair", "hair_b"));
        Assert.Equal("hair_b", hair.Attachment!.Name);
        Assert.False(skeleton.SetAttachment("hair", "no_such"));
        Assert.False(skeleton.SetAttachment("no_such", "hair_a"));
        Assert.Equal("hair_b", hair.Attachment!.Name);
        Assert.True(skeleton.SetAttachment("hair", null));
        Assert.Null(hair.Attachment);
    }
}
