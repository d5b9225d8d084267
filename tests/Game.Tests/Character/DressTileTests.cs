/*
 * Drives the wardrobe's item tiles through a booted game and checks their badges, taps, unlocking
 * by advertisement or gold, and pooling. xUnit builds a new instance for each test, so each has
 * its own booted run, column and record of touch events. A typical test picks a catalogue entry
 * with Items, turns it into a pooled tile with Tile, clicks it with Tap, then reads the badges
 * with Shows and the saved state from GameData. Tiles, catalogue rows and saved lists are reached
 * through singletons, so a test that changes a row or entry does so in place.
 */
using Atelier.Engine;
using Atelier.Engine.UI;
using Atelier.Game.Tests.Boot;
using QV;

namespace Atelier.Game.Tests.Character;

/// <summary>The editor's dress tiles and their pool, on the shipped wardrobe.</summary>
public sealed class DressTileTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the game is already booted when the
    /// constructor asks for the canvas panel and the pool.
    /// </summary>
    private readonly GameRun _run = new GameRun().Boot();
    private readonly Node _column;
    /// <summary>
    /// Touch events in arrival order, so comparing the whole list also catches a repeated or
    /// unexpected event.
    /// </summary>
    private readonly List<(BigEquipType Category, int Delta)> _touched = [];

    public DressTileTests()
    {
        _column = new Node("Column", _run.Panel("Canvas"));
        _column.Stretch();
        // The pool parents the tiles it hands out to this node, so it has to be set before the
        // first call to Tile.
        DressItemPool.Instance.pool.m_trans = _column;
        EventCenter.AddListener<BigEquipType, int>(EventType.OnDressTouchNewItem, Touched);
    }

    public void Dispose()
    {
        // The event, type arguments and handler must match those given to AddListener for the
        // removal to find it; this happens while the run still exists.
        EventCenter.RemoveListener<BigEquipType, int>(EventType.OnDressTouchNewItem, Touched);
        _run.Dispose();
    }

    private void Touched(BigEquipType category, int delta) => _touched.Add((category, delta));

    private static Dictionary<int, DressItemData> Catalogue => DressDataNew.Instance.GetDressAllGridItem();

    /// <summary>
    /// Wardrobe items of a lock kind (actions and bodies aside), in table order, listed as the editor lists them
    /// (capsule items once won).
    /// </summary>
    private static List<DressItemData> Items(unlockType kind)
    {
        // The property pattern also drops entries with a null row, which lets the later conditions
        // read m_table freely. Inactive rows pass only for Gacha.
        var items = Catalogue.Values
            .Where(e => e.m_table is { BigEquipTypeID: not (BigEquipType.Anim or BigEquipType.Body) } && e.m_table.unlockType == kind)
            .Where(e => e.m_table.isActive || kind == unlockType.Gacha)
            .ToList();
        // Writes to the row itself, so a won capsule item is imitated for whatever reads that row
        // later. A test that needs an unlisted item must clear the flag after calling Items.
        foreach (var item in items) item.m_table.isActive = true;
        return items;
    }

    private static DressItem Tile(DressItemData entry) => DressItemPool.Instance.Get(entry)!;

    /// <summary>
    /// Reads the child's own flag, so a badge can count as shown even when the tile is hidden.
    /// </summary>
    private static bool Shows(DressItem tile, string child) => tile.Trans!.Find(child)!.ActiveSelf;

    private void Tap(DressItem tile) => _run.Driver.Click(tile.Trans!);

    public static TheoryData<unlockType, bool, bool, bool> Kinds => new()
    {
        // kind, locked, "ads" shown, "gold" shown
        { unlockType.unLock, false, false, false },
        { unlockType.Ads, true, true, false },
        { unlockType.Gold, true, false, true },
        { unlockType.Gacha, false, false, false },
        { unlockType.Suit, true, false, false },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_tile_shows_how_its_item_is_obtained(unlockType kind, bool locked, bool ads, bool gold)
    {
        var entry = Items(kind)[0];
        // The entry is marked locked for each kind, so the unLock and Gacha cases, which expect an
        // unlocked tile, prove that the lock kind decides and not this flag alone.
        entry.isLockItem = true;

        var tile = Tile(entry);

        Assert.Equal(locked, tile.isLockItem);
        Assert.Equal((ads, gold, false), (Shows(tile, "ads"), Shows(tile, "gold"), Shows(tile, "new")));
        Assert.True(tile.Trans!.ActiveSelf);
        Assert.Same(entry.m_table, tile.m_table);
        Assert.Equal(entry.Index, tile.Index);
        Assert.Same(MakerCommonData.Instance.GetThumbByID(entry.m_table.ID), tile.show!.Sprite);
    }

    [Fact]
    public void An_unlisted_item_stays_hidden_whatever_its_lock()
    {
        foreach (var kind in new[] { unlockType.unLock, unlockType.Ads, unlockType.Gold })
        {
            var entry = Items(kind)[0];
            entry.m_table.isActive = false;
            Assert.False(Tile(entry).Trans!.ActiveSelf);
        }
    }

    [Fact]
    public void A_suit_item_ignores_taps()
    {
        var ads = HeldAds.Install();
        var changes = 0;
        // One local function serves for both adding and removing the listener. It is removed
        // before the assertions, so a failing one cannot leave it registered.
        void Changed() => changes++;
        EventCenter.AddListener(EventType.OnDressChange, Changed);
        var tile = Tile(Items(unlockType.Suit)[0]);

        Tap(tile);
        EventCenter.RemoveListener(EventType.OnDressChange, Changed);

        Assert.Equal(0, changes);
        Assert.Empty(ads.Asked);
        Assert.False(PanelController.Instance.IsOpen(nameof(GoldUnlockPanel)));
        Assert.DoesNotContain(tile.m_table!.ID, GameData.Instance.GetDressItem());
    }

    [Fact]
    public void Tapping_a_new_item_wears_it_and_clears_its_mark_once()
    {
        var entry = Items(unlockType.unLock).First(e => e.m_table.BigEquipTypeID == BigEquipType.Coat);
        var id = entry.m_table.ID;
        GameData.Instance.SetDressColorItem(id);
        // The 7 is a bystander: the tap must take only this item's id out of the list, leaving
        // [7].
        GameData.Instance.SetGuideRewadNewTagList([id, 7]);
        // Runs after both lists are filled and before the tile is made, so that the tile starts
        // with its "new" mark.
        GameData.Instance.InitDressShowNewData();
        var role = new SkeletonItem(ConstClass.DefaultRole, _run.Panel("Canvas")!, false);
        SkeletonManager.Instance.DressRole = role;
        var tile = Tile(entry);
        Assert.True(Shows(tile, "new"));

        Tap(tile);

        Assert.Contains(id, role.SaveData.Keys);
        Assert.False(Shows(tile, "new"));
        Assert.Equal([id], GameData.Instance.GetNewGetDressTouchedItem());
        Assert.Equal([7], GameData.Instance.GetGuideRewardNewTagList());
        Assert.Equal([(BigEquipType.Coat, -1)], _touched);

        // Taking it off again touches no list.
        Tap(tile);
        Assert.DoesNotContain(id, role.SaveData.Keys);
        Assert.Equal([id], GameData.Instance.GetNewGetDressTouchedItem());
        Assert.Single(_touched);
    }

    [Fact]
    public void The_selection_frame_follows_what_the_edited_character_wears()
    {
        var worn = Items(unlockType.unLock).First(e => e.m_table.BigEquipTypeID == BigEquipType.Skirt);
        var other = Items(unlockType.unLock).First(e => e.m_table.BigEquipTypeID == BigEquipType.Shoes);
        var role = new SkeletonItem(ConstClass.DefaultRole, _run.Panel("Canvas")!, false);
        SkeletonManager.Instance.DressRole = role;
        role.WearOn(worn.m_table.ID.ToString());
        var wornTile = Tile(worn);
        var otherTile = Tile(other);
        // Both frames are first set to the wrong state, so checkSelectState has to change each one
        // for the test to pass.
        wornTile.SelectBG!.SetActive(false);
        otherTile.SelectBG!.SetActive(true);

        wornTile.checkSelectState();
        otherTile.checkSelectState();

        Assert.True(Shows(wornTile, "SelectBG"));
        Assert.False(Shows(otherTile, "SelectBG"));
    }

    [Fact]
    public void An_advertisement_unlocks_the_item_once_and_a_press_while_it_plays_asks_for_no_other()
    {
        var ads = HeldAds.Install();
        var entry = Items(unlockType.Ads)[0];
        var row = entry.m_table;
        var tile = Tile(entry);

        Tap(tile);
        // The reward is held until Pay, so this second tap lands while the advertisement is
        // pending and must add nothing to Asked.
        Tap(tile);

        Assert.Equal([(DressItem.DressPlacement, DontRequireLocation.Dressitem)], ads.Asked);
        Assert.Equal(RewardLocation.dressplay, AdsInsert.Instance._RewardLocation);
        ads.Pay();

        Assert.False(tile.isLockItem);
        Assert.False(entry.isLockItem);
        Assert.Equal((false, true), (Shows(tile, "ads"), Shows(tile, "new")));
        Assert.Equal([row.ID], GameData.Instance.GetDressItem());
        Assert.Equal([row.ID], GameData.Instance.GetAdsUnlcokItem());
        Assert.Equal([row.ID], GameData.Instance.GetNewGetDressAdsItem());
        Assert.Equal(0, GameData.Instance.SpendGold_Item);
        Assert.Equal([(row.BigEquipTypeID, 1)], _touched);
        Assert.True(PanelController.Instance.IsOpen(nameof(RewardPanel)));
        var report = Assert.Single(_run.Analytics, r => r.Name == MyAnalyticsSDK.EventPrefix + "unlockitems");
        // The id is cast to object so that the tuple types match; the comparison then needs a
        // boxed int, and the same number stored as a long would fail.
        Assert.Equal(("clothes", row.BigEquipTypeID.ToString(), (object)row.ID),
            ((string)report.Properties["parts_class"], (string)report.Properties["parts_type"], report.Properties["dressID"]));
    }

    [Fact]
    public void A_reward_that_comes_after_the_tile_was_reused_unlocks_its_own_item_and_leaves_the_tile_alone()
    {
        var ads = HeldAds.Install();
        var (first, second) = (Items(unlockType.Ads)[0], Items(unlockType.Ads)[1]);
        var tile = Tile(first);
        Tap(tile);
        DressItemPool.Instance.Remove(tile);
        var reused = Tile(second);
        // Confirms the premise: the tile that asked for the first item's reward now displays the
        // second.
        Assert.Same(tile, reused);

        ads.Pay();

        Assert.False(first.isLockItem);
        Assert.Contains(first.m_table.ID, GameData.Instance.GetDressItem());
        Assert.Same(second.m_table, reused.m_table);
        Assert.True(reused.isLockItem);
        Assert.Equal((true, false), (Shows(reused, "ads"), Shows(reused, "new")));
        // The reused tile asks for its own item's advertisement.
        PanelController.Instance.Close(nameof(RewardPanel));
        Tap(reused);
        Assert.Equal(2, ads.Asked.Count);
    }

    [Fact]
    public void A_reward_that_comes_after_the_tile_was_destroyed_still_unlocks_the_item()
    {
        var ads = HeldAds.Install();
        var entry = Items(unlockType.Ads)[0];
        var tile = Tile(entry);
        Tap(tile);
        Node.Destroy(tile.Trans);
        // Lets a frame pass so that the destruction has taken effect before the reward arrives.
        _run.Host.Step();

        ads.Pay();

        Assert.False(entry.isLockItem);
        Assert.Contains(entry.m_table.ID, GameData.Instance.GetDressItem());
        // An exception in the reward callback may be logged rather than thrown into the test, so
        // the run's recorded problems are searched too.
        Assert.DoesNotContain(_run.Problems, p => p.Contains("Exception", StringComparison.Ordinal));
    }

    [Fact]
    public void A_gold_item_is_paid_for_in_the_dialog_and_its_price_counted_only_once_bought()
    {
        var entry = Items(unlockType.Gold)[0];
        var row = entry.m_table;
        // Five more than the price, so that a price of 100 gives 105 gold and leaves 5 after
        // buying.
        GameData.Instance.Gold = row.productPrice + 5;
        var tile = Tile(entry);

        Tap(tile);

        Assert.True(PanelController.Instance.IsOpen(nameof(GoldUnlockPanel)));
        // Opening the dialog alone must not count as spending; the total changes only after
        // YesButton.
        Assert.Equal(0, GameData.Instance.SpendGold_Item);
        _run.Driver.Click("CanvasRoot/Canvas/GoldUnlockPanel(Clone)/BG/YesButton");

        Assert.Equal(5, GameData.Instance.Gold);
        Assert.Equal(row.productPrice, GameData.Instance.SpendGold_Item);
        Assert.Equal([row.ID], GameData.Instance.GetDressItem());
        Assert.Empty(GameData.Instance.GetAdsUnlcokItem());
        Assert.False(tile.isLockItem);
        Assert.Equal((false, true), (Shows(tile, "gold"), Shows(tile, "new")));
    }

    [Fact]
    public void A_tile_shown_again_for_another_item_keeps_no_mark_of_the_first()
    {
        var coloured = Catalogue.Values.First(e => e.m_table.hasColor);
        var plain = Items(unlockType.unLock)[0];
        // This entry comes straight from the catalogue, without the activation Items performs, so
        // it is switched on here.
        coloured.m_table.isActive = true;
        var tile = Tile(coloured);
        Assert.True(Shows(tile, "color"));

        // Initialises the same node again without a trip through the pool, so InitItem itself must
        // clear the "color" mark.
        tile.InitItem(tile.Trans!, plain);

        Assert.False(Shows(tile, "color"));
        Assert.Same(plain.m_table, tile.m_table);
    }

    [Fact]
    public void The_pool_hands_back_its_idle_tiles_and_destroys_one_too_many()
    {
        var pool = DressItemPool.Instance;
        var entry = Items(unlockType.unLock)[0];
        var tile = Tile(entry);
        tile.SelectBG!.SetActive(true);

        pool.Remove(tile);
        // The repeated removal must not queue the tile twice, or two later requests would share
        // one tile.
        pool.Remove(tile);

        Assert.Single(pool.pool.m_queue);
        Assert.False(tile.Trans!.ActiveSelf);
        Assert.False(Shows(tile, "SelectBG"));
        Assert.Same(pool.pool.poolTf, tile.Trans.Parent);
        Assert.Same(tile, Tile(entry));
        Assert.Same(_column, tile.Trans.Parent);

        var spare = Tile(entry);
        // The bound is inclusive, so m_maxCount + 1 idle nodes are queued: a limit of 3 gives 4.
        // The queue is then over its limit when the spare comes back, and the spare is destroyed
        // instead of kept.
        for (var i = 0; i <= pool.pool.m_maxCount; i++) pool.pool.m_queue.Enqueue(new Node("idle"));
        pool.Remove(spare);
        _run.Host.Step();
        Assert.True(spare.Trans!.IsDestroyed);
    }
}
