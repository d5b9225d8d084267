/*
 * Covers what GameData remembers about owned items: id lists in preferences, "new" badges, and the
 * pose, face and tutorial data in the save store. Each test writes through a GameData setter, then
 * reads back through its getter and often looks at the raw stored value too, so both the behaviour
 * and the storage format are pinned. The loaded tables in MakerCommonData act as the fallback for
 * the saved pose and face tables. ProgressScope gives each case its own player and save folder.
 */
using Atelier.Engine;
using Atelier.Engine.Storage;

namespace Atelier.Game.Tests.Progress;

public sealed class OwnedItemTests : IDisposable
{
    private readonly ProgressScope _scope = new();

    public void Dispose() => _scope.Dispose();

    private GameData Data => _scope.Data;

    [Fact]
    public void A_capsule_prize_granted_twice_is_listed_twice_owned_once_and_badged()
    {
        Data.SetDressColorItem(5);
        Data.SetDressColorItem(5);
        // One grant writes to two lists, the owned colours and the new badges, and neither drops
        // the repeat. Repeats vanish only in the dictionary read below, which is keyed by id,
        // while ownedColorList keeps both entries.
        Assert.Equal("5,5", _scope.Prefs.GetString("DressColorItem"));
        Assert.Equal("5,5", _scope.Prefs.GetString("NewGetDressId"));

        var owned = Data.GetDressColorItem();
        Assert.Equal(new[] { 5 }, owned.Keys);
        Assert.Equal(new[] { 5, 5 }, Data.ownedColorList);

        Data.SetDressColorItem(8);
        // The getter hands out one live dictionary: a grant made after the first read shows up in
        // the instance the caller already holds. Code that rebuilt it on each call would break
        // such holders.
        Assert.Same(owned, Data.GetDressColorItem());
        Assert.Equal(new[] { 5, 8 }, owned.Keys);
    }

    // Each id list by its key: how it is appended to and how it is read.
    private static readonly Dictionary<string, (Action<GameData, int> Append, Func<GameData, List<int>> Read)> ListsByKey = new()
    {
        ["DressItem"] = ((d, id) => d.SetDressItem(id), d => d.GetDressItem()),
        ["RoomItem"] = ((d, id) => d.SetRoomItem(id), d => d.GetRoomItem()),
        ["AdsUnlockItem"] = ((d, id) => d.SetAdsUnlcokItem(id), d => d.GetAdsUnlcokItem()),
        ["RoleAnimItemKey2"] = ((d, id) => d.SetRoleAnimItem2(id), d => d.GetUnlockRoleAnimItemList2()),
        ["NewGetDressId"] = ((d, id) => d.SetNewGetDressItem(id), d => d.GetNewGetDressItem()),
        ["NewGetDressTouchedId"] = ((d, id) => d.SetNewGetDressTouchedItem(id), d => d.GetNewGetDressTouchedItem()),
        ["NewGetDressAdsId"] = ((d, id) => d.SetNewGetDressAdsItem(id), d => d.GetNewGetDressAdsItem()),
        ["GetNewHomeRole"] = ((d, id) => d.SetNewHomeRole(id), d => d.GetNewHomeRole),
        ["GetNewHomeTouchedRole"] = ((d, id) => d.SetNewHomeTouchedRole(id), d => d.GetNewHomeTouchedRole),
        ["GetNewHomeBG"] = ((d, id) => d.SetNewHomeBG(id), d => d.GetNewHomeBG),
        ["GetNewHomeTouchedBG"] = ((d, id) => d.SetNewHomeTouchedBG(id), d => d.GetNewHomeTouchedBG),
    };

    /// <summary>
    /// Feeds only the key strings to the theory, so each list gets a readable case of its own; the
    /// delegates are looked up again by key inside the test.
    /// </summary>
    public static TheoryData<string> ListKeys => new(ListsByKey.Keys);

    [Theory]
    [MemberData(nameof(ListKeys))]
    public void Each_owned_list_appends_under_its_own_key(string key)
    {
        var (append, read) = ListsByKey[key];
        Assert.Empty(read(Data));
        append(Data, 3);
        append(Data, 1);
        append(Data, 3);
        Assert.Equal("3,1,3", _scope.Prefs.GetString(key));
        Assert.Equal(new[] { 3, 1, 3 }, read(Data));
        // The key just written must be the only one in the preferences, which catches a setter
        // that also writes to, or mixes up, another list's key.
        Assert.Equal(new[] { key }, _scope.Prefs.Keys);
    }

    [Fact]
    public void The_first_action_list_is_only_read()
    {
        // Written straight to the preferences because this list has no entry in ListsByKey; the
        // test pins only how stored text is read.
        _scope.Prefs.SetString("RoleAnimItemKey1", "4,9");
        Assert.Equal(new[] { 4, 9 }, Data.GetUnlockRoleAnimItemList1());
    }

    [Fact]
    public void Home_badges_stay_on_saved_characters_and_rooms_until_seen()
    {
        var roles = _scope.Listen<int>(EventType.SetHomeNewRole);
        var rooms = _scope.Listen<int>(EventType.SetHomeNewBG);
        foreach (var n in new[] { 1, 2, 3 }) Data.SetNewHomeRole(n);
        Data.SetNewHomeBG(4);
        Data.SetNewHomeBG(5);

        // Touching marks one character and one room as seen. The Init calls afterwards rebuild the
        // badge lists as saved minus touched: 1,2,3 without 2 leaves 1,3, and 4,5 without 5 leaves
        // 4.
        Data.SetNewHomeTouchedRole(2);
        Data.SetNewHomeTouchedBG(5);
        Data.InitNewHomeRole();
        Data.InitNewHomeBG();

        Assert.Equal(new[] { 1, 3 }, Data.list_NewHomeRole);
        Assert.Equal(new[] { 4 }, Data.list_NewHomeBG);
        Assert.Equal(new[] { 2 }, Data.getNewHomeTouchedRole);
        // Each touch broadcasts the id exactly once, and the earlier SetNewHome calls and the
        // later Init calls broadcast nothing under these keys.
        Assert.Equal(new[] { 2 }, roles);
        Assert.Equal(new[] { 5 }, rooms);
    }

    /// <summary>
    /// Builds a small wardrobe: path rows for categories 0 to 3, two front hairs, one back hair and
    /// a sock whose category has no path row. Capsule entry 52002 also lists skeleton 90001, which
    /// has no dress row of its own and can be placed in a category only through that group.
    /// </summary>
    private void Wardrobe()
    {
        var maker = MakerCommonData.Instance;
        for (var category = 0; category < 4; category++) maker.DressPath[category] = new PathJsonObject { ID = category };
        maker.DressTableData[52001] = new DressJsonObject { ID = 52001, BigEquipTypeID = BigEquipType.FrontHair };
        maker.DressTableData[52002] = new DressJsonObject { ID = 52002, BigEquipTypeID = BigEquipType.FrontHair, hasColor = true };
        maker.DressTableData[53001] = new DressJsonObject { ID = 53001, BigEquipTypeID = BigEquipType.BackHair };
        maker.DressTableData[512001] = new DressJsonObject { ID = 512001, BigEquipTypeID = BigEquipType.Sock };
        GachaData.Instance.GachaTable[52002] = new GachaTable
        {
            ID = 52002,
            group = [new GachaGroup { skeletonID = 52002 }, new GachaGroup { skeletonID = 90001 }],
        };
    }

    [Fact]
    public void New_badges_count_each_untouched_item_once_in_its_category()
    {
        Wardrobe();
        // The ids cover one case each: 52001 is repeated, 90001 is a colour variant, 53001 is
        // touched just below, and 77777 is in no table.
        foreach (var id in new[] { 52001, 90001, 52001, 53001, 77777 }) Data.SetNewGetDressItem(id);
        Data.SetNewGetDressTouchedItem(53001);
        Data.SetNewGetDressAdsItem(52002);
        Data.SetNewGetDressAdsItem(52001);  // also badged as obtained
        Data.SetNewGetDressAdsItem(88888);  // not a wardrobe item

        Data.InitDressShowNewData();

        // Obtained ids come first, then ad ids not yet listed. 53001 drops out as touched, the
        // second 52001 as a repeat, and 88888 because ad ids need a wardrobe row; 77777 stays,
        // since obtained ids do not, but it adds to no category count.
        Assert.Equal(new[] { 52001, 90001, 77777, 52002 }, Data.ShowGetDressItem);
        Assert.Equal(new[] { 0, 0, 3, 0, 0 }, Data.newGetDressBigType); // 52001, the variant of 52002, and 52002
    }

    [Fact]
    public void A_badge_in_a_category_without_a_path_row_shows_without_a_count()
    {
        Wardrobe();
        Data.SetNewGetDressItem(512001);
        Data.InitDressShowNewData();
        // Running it twice shows that a rebuild starts from an empty list, so 512001 appears once,
        // and that the missing category is logged only the first time.
        Data.InitDressShowNewData();

        Assert.Equal(new[] { 512001 }, Data.ShowGetDressItem);
        Assert.All(Data.newGetDressBigType, n => Assert.Equal(0, n));
        Assert.Single(_scope.Problems, p => p.Message.Contains("category 12"));
    }

    private static PoseTable Pose(int id, string name, bool unlocked = false) =>
        new() { ID = id, poseName = name, isUnlock = unlocked };

    [Fact]
    public void Unlocking_a_pose_saves_the_whole_table_encrypted_and_then_the_saved_one_is_read()
    {
        var table = MakerCommonData.Instance.PoseTable;
        table[3] = Pose(3, "twirl");
        table[4] = Pose(4, "wave");
        // Nothing is saved yet, so the getter returns the loaded table itself and not a copy.
        Assert.Same(table, Data.GetPoseSaveDataDict());

        Data.SetPoseItemToUnlock(3, Pose(3, "twirl", unlocked: true));

        Assert.True(table[3].isUnlock); // the loaded table itself took the row
        // From the first unlock on, the getter reads the saved table. It holds both rows, not just
        // the changed one, so pose 4 survives with its name.
        var saved = Data.GetPoseSaveDataDict();
        Assert.NotSame(table, saved);
        Assert.Equal(new[] { 3, 4 }, saved.Keys.Order());
        Assert.True(saved[3].isUnlock);
        Assert.Equal("wave", saved[4].poseName);
        // Searches the raw file for a pose name; finding it in plain text would mean the table was
        // written without encryption.
        Assert.DoesNotContain("wave", File.ReadAllText(SaveStore.Current.FilePathOf()));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(9)] // not in the table
    public void A_pose_unlock_for_no_known_pose_saves_nothing(int id)
    {
        MakerCommonData.Instance.PoseTable[3] = Pose(3, "twirl");
        Data.SetPoseItemToUnlock(id, Pose(id, "x", unlocked: true));
        // A null row for a known id is refused as well, so the check below that pose 3 stays
        // locked covers both the bad id and the missing row.
        Data.SetPoseItemToUnlock(3, null);
        Assert.False(SaveStore.Current.KeyExists("PoseDataDictKey", ConstClass.EncryptSettings));
        Assert.False(MakerCommonData.Instance.PoseTable[3].isUnlock);
    }

    [Fact]
    public void Faces_are_unlocked_the_same_way()
    {
        MakerCommonData.Instance.FaceTable[7] = new FaceTable { ID = 7 };
        Data.SetFaceItemToUnlock(7, new FaceTable { ID = 7, isUnlock = true });
        // Emptying the loaded table leaves the save as the only possible source of row 7.
        MakerCommonData.Instance.FaceTable.Clear();
        Assert.True(Data.GetFaceSaveDataDict()[7].isUnlock);
    }

    [Fact]
    public void A_saved_pose_table_that_cannot_be_read_gives_the_loaded_table_and_is_reported_once()
    {
        MakerCommonData.Instance.PoseTable[3] = Pose(3, "twirl");
        Data.SetPoseItemToUnlock(3, Pose(3, "twirl", unlocked: true));
        // The table was saved under the password "tests"; switching the settings to another one
        // makes the stored data present but undecryptable.
        GameSettings.TextLoader = () => """{ "savePassword": "other" }""";

        Assert.Same(MakerCommonData.Instance.PoseTable, Data.GetPoseSaveDataDict());
        // The second read falls back in the same way but must not log again, which the single
        // report below confirms.
        Assert.Same(MakerCommonData.Instance.PoseTable, Data.GetPoseSaveDataDict());
        Assert.Single(_scope.Problems, p => p.Message.Contains("PoseDataDictKey"));
    }

    [Fact]
    public void The_tutorial_reward_marks_are_a_plain_saved_list()
    {
        // A list that was never saved reads as null, not as an empty list, so callers have to
        // handle null.
        Assert.Null(Data.GetGuideRewardNewTagList());
        Data.SetGuideRewadNewTagList([511003, 513002]);
        Assert.Equal(new[] { 511003, 513002 }, Data.GetGuideRewardNewTagList());
        // Loading from the store without encryption settings succeeds, which shows that this list,
        // unlike the pose table, is kept unencrypted.
        Assert.Equal(new[] { 511003, 513002 }, SaveStore.Current.Load<List<int>>("GuideRewardNewTag"));
    }

    [Fact]
    public void Without_a_save_folder_the_saved_tables_fall_back_and_nothing_throws()
    {
        // With no store open, saving turns into a logged warning, the pose getter falls back to
        // the loaded table, and the reward list reads as null as if never set.
        SaveStore.Current = null;
        MakerCommonData.Instance.PoseTable[3] = Pose(3, "twirl");
        Data.SetPoseItemToUnlock(3, Pose(3, "twirl", unlocked: true));
        Data.SetGuideRewadNewTagList([1]);
        Assert.Same(MakerCommonData.Instance.PoseTable, Data.GetPoseSaveDataDict());
        Assert.Null(Data.GetGuideRewardNewTagList());
        Assert.Contains(_scope.Problems, p => p.Level == LogLevel.Warning && p.Message.Contains("not saved"));
    }
}
