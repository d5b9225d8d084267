/*
 * Loads the data tables of the repository through the game's own table classes and compares the
 * result with the raw text files. Before each test the constructor resets the process, points the
 * table loader at the data folder and runs the Init calls, so the tests read freshly filled
 * singletons. One group of tests counts: rows held in memory against record lines in the file, and
 * read order against the registry. Another follows references, such as a global value that must
 * name an existing dress, action or room. The log collected by the scope serves as evidence too,
 * because a loader reports a bad line there instead of throwing.
 */
using System.Globalization;
using System.Text.Json;
using Atelier.Engine;
using QV;

namespace Atelier.Game.Tests.Tables;

/// <summary>The tables the game ships, loaded through the game's own loaders.</summary>
public sealed class ShippedTableTests : IDisposable
{
    /// <summary>
    /// Created before the constructor body runs, so the process is already reset and the log is
    /// being collected when the first table loads.
    /// </summary>
    private readonly TableScope _scope = new();

    public ShippedTableTests()
    {
        // Replaces the in-memory loader that the scope installed, whose text dictionary is empty
        // here. It has to come before the Init calls, which would otherwise be given null for
        // every path.
        _scope.UseShippedData();
        CommonData.Instance.Init();
        LanguageManager.Instance.Init();
        MakerCommonData.Instance.Init();
    }

    public void Dispose() => _scope.Dispose();

    /// <summary>The thirteen languages of the settings list, and the simplified-Chinese device value.</summary>
    public static TheoryData<int> DisplayLanguages => new() { 6, 41, 10, 23, 20, 14, 21, 42, 28, 30, 15, 22, 34, 40 };

    /// <summary>
    /// The test cases are computed before a test instance exists, so this reads the file directly
    /// instead of asking a loaded table. Record lines keep the comma that separates them, and
    /// JsonDocument rejects it, hence the TrimEnd. Languages that share a text table give one case.
    /// </summary>
    public static IEnumerable<object[]> LanguageTables =>
        ShippedData.RecordLines("Table/default_language")
            .Select(l => JsonDocument.Parse(l.TrimEnd(',')).RootElement.GetProperty("jsonName").GetString()!)
            .Distinct()
            .Select(name => new object[] { name });

    /// <summary>
    /// Fills a separate LanguageTexts through the real loader, so two languages can be held side by
    /// side without touching the one the game has selected.
    /// </summary>
    private static LanguageTexts LoadTexts(string jsonName)
    {
        var texts = new LanguageTexts("Table/" + jsonName);
        TableManager.Instance.LoadTable("Table/" + jsonName, texts);
        return texts;
    }

    [Theory, MemberData(nameof(DisplayLanguages))]
    public void Every_display_language_has_a_text_table(int systemLanguage)
    {
        // Rows are keyed by the system language value plus one: value 10 is looked up as row 11.
        var row = CommonData.Instance.LanguageTable[systemLanguage + 1];
        Assert.NotNull(ShippedData.TableText("Table/" + row.jsonName));
    }

    [Theory, MemberData(nameof(LanguageTables))]
    public void Every_language_table_has_exactly_the_English_ids_and_no_empty_text(string jsonName)
    {
        var english = LoadTexts("language_English");
        var texts = LoadTexts(jsonName);
        // Both sides are sorted, so the order of lines in the files does not matter, while a
        // missing id and an extra id both fail.
        Assert.Equal(english.Keys.Order(), texts.Keys.Order());
        Assert.All(texts.Values, row => Assert.False(string.IsNullOrWhiteSpace(row.text), $"text {row.ID} of {jsonName} is empty"));
        // A skipped line or a repeated id leaves fewer entries than record lines, which the
        // comparison of ids alone could miss.
        Assert.Equal(ShippedData.RecordLines("Table/" + jsonName).Length, texts.Count);
    }

    [Fact]
    public void The_texts_of_the_framework_screens_are_there()
    {
        int[] used =
        [
            10001, 10010, 10013, 10014, 10019, 10020, 10021, 10022, 10023, 10025, 10043, 10044, 10046, 10093, 10098,
            10177, 10178, 10179, 10181, 10214, 10215, 10216, 10217, 10218, 10219, 10220, 10221, 10222, 10223,
            10236, 10237, 10261, 10262,
        ];
        // Only the English table is searched. The test above holds the other language tables to
        // the same ids, so the two together cover each language.
        var english = CommonData.Instance.EnglishData;
        Assert.All(used, id => Assert.True(english.ContainsKey(id), $"text {id} is missing"));
    }

    [Fact]
    public void Every_shipped_table_loads_without_a_skipped_line()
    {
        var data = MakerCommonData.Instance;
        var common = CommonData.Instance;
        // Maps each resource path to the number of rows its table holds after Init. The path is
        // used again below to count the lines of the file, so a new table needs its exact resource
        // path here.
        var loaded = new Dictionary<string, int>
        {
            ["Table/default_language"] = common.LanguageTable.Count,
            ["Table/Advertisement"] = common.AdvertisementTable.Count,
            ["Table/global"] = data.GlobalTable.Count,
            ["Table/deploy_dressup"] = data.DressTableData.Count,
            ["Table/filepath"] = data.DressPath.Count,
            ["Table/roomfilepath"] = data.RoomPath.Count,
            ["Table/total_color"] = data.BodyColor.Count,
            ["Table/clashEquip"] = data.ClashTable.Count,
            ["Table/deploy_gacha"] = GachaData.Instance.GachaTable.Count,
            ["Table/mission"] = data.TaskTable.Count,
            ["Table/attendance"] = data.SigninTable.Count,
            ["Table/deploy_gold"] = data.GoldShopTable.Count,
            ["Table/deploy_animation"] = data.RoleAnimationTable.Count,
            ["Table/deploy_partner"] = PartnerData.Instance.PartnerTable.Count,
            ["Table/dialogue"] = data.DialogueTable.Count,
            ["Table/deploy_pose"] = data.PoseTable.Count,
            ["Table/EffectPoint"] = data.DicEffectPoint.Count,
            ["Table/deploy_face"] = data.FaceTable.Count,
            ["Table/deploy_display"] = data.PlayerPicShareData.Count,
            ["Table/christmasSet"] = data.ChristmasSetTable.Count,
            ["Table/Sevenday_A"] = data.SevenDayAcfg.Count,
            ["Table/deploy_room"] = data.RoomTableData.Count,
        };
        foreach (var (path, count) in loaded)
        {
            if (WaitingForSubsystem.ContainsKey(path)) continue;
            // Has to come before the count: RecordLines works on the text without a null check, so
            // a missing file would end in an exception that doesn't name the table.
            Assert.True(ShippedData.TableText(path) != null, $"{path} is not shipped, and not listed as waiting for its subsystem");
            Assert.True(ShippedData.RecordLines(path).Length == count, $"{path}: {count} rows loaded");
        }
        // The counts show that rows are missing, the log shows why: this catches messages about a
        // particular line and about an id that appears twice.
        Assert.DoesNotContain(_scope.Problems, p => p.Message.Contains(" line ") || p.Message.Contains("twice"));
        Assert.NotEmpty(data.SkeletonJsonDataDict);
        Assert.DoesNotContain(_scope.Problems, p => p.Message.Contains("attachment"));
    }

    /// <summary>The game table registry, in the order the game loads it.</summary>
    private static readonly string[] Registry =
    [
        "Table/global", "Table/deploy_dressup", "Table/filepath", "Table/roomfilepath", "Table/total_color",
        "Table/clashEquip", "Table/deploy_gacha", "Table/mission", "Table/attendance", "Table/deploy_gold",
        "Table/deploy_animation", "Table/deploy_partner", "Table/dialogue", "Table/deploy_pose", "Table/EffectPoint",
        "Table/deploy_face", "Table/deploy_display", "Table/christmasSet", "Table/Sevenday_A", "Table/deploy_room",
    ];

    /// <summary>Registry tables whose rows come with the subsystem that uses them.</summary>
    private static readonly Dictionary<string, string> WaitingForSubsystem = new()
    {
    };

    /// <summary>
    /// Runs the registry load a second time with a recording loader, then holds the paths that were
    /// read against the expected list.
    /// </summary>
    [Fact]
    public void Every_registry_table_is_loaded_in_registry_order_or_listed_as_waiting_for_its_subsystem()
    {
        var read = new List<string>();
        var shipped = TableManager.TextLoader;
        // Notes each requested path and still answers with the shipped text, so the load runs as
        // usual while being watched. It is installed after the constructor's load, so the list
        // holds the paths of the Init call below and no others.
        TableManager.TextLoader = path =>
        {
            read.Add(path);
            return shipped(path);
        };
        MakerCommonData.Instance.Init();

        // Guards the waiting list itself: a misspelled path would match nothing in the loop below
        // and go unnoticed.
        Assert.All(WaitingForSubsystem.Keys, path => Assert.Contains(path, Registry));
        foreach (var path in Registry)
        {
            // The two states exclude each other. A table on the waiting list must have no file
            // yet, and any other must be both read and shipped.
            if (WaitingForSubsystem.TryGetValue(path, out var subsystem))
                Assert.True(ShippedData.TableText(path) == null, $"{path} is shipped now: take it off the list of tables waiting for subsystem {subsystem}");
            else
                Assert.True(read.Contains(path) && ShippedData.TableText(path) != null, $"{path} is neither loaded nor listed as waiting for its subsystem");
        }
        // What the registry reads, it reads in its own order.
        var tables = read.Where(p => Registry.Contains(p)).ToList();
        // Filtering the registry by what was read gives the expected order. The registry names
        // each path once, so a table read twice fails here as well.
        Assert.Equal(Registry.Where(tables.Contains), tables);
    }

    private static string Global(string key) => MakerCommonData.Instance.GlobalTable[key].param1;

    /// <summary>
    /// Splits a value such as "12#15" into 12 and 15. An empty part, as a trailing '#' leaves,
    /// makes int.Parse throw and so fails the test.
    /// </summary>
    private static int[] Ids(string key) =>
        Global(key).Split('#').Select(s => int.Parse(s, CultureInfo.InvariantCulture)).ToArray();

    /// <summary>
    /// Each key must hold an integer above zero. Text such as "1.5" fails in int.Parse, and "0"
    /// fails the comparison.
    /// </summary>
    [Theory]
    [InlineData("InitialCoinsNumber")]
    [InlineData("saveButtonEffect")]
    [InlineData("GachaAdsCoins")]
    [InlineData("GachaConsumeCoins")]
    [InlineData("GachaRareClover")]
    [InlineData("GachaOrdinaryClover")]
    [InlineData("adGetCoin")]
    [InlineData("coinAdd")]
    [InlineData("nextPartnerArrivesIn")]
    public void Global_amounts_are_positive_whole_numbers(string key) =>
        Assert.True(int.Parse(Global(key), CultureInfo.InvariantCulture) > 0);

    [Theory]
    [InlineData("TheFirstThreeGachaRewards", 3)]
    [InlineData("PraiseReward", 1)]
    [InlineData("MissionPanelSuit", 1)]
    [InlineData("christmasSetBoy", 1)]
    [InlineData("christmasSetGirl", 1)]
    [InlineData("AgePanelSuit", 1)]
    [InlineData("guideInitialCharacter", 1)]
    public void Global_dress_lists_name_dress_items(string key, int atLeast)
    {
        // The minimum length guards against a list that is too short, the lookup against an id
        // that no dress row has.
        var ids = Ids(key);
        Assert.True(ids.Length >= atLeast);
        Assert.All(ids, id => Assert.True(MakerCommonData.Instance.DressTableData.ContainsKey(id), $"{key}: dress {id}"));
    }

    [Fact]
    public void Global_actions_categories_and_backgrounds_exist()
    {
        var data = MakerCommonData.Instance;
        Assert.All(Ids("dressActionID"), id => Assert.True(data.RoleAnimationTable.ContainsKey(id), $"action {id}"));
        // The cast accepts any integer, so IsDefined is what rejects a number without a matching
        // enum member.
        Assert.All(Ids("dressEffectType"), c => Assert.True(Enum.IsDefined((BigEquipType)c)));
        Assert.All(Ids("displayType"), c => Assert.True(data.DressPath.ContainsKey(c), $"category {c}"));
        foreach (var key in new[] { "defaultRoomBgImg", "guideInitialBG" })
            Assert.Equal(1, data.RoomTableData[int.Parse(Global(key), CultureInfo.InvariantCulture)].areaId);
        // Six upper-case hexadecimal digits without a leading '#'.
        Assert.Matches("^[0-9A-F]{6}$", Global("AgePanelHairColor"));
        // The value is a JSON array of arrays: "[[1,2],[3]]" gives two awards. "[]" fails the
        // first check below and "[[]]" the second.
        var awards = JsonSerializer.Deserialize<int[][]>(Global("adGetCoinAward"))!;
        Assert.NotEmpty(awards);
        Assert.All(awards, a => Assert.NotEmpty(a));
    }
}
