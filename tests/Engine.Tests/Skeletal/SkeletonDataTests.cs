/*
 * Checks how skeleton JSON becomes SkeletonData: the parsed hierarchy, slots, skins and
 * animations, the defaults for absent sections, the error messages for bad input, and the later
 * binding of attachments to atlas regions. Most cases load a small inline document, while the
 * broad ones use the shared doll. Where world positions matter, a Skeleton is built from the data,
 * because the data itself holds only the setup values.
 */
using Atelier.Engine.Skeletal;

namespace Atelier.Engine.Tests.Skeletal;

public class SkeletonDataTests
{
    /// <summary>
    /// One pass over the doll, with a sample from each section of the format; the expected values
    /// are read straight off the fixture's text.
    /// </summary>
    [Fact]
    public void Load_reads_hierarchy_draw_order_skins_animations_and_events()
    {
        var data = SkeletalFixtures.LoadDoll();

        Assert.Equal("doll", data.Name);
        Assert.Equal("doll", data.AtlasName);
        Assert.Equal("body", data.FindBone("arm")!.Parent!.Name);
        Assert.Null(data.FindBone("root")!.Parent);
        Assert.Equal(["body", "arm", "hair", "hat"], data.Slots.Select(s => s.Name));
        // Colours are hex in red, green, blue, alpha order: "ff8080ff" gives 0x80 = 128, hence
        // 128/255 for green and blue.
        Assert.Equal(new Color(1, 128 / 255f, 128 / 255f, 1), data.FindSlot("arm")!.Color);
        Assert.Null(data.FindSlot("hat")!.AttachmentName);

        var skin = data.Skins[0];
        Assert.Equal(["body", "arm", "hair"], skin.Attachments.Keys);
        // The explicit path wins as region name; "hair_a" below has no path, so its own name is
        // used.
        Assert.Equal("hair_curly", skin.Attachments["hair"]["hair_b"].RegionName);
        Assert.Equal("hair_a", skin.GetAttachment(data.FindSlotIndex("hair"), "hair_a")!.RegionName);
        // Lookup by slot name and by slot index must reach the same object; index 2 is "hair", the
        // third slot of the doll.
        Assert.Same(skin.GetAttachment("hair", "hair_b"), skin.GetAttachment(2, "hair_b"));

        Assert.Equal(4f, data.FindAnimation("spin")!.Duration);
        // The key overrides only what it states: its int 7 is used, while the string "hey" comes
        // from the event's definition.
        var shout = data.FindAnimation("wave")!.Events.Single(e => e.Name == "shout");
        Assert.Equal((1f, 7, "hey"), (shout.Time, shout.Int, shout.String));
    }

    [Fact]
    public void A_file_without_skins_still_has_a_default_skin()
    {
        // No "skins" section at all, yet Skins[0] must exist, since callers index it without a
        // check.
        var data = SkeletonData.Load("""{ "bones": [ { "name": "root" } ], "slots": [ { "name": "s", "bone": "root" } ] }""");
        Assert.Empty(data.Skins[0].Attachments);
        Assert.Null(new Skeleton(data).Slots[0].Attachment);
    }

    [Fact]
    public void Bones_may_be_listed_before_their_parents()
    {
        // The order is fully reversed, child first. A parent's transform has to be worked out
        // before its child's, so the loader or skeleton must not rely on file order: 100 + 10 + 1
        // = 111.
        var data = SkeletonData.Load("""
            { "bones": [ { "name": "child", "parent": "mid", "x": 1 }, { "name": "mid", "parent": "root", "x": 10 }, { "name": "root", "x": 100 } ] }
            """);
        var skeleton = new Skeleton(data);
        Assert.Equal(111f, skeleton.FindBone("child")!.WorldX);
    }

    /// <summary>
    /// Each row pairs a broken document with a fragment of the message, usually the name of the
    /// offending item, so that a content author can find it. Malformed JSON and wrong value types
    /// must also surface as SkeletonDataException, not as the parser's own exception.
    /// </summary>
    [Theory]
    [InlineData("not json", "skeleton JSON")]
    [InlineData("null", "null")]
    [InlineData("""{ "bones": 5 }""", "skeleton JSON")]
    [InlineData("""{ "bones": [ { "name": "a", "parent": "b" } ] }""", "parent 'b' does not exist")]
    [InlineData("""{ "bones": [ { "name": "a" }, { "name": "a" } ] }""", "bone 'a' is defined twice")]
    [InlineData("""{ "bones": [ { "name": "a", "parent": "b" }, { "name": "b", "parent": "a" } ] }""", "its own ancestor")]
    [InlineData("""{ "bones": [ { } ] }""", "bone 0 has no name")]
    [InlineData("""{ "bones": [ { "name": "a" } ], "slots": [ { "name": "s", "bone": "x" } ] }""", "slot 's': bone 'x' does not exist")]
    [InlineData("""{ "bones": [ { "name": "a" } ], "slots": [ { "name": "s", "bone": "a", "color": "red" } ] }""", "colour 'red'")]
    [InlineData("""{ "skins": [ { "attachments": { "nope": { } } } ] }""", "slot 'nope' does not exist")]
    [InlineData("""{ "bones": [ { "name": "a" } ], "animations": { "x": { "bones": { "b": { } } } } }""", "animation 'x': bone 'b' does not exist")]
    [InlineData("""{ "bones": [ { "name": "a" } ], "animations": { "x": { "bones": { "a": { "rotate": [ { "time": 0, "curve": "bezier" } ] } } } } }""", "unknown curve 'bezier'")]
    [InlineData("""{ "bones": [ { "name": "a" } ], "animations": { "x": { "bones": { "a": { "rotate": [ { "time": -1 } ] } } } } }""", "must be zero or more")]
    [InlineData("""{ "bones": [ { "name": "a" } ], "animations": { "x": { "bones": { "a": { "rotate": [ null ] } } } } }""", "key 0 is null")]
    [InlineData("""{ "animations": { "x": { "events": [ { "time": 0, "name": "boom" } ] } } }""", "event 'boom' is not defined")]
    [InlineData("""{ "animations": { "x": null } }""", "animation 'x' is null")]
    public void Bad_files_fail_with_a_message_that_says_where(string json, string expected)
    {
        var e = Assert.Throws<SkeletonDataException>(() => SkeletonData.Load(json));
        Assert.Contains(expected, e.Message);
    }

    [Fact]
    public void Regions_resolve_through_the_atlas_and_missing_ones_are_counted()
    {
        // Rectangles are x, y, width, height in pixels from the top-left corner, as the arm shows:
        // (50 + 100) / 200 = 0.75 for U2. The three-number entry is malformed on purpose.
        var page = new AtlasPage("page", 200, 100, new Dictionary<string, int[]>
        {
            ["body"] = [0, 0, 50, 100], ["arm"] = [50, 10, 100, 30], ["hair_a"] = [1, 2, 3],
        });
        // Forgetting the once-keys matters here: a warning already logged by an earlier test could
        // otherwise stay silent.
        using var log = new LogCapture();

        var data = SkeletalFixtures.LoadDoll();
        var missing = data.ResolveRegions(page);

        Assert.Equal(2, missing); // hair_a (malformed rect) and hair_curly
        var arm = data.Skins[0].GetAttachment("arm", "arm")!.Region!;
        Assert.Equal(("page", 0.25f, 0.75f), (arm.Texture, arm.U, arm.U2));
        // V runs upwards: 1 - (10 + 30) / 100 = 0.6 at the bottom edge and 1 - 10 / 100 = 0.9 at
        // the top.
        Assert.Equal(0.6f, arm.V, 5); // bottom edge, 40 px from the top of a 100 px page
        Assert.Equal(0.9f, arm.V2, 5);
        Assert.Null(data.Skins[0].GetAttachment("hair", "hair_b")!.Region);
        Assert.Contains(log.Lines, l => l.Message.Contains("hair_curly"));
    }
}
