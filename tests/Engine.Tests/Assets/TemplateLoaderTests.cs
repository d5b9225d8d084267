/*
 * Checks how JSON templates become node trees, how component members are filled from JSON values,
 * and how clones, includes and asset references behave. The TestPanel fixture covers the whole
 * path from Resources.Load to Node.Instantiate, while smaller cases hand JSON text straight to
 * TemplateLoader.Load. Component types must be registered before a template that names them is
 * loaded, which the constructor does. Problems inside a template are logged with its path and
 * loading goes on, so tests check both the resulting tree and the captured warnings.
 */
using System.Numerics;
using Atelier.Engine.Assets;

namespace Atelier.Engine.Tests.Assets;

public sealed class TemplateLoaderTests : IDisposable
{
    private readonly AssetFolders _folders = new();
    private readonly LogCapture _log = new();

    /// <summary>
    /// Runs before each test, so Register is called again and again with the same types and has to
    /// accept that. The bundle is written here because TestPanel takes its gold icon from
    /// thumb/Icon, which opens the lower-case file.
    /// </summary>
    public TemplateLoaderTests()
    {
        TemplateTypes.Register(typeof(FixtureImage));
        TemplateTypes.Register(typeof(FixtureLabel));
        TemplateTypes.Register(typeof(FixtureButton));
        _folders.WriteBundle("thumb/icon.bytes", AssetBundleFormat.Build(new Dictionary<string, byte[]>
        {
            ["GoldIcon.png"] = TestImages.PngHeader(12, 10),
        }));
    }

    public void Dispose()
    {
        _log.Dispose();
        _folders.Dispose();
    }

    /// <summary>
    /// The host supplies a world, so the clone can be looked up by its path from the Canvas root as
    /// well as from its parent.
    /// </summary>
    [Fact]
    public void A_loaded_template_instantiates_with_its_tree_rect_and_components()
    {
        using var host = new HeadlessHost();
        var parent = host.World.CreateRoot("Canvas");
        var template = Resources.Load<Node>("Panel/TestPanel")!;

        var panel = Node.Instantiate(template, parent);

        Assert.Equal("TestPanel(Clone)", panel.Name);
        Assert.Same(panel, host.World.Find("Canvas/TestPanel(Clone)"));
        var bg = panel.Find("BG")!;
        Assert.Equal(new Vector2(0, 1), bg.Pivot);
        Assert.Equal(new Vector2(10, -20), bg.AnchoredPosition);
        Assert.Equal(new Vector2(300, 200), bg.SizeDelta);
        Assert.Equal(new Vector3(-1, 1, 1), bg.LocalScale);
        Assert.Equal(90, bg.LocalRotation);
        Assert.Equal(Vector2.One, panel.AnchorMax);
        // Find must also reach nodes that are switched off, or this line could not get at Title.
        Assert.False(panel.Find("BG/Title")!.ActiveSelf);

        var image = bg.GetComponent<FixtureImage>()!;
        Assert.Equal(FixtureFill.Radial, image.Fill);
        Assert.False(image.RaycastTarget);
        Assert.Equal(Color.FromHex("FF000080"), image.Color);
        Assert.Equal("icon", image.Sprite!.Name);
        Assert.Equal(new Vector2(0, 1), image.Sprite.Pivot);
        // The value 5 comes from the Glow material file, so the reference was really loaded and
        // not just named.
        Assert.Equal(5, image.Material!.GetFloat("_AlphaIntensity_Fade_1"));

        var label = panel.Find("BG/Title")!.GetComponent<FixtureLabel>()!;
        Assert.Equal(("Hello", 32, "Round"), (label.Text, label.FontSize, label.Font!.Name));
        Assert.Equal((Color.Black, 2f), (label.Style.Outline, label.Style.Width));

        var gold = panel.Find("BG/Gold")!.GetComponent<FixtureImage>()!;
        // 12 by 10 is the size in the PNG header that the constructor put into the bundle.
        Assert.Equal(new Vector2(12, 10), gold.Sprite!.Size);
        Assert.Equal(new Color(0, 1, 0), gold.Color);
    }

    /// <summary>
    /// References are stored as objects, so a plain member copy would leave the clone's button
    /// pointing at the template's nodes. Cloning has to map single references and list items alike
    /// to the matching nodes in the copy.
    /// </summary>
    [Fact]
    public void References_point_into_the_clone_not_the_template()
    {
        var template = Resources.Load<Node>("Panel/TestPanel")!;
        var clone = Node.Instantiate(template);

        var button = clone.GetComponent<FixtureButton>()!;
        Assert.Same(clone.Find("BG")!.GetComponent<FixtureImage>(), button.TargetGraphic);
        Assert.Same(clone.Find("BG/Title"), button.Label);
        Assert.Equal([clone.Find("BG")!, clone.Find("BG/Title")!], button.Items);
        Assert.Equal((3, new Vector2(4, -2)), (button.Count, button.Offset));

        var original = template.GetComponent<FixtureButton>()!;
        // The mapping must not write into the template, which has to stay usable for further
        // clones.
        Assert.Same(template.Find("BG/Title"), original.Label);
    }

    [Fact]
    public void Unknown_components_and_members_are_logged_with_the_template_path_and_skipped()
    {
        var template = Resources.Load<Node>("Panel/TestPanel")!;

        Assert.True(_log.Has("Panel/TestPanel", "BG", "NoSuchWidget"));
        Assert.True(_log.Has("Panel/TestPanel", "BG/Title", "shadowy"));
        // The unknown component is dropped and its neighbour on the same node is kept.
        Assert.Single(template.Find("BG")!.Components);
        // Within one component, an unknown member doesn't stop the others from being set.
        Assert.Equal("Hello", template.Find("BG/Title")!.GetComponent<FixtureLabel>()!.Text);
    }

    /// <summary>
    /// Keys match field names letter case aside. 5000000000 is over the int limit of 2147483647, so
    /// it proves that long members are read at full width. An enum takes a name in any case or a
    /// number, and a nullable member accepts null.
    /// </summary>
    [Theory]
    [InlineData("\"count\": 7", "Count", 7)]
    [InlineData("\"big\": 5000000000", "Big", 5000000000L)]
    [InlineData("\"ratio\": 0.25", "Ratio", 0.25f)]
    [InlineData("\"maybe\": 1.5", "Maybe", 1.5)]
    [InlineData("\"maybe\": null", "Maybe", null)]
    [InlineData("\"fill\": \"sliced\"", "Fill", FixtureFill.Sliced)]
    [InlineData("\"fill\": 2", "Fill", FixtureFill.Radial)]
    public void Scalar_members_take_fitting_values(string member, string field, object? expected)
    {
        var button = LoadButton(member);

        // Both sides are compared as boxed objects, so an expected value needs the field's exact
        // type, as in 5000000000L and 0.25f.
        Assert.Equal(expected, typeof(FixtureButton).GetField(field)!.GetValue(button));
        Assert.Empty(_log.Warnings);
    }

    /// <summary>
    /// Nothing is rounded, parsed from text or cut to fit: 2.5 and "3" are no int, 3000000000 is
    /// over the int range, and 1e39 is over the float range of about 3.4e38. A node reference must
    /// be an object with "ref", so the bare string "BG" is refused even though that node exists.
    /// </summary>
    [Theory]
    [InlineData("\"count\": 2.5", "Count")]
    [InlineData("\"count\": \"3\"", "Count")]
    [InlineData("\"count\": 3000000000", "Count")]
    [InlineData("\"fill\": \"Diagonal\"", "Fill")]
    [InlineData("\"fill\": \"7\"", "Fill")]
    [InlineData("\"ratio\": 1e39", "Ratio")]
    [InlineData("\"offset\": [1]", "Offset")]
    [InlineData("\"offset\": [1, 1e39]", "Offset")]
    [InlineData("\"offset\": [1, \"2\"]", "Offset")]
    [InlineData("\"label\": \"BG\"", "Label")]
    [InlineData("\"label\": { \"ref\": \"Nowhere\" }", "Label")]
    [InlineData("\"targetGraphic\": { \"ref\": \"\" }", "TargetGraphic")]
    [InlineData("\"icon\": \"UI/missing\"", "Icon")]
    public void Values_that_do_not_fit_are_logged_and_leave_the_member_alone(string member, string field)
    {
        var button = LoadButton(member);
        // An untouched button supplies the expected value. For [1, 1e39] that means Offset stays
        // wholly zero and doesn't keep the valid first number.
        var fresh = new FixtureButton();

        Assert.Equal(typeof(FixtureButton).GetField(field)!.GetValue(fresh), typeof(FixtureButton).GetField(field)!.GetValue(button));
        Assert.True(_log.Has("Fixture/Button", field));
    }

    /// <summary>
    /// Two numbers are enough for a Vector3 and leave Z at 0. Rects need no such filling here, and
    /// an array of paths becomes an array of loaded sprites in the same order.
    /// </summary>
    [Fact]
    public void Vectors_rects_colours_and_asset_arrays_convert()
    {
        var button = LoadButton("\"axis\": [1, 2], \"area\": [1, 2, 3, 4], \"frames\": [\"UI/plain\", \"UI/icon\"], \"icon\": \"UI/plain\"");

        Assert.Equal(new Vector3(1, 2, 0), button.Axis);
        Assert.Equal(new Rect(1, 2, 3, 4), button.Area);
        Assert.Equal(["plain", "icon"], button.Frames.Select(s => s.Name));
        Assert.Equal((3, 5), (button.Icon!.Width, button.Icon.Height));
        Assert.Empty(_log.Warnings);
    }

    /// <summary>
    /// Member names otherwise match letter case aside, so "type" and "Type" would collide. The
    /// lower-case key picks the component, and only the exact spelling reaches the member.
    /// </summary>
    [Fact]
    public void A_member_named_Type_is_set_by_its_exact_spelling_beside_the_component_type()
    {
        var root = TemplateLoader.Load("{\"components\":[{\"type\":\"FixtureImage\",\"Type\":\"Sliced\"}]}", "prefabs/Tile")!;

        Assert.Equal(FixtureFill.Sliced, root.GetComponent<FixtureImage>()!.Type);
    }

    /// <summary>
    /// FixtureLabel starts with Width 1. The loader has to begin from the struct already in the
    /// member and change just the outline; a new struct would give Width 0.
    /// </summary>
    [Fact]
    public void A_struct_member_keeps_the_defaults_of_keys_the_template_leaves_out()
    {
        var root = TemplateLoader.Load("{\"components\":[{\"type\":\"FixtureLabel\",\"style\":{\"outline\":\"FF0000FF\"}}]}", "prefabs/Tile")!;

        var style = root.GetComponent<FixtureLabel>()!.Style;
        Assert.Equal((new Color(1, 0, 0), 1f), (style.Outline, style.Width));
    }

    /// <summary>
    /// The second case is valid JSON, but its root is an array and not an object.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("[1, 2]")]
    public void A_broken_file_gives_no_tree(string json)
    {
        Assert.Null(TemplateLoader.Load(json, "Panel/Broken"));
        Assert.True(_log.Has("Panel/Broken"));
    }

    [Fact]
    public void An_included_part_builds_in_place_with_references_from_the_node_that_includes_it()
    {
        // Part includes Leaf to test nesting, and Loop includes itself. Part also has a name and a
        // size that the including node must override.
        var parts = new Dictionary<string, string>
        {
            ["Panel/Part"] = """
                { "name": "ignored", "rect": { "size": [1, 1], "pivot": [0, 1] },
                  "components": [ { "type": "FixtureLabel", "text": "from the part" } ],
                  "children": [ { "name": "Inner", "include": "Panel/Leaf" } ] }
                """,
            ["Panel/Leaf"] = """{ "children": [ { "name": "Button", "components": [ { "type": "FixtureButton", "label": { "ref": "Button" } } ] } ] }""",
            ["Panel/Loop"] = """{ "children": [ { "name": "Again", "include": "Panel/Loop" } ] }""",
        };
        // IncludeSource is static, so it is put back in the finally block even when an assertion
        // fails; otherwise later tests would read their includes from this dictionary.
        var previous = TemplateLoader.IncludeSource;
        // An unknown path gives null, which is how the loader learns that Panel/None doesn't
        // exist.
        TemplateLoader.IncludeSource = path => parts.GetValueOrDefault(path);
        try
        {
            var root = TemplateLoader.Load("""
                { "children": [ { "name": "Screen", "include": "Panel/Part", "rect": { "size": [300, 200] },
                                  "children": [ { "name": "Own" } ] },
                                { "name": "Missing", "include": "Panel/None" },
                                { "name": "Cycle", "include": "Panel/Loop" } ] }
                """, "Panel/Host")!;

            var screen = root.Find("Screen")!;
            // Rects merge key by key: the size comes from the including node, while the pivot it
            // leaves out comes from the part.
            Assert.Equal((new Vector2(300, 200), new Vector2(0, 1)), (screen.SizeDelta, screen.Pivot));
            Assert.Equal("from the part", screen.GetComponent<FixtureLabel>()!.Text);
            // The part's children come first, then those the including node adds.
            Assert.Equal(["Inner", "Own"], screen.Children.Select(c => c.Name));
            var button = screen.Find("Inner/Button")!;
            // "Button" is looked up from Inner, the node that includes Leaf. Looked up from the
            // host's root, it would not be found.
            Assert.Same(button, button.GetComponent<FixtureButton>()!.Label);
            // A failed include still leaves its node in the tree, only empty.
            Assert.Equal(0, root.Find("Missing")!.ChildCount);
            Assert.True(_log.Has("Panel/Host", "Panel/None", "not found"));
            Assert.True(_log.Has("Panel/Host", "Panel/Loop", "cycle"));
        }
        finally
        {
            TemplateLoader.IncludeSource = previous;
        }
    }

    [Fact]
    public void Resources_read_an_included_part_from_the_templates_folder()
    {
        // Gives the template's raw text, or null when there is no such file or the path leads out
        // of the root.
        Assert.NotNull(Resources.ReadTemplateText("Panel/TestPanel"));
        Assert.Null(Resources.ReadTemplateText("Panel/NoSuchPanel"));
        Assert.Null(Resources.ReadTemplateText("../outside"));
    }

    /// <summary>
    /// The default name is the last part of the path, and an empty object is already a valid
    /// template.
    /// </summary>
    [Fact]
    public void The_root_is_named_after_the_file_unless_the_template_names_it()
    {
        Assert.Equal("DressItem", TemplateLoader.Load("{}", "prefabs/DressItem")!.Name);
        Assert.Equal("Other", TemplateLoader.Load("{\"name\":\"Other\"}", "prefabs/DressItem")!.Name);
    }

    /// <summary>
    /// The JSON is read from disk here because ListReferencedAssets works on text and needs no
    /// built tree.
    /// </summary>
    [Fact]
    public void Listing_names_every_asset_and_each_resolves()
    {
        var json = File.ReadAllText(Path.Combine(Resources.Root, "Panel/TestPanel.prefab.json"));

        var refs = TemplateLoader.ListReferencedAssets(json, "Panel/TestPanel");

        // The order of the list is part of the check. An asset from a bundle is written as
        // bundle:name, any other by its path alone.
        Assert.Equal(
            ["Sprite UI/icon", "Material Glow", "Font Round", "Sprite thumb/Icon:GoldIcon"],
            refs.Select(r => $"{r.AssetType.Name} {(r.Bundle == null ? "" : r.Bundle + ":")}{r.Path}"));
        // The last reference loads only because the constructor wrote its bundle.
        Assert.All(refs, r => Assert.NotNull(r.Load()));
    }

    [Fact]
    public void A_missing_asset_is_logged_where_the_template_names_it()
    {
        var root = TemplateLoader.Load(
            "{\"children\":[{\"name\":\"Icon\",\"components\":[{\"type\":\"FixtureImage\",\"sprite\":{\"bundle\":\"thumb/Icon\",\"name\":\"Nope\"}}]}]}",
            "prefabs/Tile")!;

        Assert.Null(root.Find("Icon")!.GetComponent<FixtureImage>()!.Sprite);
        // The bundle itself opens, but holds no "Nope". The warning must give template, node and
        // asset, so the faulty entry can be found.
        Assert.True(_log.Has("prefabs/Tile", "Icon", "thumb/Icon:Nope"));
    }

    /// <summary>
    /// Puts the given members into a button on the root node, beside a child BG with an image, so
    /// that references have something to point at. With $$ only doubled braces insert a value, and
    /// single ones stay JSON.
    /// </summary>
    private FixtureButton LoadButton(string members)
    {
        var json = $$"""{ "children": [ { "name": "BG", "components": [ { "type": "FixtureImage" } ] } ], "components": [ { "type": "FixtureButton", {{members}} } ] }""";
        // Drops earlier lines, so a check for no warnings speaks about this load alone.
        _log.Lines.Clear();
        return TemplateLoader.Load(json, "Fixture/Button")!.GetComponent<FixtureButton>()!;
    }
}
