/*
 * Checks how a path and a type together pick a file under the resources root, and what the loaded
 * asset then holds. Most tests read the fixture folder that AssetFolders sets as root. Those that
 * need bad, late or outside files open a second AssetFolders with an empty scratch root, which is
 * disposed at the end of the test method and so hands the root back before the outer one restores
 * its own. Warnings collected by LogCapture show whether a failure was reported.
 */
using System.Numerics;
using Atelier.Engine.Assets;

namespace Atelier.Engine.Tests.Assets;

public sealed class ResourcesTests : IDisposable
{
    private readonly AssetFolders _folders = new();
    private readonly LogCapture _log = new();

    public void Dispose()
    {
        _log.Dispose();
        _folders.Dispose();
    }

    /// <summary>
    /// "both" exists with either extension and must give the txt content. The text of "global" has
    /// to begin with its line break, so a byte order mark left in front would fail the comparison.
    /// </summary>
    [Theory]
    [InlineData("Table/both", "from txt")]
    [InlineData("Table/onlyjson", "{\"only\":\"json\"}")]
    [InlineData("Table/global", "\n{\"id\":1,\"param1\":\"a#b\"}\n{\"id\":2,\"param1\":\"\"}\n")]
    public void Text_comes_from_txt_before_json_without_its_byte_order_mark(string path, string text)
    {
        var asset = Resources.Load<TextAsset>(path)!;

        Assert.Equal(text, asset.Text);
        Assert.Equal(path[(path.IndexOf('/') + 1)..], asset.Name);
    }

    /// <summary>
    /// After the path come size, pivot, the four border values in X, Y, Z, W order, and the rect's
    /// corner. "plain" shows the defaults: centred pivot, no border, corner at zero.
    /// </summary>
    [Theory]
    [InlineData("UI/icon", 4, 2, 0f, 1f, 1f, 0f, 1f, 0f, 0f, 0f)]
    [InlineData("UI/plain", 3, 5, 0.5f, 0.5f, 0f, 0f, 0f, 0f, 0f, 0f)]
    [InlineData("UI/cut", 2, 4, 0.5f, 0f, 0f, 0f, 0f, 0f, 1f, 0f)]
    public void Sprites_take_pivot_border_and_rect_from_their_sidecar_or_the_defaults(
        string path, float w, float h, float px, float py, float bl, float bb, float br, float bt, float rx, float ry)
    {
        var sprite = Resources.Load<Sprite>(path)!;

        Assert.Equal(new Vector2(w, h), sprite.Size);
        Assert.Equal(new Vector2(px, py), sprite.Pivot);
        Assert.Equal(new Vector4(bl, bb, br, bt), sprite.Border);
        Assert.Equal((rx, ry), (sprite.Rect.X, sprite.Rect.Y));
    }

    [Fact]
    public void A_sprite_shares_the_lazily_read_texture_of_its_path()
    {
        var sprite = Resources.Load<Sprite>("UI/plain")!;
        var texture = Resources.Load<Texture>("UI/plain")!;

        // Sprite and texture requests for one path must meet in the same cached texture, or one
        // picture would be held twice.
        Assert.Same(texture, sprite.Texture);
        Assert.Equal(ImageFormat.Png, texture.Format);
        Assert.Equal(File.ReadAllBytes(Path.Combine(Resources.Root, "UI/plain.png")), texture.ReadEncoded());
    }

    /// <summary>
    /// Two materials are called Shadowed. The bare name picks the one directly at that path, so the
    /// one in the materials folder is reached only by its full path.
    /// </summary>
    [Theory]
    [InlineData("Glow", "brightness")]
    [InlineData("Shadowed", "gray_fade")]
    [InlineData("Materials/Shadowed", "ui_gray")]
    public void Materials_are_found_beside_the_path_first_then_in_the_materials_folder(string path, string shader)
    {
        Assert.Equal(shader, Resources.Load<Material>(path)!.Shader);
    }

    [Fact]
    public void A_material_file_gives_its_properties_and_texture()
    {
        var glow = Resources.Load<Material>("Glow")!;

        Assert.Equal("Glow", glow.Name);
        Assert.Equal(5, glow.GetFloat("_AlphaIntensity_Fade_1"));
        Assert.Equal(Color.FromHex("FF000080"), glow.GetColor("_Tint"));
        Assert.Equal(new Vector4(10, 20, 0, 0), glow.GetVector("_Center"));
        Assert.Same(Resources.Load<Texture>("UI/glow_page"), glow.Texture);
    }

    [Fact]
    public void Every_clip_of_a_folder_loads_with_its_subfolders_in_ordinal_path_order()
    {
        var clips = Resources.LoadAll<AudioClip>("Sound");

        // ordinal path order: "Sound/Sub/pop" sorts before "Sound/bgm"
        Assert.Equal([("pop", ".wav"), ("bgm", ".ogg"), ("click", ".wav")], clips.Select(c => (c.Name, c.Extension)));
        // ReadBytes hands back the file as stored, with no audio decoding.
        Assert.Equal(File.ReadAllBytes(Path.Combine(Resources.Root, "Sound/click.wav")), clips[2].ReadBytes());
    }

    [Fact]
    public void Listing_texts_leaves_out_files_of_other_kinds()
    {
        // Material files and sprite sidecars also end in .json, yet they must not be listed as
        // texts.
        Assert.Empty(Resources.LoadAll<TextAsset>("Materials"));
        Assert.Empty(Resources.LoadAll<TextAsset>("UI"));
        // Three assets are both, onlyjson and global; "both" counts once despite its two files.
        Assert.Equal(3, Resources.LoadAll<TextAsset>("Table").Length);
    }

    /// <summary>
    /// An empty name asks for the default font just as "Default" does, while an unknown name gives
    /// null and no fallback.
    /// </summary>
    [Theory]
    [InlineData("Default", true)]
    [InlineData("", true)]
    [InlineData("Round", true)]
    [InlineData("Square", false)]
    public void Fonts_are_the_default_or_a_font_file(string name, bool exists)
    {
        Assert.Equal(exists, Resources.Load<Font>(name) != null);
    }

    /// <summary>
    /// First the miss: the file is written after a failed load, and the second load must still give
    /// null. Then the hit: the file is deleted after a good load, and the same object must come
    /// back.
    /// </summary>
    [Fact]
    public void A_hit_and_a_miss_are_each_read_once_until_the_cache_is_cleared()
    {
        using var scratch = new AssetFolders(fixtureResources: false);
        var file = Path.Combine(Resources.Root, "Table/late.txt");

        Assert.Null(Resources.Load<TextAsset>("Table/late"));
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, "one");
        Assert.Null(Resources.Load<TextAsset>("Table/late"));

        // Needed for the new file to be seen, since the remembered miss would otherwise keep
        // answering null.
        Resources.ClearCache();
        var first = Resources.Load<TextAsset>("Table/late");
        File.Delete(file);
        Assert.Same(first, Resources.Load<TextAsset>("Table/late"));
        Assert.Equal("one", first!.Text);
    }

    /// <summary>
    /// Backslashes and a drive letter have to be refused on every platform, also where they are
    /// ordinary characters in a file name.
    /// </summary>
    [Theory]
    [InlineData("../secret")]
    [InlineData("Table/../../secret")]
    [InlineData("/tmp/secret")]
    [InlineData("Table\\..\\..\\secret")]
    [InlineData("C:secret")]
    public void Paths_that_leave_the_root_are_refused_and_logged(string path)
    {
        using var scratch = new AssetFolders(fixtureResources: false);
        // The file lies beside the scratch root, where "../secret" and "Table/../../secret" would
        // lead, so null shows a refusal and not a missing file.
        File.WriteAllText(Path.Combine(scratch.Temp, "secret.txt"), "outside");

        Assert.Null(Resources.Load<TextAsset>(path));
        Assert.Empty(Resources.LoadAll<TextAsset>(path));
        Assert.True(_log.Has(path, "refused"));
    }

    /// <summary>
    /// What still parses is used as far as it goes: the material with null floats and a bad colour
    /// loads, and so does the template whose children are a number. Broken JSON and a file that is
    /// no picture give null.
    /// </summary>
    [Theory]
    [InlineData("Bad.mat.json", "{ oops", typeof(Material), "Bad", false)]
    [InlineData("Odd.mat.json", "{\"floats\": null, \"colors\": { \"_C\": \"zz\" } }", typeof(Material), "Odd", true)]
    [InlineData("UI/bad.png", "not a picture", typeof(Texture), "UI/bad", false)]
    [InlineData("UI/bad.png", "not a picture", typeof(Sprite), "UI/bad", false)]
    [InlineData("Panel/Bad.prefab.json", "{ \"children\": 3 }", typeof(Node), "Panel/Bad", true)]
    public void A_bad_file_is_logged_with_its_path_and_loads_leniently_or_not_at_all(string file, string content, Type type, string path, bool loads)
    {
        using var scratch = new AssetFolders(fixtureResources: false);
        var full = Path.Combine(Resources.Root, file);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, content);

        Assert.Equal(loads, Resources.Load(path, type) != null);
        // Only the part after the first slash is looked for, so "UI/bad" needs a warning that
        // contains "bad".
        Assert.True(_log.Has(path.Contains('/') ? path[(path.IndexOf('/') + 1)..] : path));
    }

    [Fact]
    public void A_sidecar_with_a_wrong_pivot_keeps_the_centre_and_says_so()
    {
        using var scratch = new AssetFolders(fixtureResources: false);
        Directory.CreateDirectory(Path.Combine(Resources.Root, "UI"));
        // The picture is copied by its full fixture path because Resources.Root already points at
        // the scratch folder.
        File.Copy(Path.Combine(AssetFolders.FixtureRoot, "Resources/UI/plain.png"), Path.Combine(Resources.Root, "UI/odd.png"));
        File.WriteAllText(Path.Combine(Resources.Root, "UI/odd.png.json"), "{ \"pivot\": [1], \"border\": [1, 2, 3, 4] }");

        var sprite = Resources.Load<Sprite>("UI/odd")!;

        // Each sidecar key is judged alone: a pivot with one number falls back to the centre,
        // while the valid border beside it is kept.
        Assert.Equal((new Vector2(0.5f, 0.5f), new Vector4(1, 2, 3, 4)), (sprite.Pivot, sprite.Border));
        Assert.True(_log.Has("odd.png.json", "pivot"));
    }

    [Fact]
    public void A_type_resources_do_not_hold_is_none()
    {
        // The text file exists, so null comes from the type being unsupported. The warning must
        // give the type's name.
        Assert.Null(Resources.Load<string>("Table/global"));
        Assert.True(_log.Has("String"));
    }
}
