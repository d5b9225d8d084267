/*
 * Checks how MakerCommonData loads its tables, the attachment lists of dress parts and the
 * thumbnails. Each test writes tables into a TableScope and files into the attachment folder,
 * calls Init, then looks at the filled maps and at the problems logged. The list file names the
 * parts, and each part is read from a file of that name. Damaged or missing input is expected to
 * be logged and skipped while the rest loads.
 */
using System.Collections;
using Atelier.Engine;
using Atelier.Engine.Assets;
using QV;

namespace Atelier.Game.Tests.Tables;

public sealed class MakerCommonDataTests : IDisposable
{
    private readonly TableScope _scope = new();

    public void Dispose() => _scope.Dispose();

    /// <summary>
    /// Creates the folder under the scope's streaming folder and returns its path. Tests that write
    /// no files into it still call this, and Init then logs that the list is missing.
    /// </summary>
    private string AttachmentFolder()
    {
        var folder = Path.Combine(_scope.StreamingFolder(), ConstClass.SkeletonDressJson);
        Directory.CreateDirectory(folder);
        return folder;
    }

    /// <summary>
    /// Builds the JSON of one part, naming each attachment after its slot: Part(1, "a") gives one
    /// entry with slot "a" and attachment "a_a". The key "soltname" has to stay spelled this way,
    /// since it matches the field the record is read into.
    /// </summary>
    private static string Part(int id, params string[] slots) =>
        $$"""{"ID":{{id}},"attachList":[{{string.Join(",", slots.Select(s => $$"""{"soltname":"{{s}}","attachname":"{{s}}_a"}"""))}}]}""";

    [Fact]
    public void The_global_table_is_loaded_into_two_separate_maps_with_the_same_content()
    {
        _scope.Table("Table/global",
            """{"ID":1,"stringID":"InitialCoinsNumber","param1":"200"}""",
            """{"ID":2,"stringID":"PraiseReward","param1":"1#2"}""");
        AttachmentFolder();
        CommonData.Instance.Init();
        MakerCommonData.Instance.Init();

        var common = CommonData.Instance.GlobalTable;
        var maker = MakerCommonData.Instance.GlobalTable;
        // The same table is loaded by both classes, keyed by stringID. Equal content in two
        // distinct objects means that a change to one map does not show up in the other.
        Assert.NotSame(common, maker);
        Assert.Equal(common.Keys, maker.Keys);
        Assert.Equal(common.Values.Select(r => r.param1), maker.Values.Select(r => r.param1));
        Assert.Equal("200", maker["InitialCoinsNumber"].param1);
    }

    [Fact]
    public void A_missing_table_logs_one_warning_and_leaves_its_map_empty()
    {
        _scope.Table("Table/deploy_dressup", """{"ID":51001,"BigEquipTypeID":1,"SmallEquipType":11,"isActive":true,"unlockType":3}""");
        _scope.Table("Table/clashEquip", """{"ID":1,"stringID":"dress_body","equipped":"null","unload":["skirt"]}""");
        AttachmentFolder();
        MakerCommonData.Instance.Init();

        var data = MakerCommonData.Instance;
        // Numbers in the table become enum values: 1 is read as Body and 3 as Gacha.
        Assert.Equal(BigEquipType.Body, data.DressTableData[51001].BigEquipTypeID);
        Assert.Equal(unlockType.Gacha, data.DressTableData[51001].unlockType);
        Assert.Equal(new[] { "skirt" }, data.ClashTable["dress_body"].unload);
        Assert.Empty(data.TaskTable);
        Assert.Single(_scope.Problems, p => p.Level == LogLevel.Warning && p.Message.Contains("Table/mission"));
        // Narrowed to messages that begin with "table", because the empty attachment folder also
        // logs an error in this test.
        Assert.DoesNotContain(_scope.Problems, p => p.Level == LogLevel.Error && p.Message.StartsWith("table"));
    }

    [Fact]
    public void Attachment_lists_are_keyed_by_file_name_and_a_repeated_id_is_read_once()
    {
        var folder = AttachmentFolder();
        File.WriteAllText(Path.Combine(folder, "SkeletonFileList"), """{"fileList":[52001,53001,52001]}""");
        File.WriteAllText(Path.Combine(folder, "52001"), Part(52001, "hair_front", "hair_side"));
        File.WriteAllText(Path.Combine(folder, "53001"), Part(99999, "hair_back")); // inner id differs from the name
        MakerCommonData.Instance.Init();

        var lists = MakerCommonData.Instance.SkeletonJsonDataDict;
        // Three listed ids give two lists, as 52001 appears twice. The key is the name of the
        // file: the part stored in 53001 carries the inner ID 99999, and that number must not
        // appear as a key.
        Assert.Equal(new[] { "52001", "53001" }, lists.Keys);
        Assert.Equal(new[] { "hair_front", "hair_side" }, lists["52001"].attachList.Select(a => a.soltname));
        Assert.Equal("hair_back_a", lists["53001"].attachList[0].attachname);
        Assert.False(lists.ContainsKey("99999"));
    }

    [Fact]
    public void A_listed_part_without_a_readable_file_is_left_out_and_the_rest_load()
    {
        var folder = AttachmentFolder();
        // Part 2 has no file and part 3 holds broken JSON. Both are logged by number, and neither
        // stops part 1 from loading.
        File.WriteAllText(Path.Combine(folder, "SkeletonFileList"), """{"fileList":[1,2,3]}""");
        File.WriteAllText(Path.Combine(folder, "1"), Part(1, "a"));
        File.WriteAllText(Path.Combine(folder, "3"), "{ not json");
        MakerCommonData.Instance.Init();

        Assert.Equal(new[] { "1" }, MakerCommonData.Instance.SkeletonJsonDataDict.Keys);
        Assert.Contains(_scope.Problems, p => p.Message.Contains("part 2"));
        Assert.Contains(_scope.Problems, p => p.Message.Contains("part 3"));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("""{"fileList":[]}""")]
    [InlineData("""{"fileList":null}""")]
    public void A_missing_or_empty_list_file_logs_an_error_and_loads_no_lists(string? listText)
    {
        var folder = AttachmentFolder();
        if (listText != null) File.WriteAllText(Path.Combine(folder, "SkeletonFileList"), listText);
        MakerCommonData.Instance.Init();

        Assert.Empty(MakerCommonData.Instance.SkeletonJsonDataDict);
        Assert.Contains(_scope.Problems, p => p.Level == LogLevel.Error && p.Message.Contains("attachment file list"));
    }

    /// <summary>
    /// Stands in for the asset loader: it finds nothing and notes the group and name of each group
    /// asset asked for, so a test can check the request without any real pictures.
    /// </summary>
    private sealed class RecordingLoader : ILoader
    {
        public List<(string Group, string Name)> Requests { get; } = [];

        public IEnumerator Init() { yield break; }
        public Node? LoadPrefab(string path) => null;
        public T? GetABAsset<T>(string name) where T : class => null;
        public AssetBundle? LoadAssetbundle(string name) => null;
        public void UnloadUnUsedAtlas(bool unloadAll) { }

        public T? GetGroupAssetsFromAB<T>(string group, string name) where T : class
        {
            Requests.Add((group, name));
            return null;
        }
    }

    [Fact]
    public void A_thumbnail_is_the_picture_named_by_the_id_in_its_category_group()
    {
        _scope.Table("Table/deploy_dressup", """{"ID":515002,"BigEquipTypeID":15,"SmallEquipType":151}""");
        _scope.Table("Table/filepath", """{"ID":15,"path":"dress_headdress","DeleteID":0,"picName":"tab_head"}""");
        AttachmentFolder();
        MakerCommonData.Instance.Init();
        var loader = new RecordingLoader();
        // Installed after Init, so the recorded requests come from the thumbnail lookup alone.
        LoaderManager.loader = loader;

        MakerCommonData.Instance.GetThumbByID(515002);

        // The dress has BigEquipTypeID 15, row 15 of the filepath table gives the group
        // "dress_headdress", and the dress id itself is the picture's name.
        Assert.Equal(new[] { ("dress_headdress", "515002") }, loader.Requests);
    }

    [Fact]
    public void An_unknown_dress_has_no_thumbnail_and_is_logged_once()
    {
        AttachmentFolder();
        MakerCommonData.Instance.Init();
        // Drops the lines logged while loading, leaving those of the two lookups.
        _scope.Lines.Clear();

        Assert.Null(MakerCommonData.Instance.GetThumbByID(12345));
        // The second lookup of the same id must return null again without adding another message.
        Assert.Null(MakerCommonData.Instance.GetThumbByID(12345));
        Assert.Single(_scope.Problems, p => p.Message.Contains("12345"));
    }

    [Fact]
    public void Loading_again_after_a_repair_starts_from_empty_maps()
    {
        _scope.Table("Table/deploy_pose", """{"ID":517001,"poseName":"pose1"}""");
        var folder = AttachmentFolder();
        File.WriteAllText(Path.Combine(folder, "SkeletonFileList"), """{"fileList":[1]}""");
        File.WriteAllText(Path.Combine(folder, "1"), Part(1, "a"));
        MakerCommonData.Instance.Init();
        // The second Init has to clear the maps before filling them. Otherwise the pose and the
        // part would meet their own keys from the first load and be reported as appearing twice.
        MakerCommonData.Instance.Init();

        Assert.Single(MakerCommonData.Instance.PoseTable);
        Assert.Single(MakerCommonData.Instance.SkeletonJsonDataDict);
        Assert.DoesNotContain(_scope.Problems, p => p.Message.Contains("twice"));
    }
}
