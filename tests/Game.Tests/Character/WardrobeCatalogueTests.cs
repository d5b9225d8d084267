/*
 * Checks how rows of the dress table become catalogue entries: which start locked, which action
 * row gets which action, and what owned or won items change. A test writes its rows into the
 * DollFixture, calls Load and then reads Catalogue. The first read builds the entries and later
 * reads return the same ones, so whether something is stored before or after that read decides
 * which code path is tested. The data sits in singletons, and each test disposes its fixture when
 * it ends.
 */
using Atelier.Engine.Storage;
using QV;

namespace Atelier.Game.Tests.Character;

public sealed class WardrobeCatalogueTests : IDisposable
{
    private readonly DollFixture _doll = new();

    public void Dispose() => _doll.Dispose();

    /// <summary>
    /// Goes through the singleton on each read. A discarded read is enough to build the entries,
    /// which some tests need before they look at DressVerticalGroup or record a win.
    /// </summary>
    private static Dictionary<int, DressItemData> Catalogue => DressDataNew.Instance.GetDressAllGridItem();

    [Fact]
    public void With_fewer_actions_than_action_rows_the_last_action_serves_the_rest()
    {
        foreach (var id in new[] { 516001, 516002, 516003 }) _doll.Dress(id, BigEquipType.Anim, 1);
        _doll.Dress(52001, BigEquipType.FrontHair, 115, ["bangs"]);
        _doll.Load();
        _ = Catalogue;

        // Three rows share two actions: row 0 takes action1, row 1 takes action2, and row 2, past
        // the end, takes the last one again.
        Assert.Equal(["action1", "action2", "action2"], DressDataNew.Instance.DressVerticalGroup[BigEquipType.Anim].Select(e => e.RoleAnimData!.aminName));
        Assert.All(DressDataNew.Instance.DressVerticalGroup[BigEquipType.Anim], e => Assert.True(e.IsAnimObject));
        Assert.Equal((null, false), (Catalogue[52001].RoleAnimData, Catalogue[52001].IsAnimObject));
        // The index runs on across types: the three action rows have 0 to 2 and the hair has 3.
        Assert.Equal([0, 1, 2, 3], Catalogue.Values.Select(e => e.Index));
    }

    [Fact]
    public void Without_actions_no_action_row_gets_one()
    {
        // With no rows in the animation table there is no last action to fall back on, so the
        // entry must stay without one.
        _doll.Table("Table/deploy_animation");
        _doll.Dress(516001, BigEquipType.Anim, 1);
        _doll.Load();

        Assert.Equal((null, false), (Catalogue[516001].RoleAnimData, Catalogue[516001].IsAnimObject));
    }

    /// <summary>
    /// Columns are the kind, whether the item is listed, and whether it must start locked. Only
    /// free and listed together give an unlocked item; the last row shows that a free item which is
    /// not listed is locked too.
    /// </summary>
    public static TheoryData<unlockType, bool, bool> Locks => new()
    {
        { unlockType.unLock, true, false },
        { unlockType.Ads, true, true },
        { unlockType.Gold, true, true },
        { unlockType.Gacha, false, true },
        { unlockType.Suit, true, true },
        { unlockType.unLock, false, true },
    };

    [Theory]
    [MemberData(nameof(Locks))]
    public void Only_listed_free_items_start_unlocked(unlockType kind, bool active, bool locked)
    {
        _doll.Dress(57001, BigEquipType.Waistcoat, 70, ["ssts"], kind, active);
        _doll.Load();

        Assert.Equal(locked, Catalogue[57001].isLockItem);
    }

    [Fact]
    public void Owned_items_become_listed_free_and_unlocked_for_every_reader_of_the_dress_table()
    {
        _doll.Dress(57001, BigEquipType.Waistcoat, 70, ["ssts"], unlockType.Ads, active: false);
        _doll.Dress(57002, BigEquipType.Waistcoat, 70, ["ssts"], unlockType.Gold);
        _doll.Load();
        // Stored before the first read of Catalogue, so building the entries has to take the owned
        // items into account. The unknown id must be passed over without stopping the build.
        GameData.Instance.SetDressItem(57001);
        GameData.Instance.SetDressItem(99999); // not in the table

        var entry = Catalogue[57001];

        var row = MakerCommonData.Instance.DressTableData[57001];
        // The entry holds the very row of the shared table, not a copy, which is how other readers
        // of that table see the change.
        Assert.Same(row, entry.m_table);
        Assert.Equal((true, unlockType.unLock, false), (row.isActive, row.unlockType, entry.isLockItem));
        Assert.True(Catalogue[57002].isLockItem);
    }

    [Fact]
    public void Items_won_from_the_capsule_machine_are_listed_and_unlocked()
    {
        _doll.Dress(510002, BigEquipType.Skirt, 90, ["skirt"], unlockType.Gacha, active: false);
        _doll.Dress(510003, BigEquipType.Skirt, 90, ["skirt"], unlockType.Ads); // listed anyway, and also won
        _doll.Dress(510004, BigEquipType.Skirt, 90, ["skirt"], unlockType.Gacha, active: false);
        _doll.Load();
        // Builds the entries before anything is won, so the unlocking below can only come from
        // InitGachaUnlockItem.
        _ = Catalogue;
        GameData.Instance.SetDressColorItem(510002);
        GameData.Instance.SetDressColorItem(510003);
        GameData.Instance.SetDressColorItem(710001); // a colour variant the dress table lacks

        DressDataMgr.Instance.InitGachaUnlockItem();
        DressDataMgr.Instance.InitGachaUnlockItem(); // every editor opening runs it again

        Assert.All(new[] { 510002, 510003 }, id => Assert.Equal((true, false), (Catalogue[id].m_table.isActive, Catalogue[id].isLockItem)));
        // The item that was not won keeps its state, so the call does not unlock capsule items
        // wholesale.
        Assert.Equal((false, true), (Catalogue[510004].m_table.isActive, Catalogue[510004].isLockItem));
    }

    [Fact]
    public void Setting_the_lock_state_leaves_unlisted_items_alone()
    {
        _doll.Dress(57001, BigEquipType.Waistcoat, 70, ["ssts"], unlockType.Ads);
        _doll.Dress(57002, BigEquipType.Waistcoat, 70, ["ssts"], unlockType.Ads, active: false);
        _doll.Load();

        Catalogue[57001].SetState(unlockType.unLock);
        // The flag means locked, so false asks for unlocking. The item is not listed and must stay
        // locked all the same.
        Catalogue[57002].SetState(false);

        Assert.False(Catalogue[57001].isLockItem);
        Assert.True(Catalogue[57002].isLockItem);
        Catalogue[57001].SetState(true);
        Assert.True(Catalogue[57001].isLockItem);
    }

    [Fact]
    public void The_catalogue_is_built_once_and_kept()
    {
        _doll.Dress(57001, BigEquipType.Waistcoat, 70, ["ssts"]);
        _doll.Load();
        var first = Catalogue[57001];
        DressDataMgr.Instance.InitUnlockItem();

        Assert.Same(first, Catalogue[57001]);
        // A second build would add the same item to its group again, which the identity check
        // above might not show.
        Assert.Single(DressDataNew.Instance.DressVerticalGroup[BigEquipType.Waistcoat]);
    }

    [Fact]
    public void Dressing_with_no_dressing_actions_plays_nothing()
    {
        _doll.Global("dressActionID", "");
        _doll.Dress(58001, BigEquipType.Coat, 80, ["coat_body"]);
        _doll.Load();
        var role = _doll.EditedCharacter();

        DressItemMgr.Instance.OnClickDressItem(Catalogue[58001]);
        DressItemMgr.Instance.OnClickDressItem(Catalogue[58001]);

        Assert.Equal("Idle", role._SkeletonGraphic!.AnimationState!.GetCurrent(0)!.Animation.Name);
        // Two clicks leave exactly one report of the missing actions.
        Assert.Single(_doll.Tables.Problems, p => p.Message.Contains("lists no actions", StringComparison.Ordinal));
    }

    [Fact]
    public void The_wardrobe_and_the_pickers_write_their_keys_with_the_save_stores_encrypted_settings()
    {
        GameSettings.TextLoader = () => """{ "savePassword": "tests" }""";
        try
        {
            foreach (var settings in new[] { DressDataNew.Instance.EncryptSettings, DressData.Instance.EncryptSettings })
                Assert.Equal((true, "tests", SaveStoreSettings.DefaultPath), (settings.Encrypt, settings.Password, settings.Path));
        }
        finally
        {
            // The loader is static and would otherwise feed these settings to tests that run
            // later, even after a failed assertion.
            GameSettings.TextLoader = null;
        }
    }
}
