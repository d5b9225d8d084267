/*
 * Checks the shipped wardrobe tables, read through WardrobeFiles, against the rules that game code
 * relies on. The first theory takes its cases from Tables and checks the raw text line by line,
 * then the parsed rows for unique keys. The facts after it follow references between tables:
 * categories to their default items, bodies to colours, actions to dress rows, clash rows to
 * skeleton slots. The tests share no state and can run in any order. A failure therefore points at
 * the data, or at a rule here that has to change together with the game.
 */
using System.Text.Json;

namespace Atelier.Game.Tests.Data;

public class WardrobeTableTests
{
    /// <summary>
    /// A case holds the table name, the field whose values must be unique, and the exact field
    /// list. The fields are compared in order, so a reordered or added column in a table needs the
    /// same edit here. clashEquip is the one table keyed by stringID instead of ID.
    /// </summary>
    public static TheoryData<string, string, string[]> Tables => new()
    {
        { "deploy_dressup", "ID", ["ID", "stringID", "BigEquipTypeID", "SmallEquipType", "isNew", "isActive", "unlockType", "productPrice", "hasColor", "colorId", "hasAnim", "animId"] },
        { "filepath", "ID", ["ID", "stringID", "path", "DeleteID", "picName"] },
        { "total_color", "ID", ["ID", "stringID", "type", "colorLabel"] },
        { "clashEquip", "stringID", ["ID", "stringID", "equipped", "unload"] },
        { "deploy_animation", "ID", ["ID", "stringID", "aminName", "categoryId", "isNew", "isUnlock", "aminType"] },
        { "deploy_pose", "ID", ["ID", "stringID", "poseName", "isNew", "isUnlock"] },
        { "deploy_face", "ID", ["ID", "stringID", "isNew", "isUnlock"] },
        { "EffectPoint", "ID", ["ID", "stringID", "bonePoint"] },
        { "deploy_gacha", "ID", ["ID", "stringID", "group", "percentGacha", "hasColor", "isRare"] },
    };

    [Theory, MemberData(nameof(Tables))]
    public void Tables_have_the_line_format_the_loader_reads(string table, string key, string[] fields)
    {
        // The raw text is split on line feeds only, so a carriage return before the first line
        // feed would make the first line differ from "[".
        var text = WardrobeFiles.Text(table);
        var lines = text.Split('\n');
        Assert.Equal("[", lines[0]);
        // No line feed after the closing line: the loader would take that line for a record.
        Assert.Equal("]", lines[^1]);
        // More than two lines means at least one record between the brackets; an empty table fails
        // here.
        Assert.True(lines.Length > 2);
        for (var i = 1; i < lines.Length - 1; i++)
        {
            // Each record but the last must end in a comma. With three records there are five
            // lines: those at 1 and 2 need the comma, the one at 3 must not have it.
            Assert.Equal(i < lines.Length - 2, lines[i].EndsWith(','));
            // With its comma removed, a line must parse as a complete JSON object, so a record
            // can't be spread over several lines.
            var row = JsonDocument.Parse(lines[i].TrimEnd(',')).RootElement;
            Assert.Equal(fields, row.EnumerateObject().Select(p => p.Name).ToArray());
        }
        // Keys are compared as text, which lets one check serve both numeric IDs and stringIDs.
        var keys = WardrobeFiles.Rows(table).Select(r => r.GetProperty(key).ToString()).ToList();
        Assert.Equal(keys.Count, keys.Distinct().Count());
    }

    [Fact]
    public void Every_category_has_a_row_numbered_from_zero_and_its_default_is_a_free_item_of_it()
    {
        var paths = WardrobeFiles.Rows("filepath");
        // Compares order as well as content: the rows must run 0, 1, 2 up to 18. Adding a category
        // means raising the count of 19.
        Assert.Equal(Enumerable.Range(0, 19), paths.Select(r => r.Int("ID")));
        var dress = WardrobeFiles.Dress.ToDictionary(r => r.Int("ID"));
        // A DeleteID of 0 marks a category without a default item, so such rows are skipped; any
        // other value must be the ID of a dress row.
        foreach (var row in paths.Where(r => r.Int("DeleteID") != 0))
        {
            // Every new character wears the defaults, so none may be locked or hidden.
            var item = dress[row.Int("DeleteID")];
            Assert.Equal(row.Int("ID"), item.Int("BigEquipTypeID"));
            Assert.True(item.Int("unlockType") == 0 && item.GetProperty("isActive").GetBoolean(),
                $"default {item.Int("ID")} of category {row.Int("ID")} is not free");
        }
        // Categories without a default still need at least one dress row.
        Assert.All(paths, r => Assert.Contains(dress.Values, d => d.Int("BigEquipTypeID") == r.Int("ID")));
    }

    [Fact]
    public void Body_colours_name_colour_rows_that_are_not_hair_swatches()
    {
        var colours = WardrobeFiles.Rows("total_color").ToDictionary(r => r.Int("ID"));
        // Category 1 holds the bodies. Their colorId is looked up by ID in total_color, and an
        // unknown one throws, which fails the test too.
        var bodies = WardrobeFiles.Dress.Where(r => r.Int("BigEquipTypeID") == 1).ToList();
        // Needed because Assert.All passes on an empty list, which would hide a table that has
        // lost its bodies.
        Assert.NotEmpty(bodies);
        Assert.All(bodies, b => Assert.NotEqual(0, colours[b.Int("colorId")].Int("type")));
        // Labels are six upper-case hex digits with no leading "#"; lower-case letters fail.
        Assert.All(colours.Values, c => Assert.Matches("^[0-9A-F]{6}$", c.Str("colorLabel")));
        // The tutorial's body and hair colours.
        Assert.NotEqual(0, colours[2].Int("type"));
        Assert.Equal(0, colours[28].Int("type"));
        // Type 0 marks the hair swatches, and at least two must remain.
        Assert.True(colours.Values.Count(c => c.Int("type") == 0) >= 2);
    }

    /// <summary>
    /// Both ends of a range are included: 516001 to 516009 is 516009 - 516001 + 1 = 9 ids. The
    /// table may hold further ids outside the range.
    /// </summary>
    [Theory]
    [InlineData(516001, 516009, "deploy_animation")]
    [InlineData(517001, 517020, "deploy_pose")]
    public void Ids_the_game_names_exist(int first, int last, string table)
    {
        var ids = WardrobeFiles.Rows(table).Select(r => r.Int("ID")).ToHashSet();
        Assert.All(Enumerable.Range(first, last - first + 1), id => Assert.Contains(id, ids));
    }

    /// <summary>
    /// Ties fixed pose ids to the poseName in their row. Single fails on a missing id and on a
    /// duplicated one, so renumbering or renaming these rows breaks the test.
    /// </summary>
    [Theory]
    [InlineData(517001, "pose1")]
    [InlineData(517004, "pose4")]
    [InlineData(517005, "pose5")]
    [InlineData(517013, "pose13")]
    [InlineData(517015, "pose15")]
    [InlineData(517020, "pose20")]
    public void Preset_pose_ids_play_the_animation_their_scenes_expect(int id, string animation) =>
        Assert.Equal(animation, WardrobeFiles.Rows("deploy_pose").Single(r => r.Int("ID") == id).Str("poseName"));

    [Fact]
    public void Actions_line_up_with_the_action_category_rows()
    {
        // The catalogue attaches actions to action-category rows by position, and tasks look an action's picture
        // up by the row's id, so both lists must hold the same ids in the same order.
        var actions = WardrobeFiles.Rows("deploy_animation").Select(r => r.Int("ID"));
        // Neither list is sorted before the comparison, so moving a row in just one of the two
        // tables fails even when the ids still match as sets.
        var rows = WardrobeFiles.Dress.Where(r => r.Int("BigEquipTypeID") == 0).Select(r => r.Int("ID"));
        Assert.Equal(actions, rows);
    }

    [Fact]
    public void Save_show_exceptions_and_hair_small_types_are_the_ones_the_editor_uses()
    {
        var dress = WardrobeFiles.Dress.ToDictionary(r => r.Int("ID"));
        Assert.True(dress.ContainsKey(55005) && dress.ContainsKey(57010));
        // Category 2 must use small type 115 throughout and category 3 small type 10. Changing
        // either number in the table means changing the editor's number as well.
        Assert.All(dress.Values.Where(r => r.Int("BigEquipTypeID") == 2), r => Assert.Equal(115, r.Int("SmallEquipType")));
        Assert.All(dress.Values.Where(r => r.Int("BigEquipTypeID") == 3), r => Assert.Equal(10, r.Int("SmallEquipType")));
    }

    [Fact]
    public void Small_types_are_shared_across_categories_only_where_one_piece_replaces_the_other()
    {
        // A dress replaces a top and a skirt replaces trousers; any other sharing would make choosing one item
        // silently take off an unrelated one (glasses taking off the hat, say).
        int[][] replacing = [[7, 11], [9, 10]];
        // Maps a small type to the distinct categories that use it. Sorting them lets
        // SequenceEqual match a pair whatever the row order: rows of categories 11, 7, 11 give [7,
        // 11].
        var byType = WardrobeFiles.Dress.GroupBy(r => r.Int("SmallEquipType"))
            .ToDictionary(g => g.Key, g => g.Select(r => r.Int("BigEquipTypeID")).Distinct().Order().ToArray());
        // No dress row may have small type 0.
        Assert.DoesNotContain(0, byType.Keys);
        foreach (var (type, categories) in byType)
            Assert.True(categories.Length == 1 || replacing.Any(p => p.SequenceEqual(categories)),
                $"small type {type} is shared by categories {string.Join(", ", categories)}");
        // Both permitted pairs must really occur, so the list of exceptions can't outlive the data
        // it describes.
        Assert.All(replacing, pair => Assert.Contains(pair, byType.Values));
    }

    [Fact]
    public void Clash_rows_and_effect_bones_name_what_the_base_skeleton_has()
    {
        var slots = WardrobeFiles.Base.Slots.Select(s => s.Name).ToHashSet();
        foreach (var row in WardrobeFiles.Rows("clashEquip"))
        {
            Assert.Contains(row.Str("stringID"), slots);
            // The text "null", not a JSON null, stands for no equipped slot; any other value must
            // be a slot name.
            Assert.True(row.Str("equipped") == "null" || slots.Contains(row.Str("equipped")));
            Assert.All(row.GetProperty("unload").EnumerateArray(), s => Assert.Contains(s.GetString()!, slots));
        }
        var bones = WardrobeFiles.Base.Bones.Select(b => b.Name).ToHashSet();
        Assert.All(WardrobeFiles.Rows("EffectPoint"), r => Assert.Contains(r.Str("bonePoint"), bones));
    }

    [Fact]
    public void Dress_ids_named_by_the_global_values_exist()
    {
        var path = WardrobeFiles.TablePath("global");
        Assert.True(File.Exists(path), $"{path} is missing");
        var dress = WardrobeFiles.Dress.Select(r => r.Int("ID")).ToHashSet();
        // The rows of the global table whose param1 is read as a list of dress ids.
        string[] keys = ["TheFirstThreeGachaRewards", "PraiseReward", "MissionPanelSuit", "christmasSetBoy", "christmasSetGirl", "AgePanelSuit", "guideInitialCharacter", "dressActionID"];
        foreach (var row in WardrobeFiles.Rows("global").Where(r => keys.Contains(r.Str("stringID"))))
            Assert.All(row.Str("param1").Split('#', StringSplitOptions.RemoveEmptyEntries), id => Assert.Contains(int.Parse(id), dress));
    }
}
