/*
 * Taps tiles, swatches and buttons in a newly opened editor and checks the parts and colours on
 * the character, the save button, the question windows, the gold and the ad requests. The
 * constructor installs the counting ad back end before opening, so no test needs a real
 * advertisement. The editor starts on the front hair, which is why tests of front hair items tap
 * without pressing a tab first. Saved characters are looked up under number 0, the first one a new
 * game hands out.
 */
using Atelier.Game.Tests.Services;
using QV;
using static Atelier.Game.Tests.Character.EditorRun;

namespace Atelier.Game.Tests.Character;

/// <summary>Taps on the editor's tiles and buttons, as the player makes them, and what the character and the editor do.</summary>
public sealed class EditorTileTests : IDisposable
{
    private readonly EditorRun _editor = new();
    private readonly CountingAds _ads;

    public EditorTileTests()
    {
        _ads = _editor.CountAds();
        _editor.Open();
    }

    public void Dispose() => _editor.Dispose();

    private const string AskPanelPath = "CanvasRoot/Canvas/AskPanel(Clone)";
    private const string GoldPanelPath = "CanvasRoot/Canvas/GoldUnlockPanel(Clone)";

    /// <summary>
    /// The part that a category falls back to when its item is taken off; 0 means that it has none
    /// and may stay empty.
    /// </summary>
    private static int DefaultOf(BigEquipType category) => MakerCommonData.Instance.DressPath[(int)category].DeleteID;

    /// <summary>
    /// Actions and bodies are left out because their tiles play an animation or colour the skin
    /// instead of putting on a part. They have tests of their own.
    /// </summary>
    public static TheoryData<BigEquipType> Wardrobes()
    {
        var data = new TheoryData<BigEquipType>();
        foreach (var category in Enum.GetValues<BigEquipType>())
            if (category is not (BigEquipType.Anim or BigEquipType.Body)) data.Add(category);
        return data;
    }

    [Theory]
    [MemberData(nameof(Wardrobes))]
    public void A_tile_tap_dresses_the_character_and_a_second_tap_takes_the_item_off_again(BigEquipType category)
    {
        var fallback = DefaultOf(category);
        // Picks an item that one tap can put on: active, free and not locked. The default is
        // passed over because the new character already wears it, so a tap would not show it being
        // put on.
        var item = Wardrobe.DressVerticalGroup[category]
            .First(e => e.m_table is { isActive: true, unlockType: unlockType.unLock } && !e.isLockItem && e.m_table.ID != fallback).m_table.ID;
        _editor.PressTab(category);
        // Choosing a tab is not a change, so there is nothing to save yet.
        Assert.False(_editor.Shown(SaveButton));

        _editor.TapItem(item);
        _editor.Step();
        Assert.Contains(item, Worn);
        Assert.DoesNotContain(fallback, Worn);
        Assert.True(_editor.Shown(SaveButton));
        Assert.True(Tiles.Single(t => t.m_table!.ID == item).SelectBG!.ActiveSelf);

        _editor.TapItem(item);
        _editor.Step();
        Assert.DoesNotContain(item, Worn);
        // Taking an item off brings the category's default back; where there is none, the place is
        // simply left empty.
        if (fallback != 0) Assert.Contains(fallback, Worn);
        Assert.False(Tiles.Single(t => t.m_table!.ID == item).SelectBG!.ActiveSelf);
    }

    [Fact]
    public void Body_tiles_colour_the_skin_and_hair_swatches_colour_the_hair()
    {
        _editor.PressTab(BigEquipType.Body);
        _editor.TapItem(51004);
        // The expected skin goes from the tile's row to its colorId, then to that entry of the
        // body colour table and its label.
        var skin = MakerCommonData.Instance.BodyColor[MakerCommonData.Instance.DressTableData[51004].colorId].colorLabel;
        Assert.Equal(skin, Doll.BodyColorID);
        // The label carries no leading hash sign, so one is added before it is parsed and compared
        // with the colour on the head slot.
        Assert.Equal(Doll._Skeleton!.FindSlot("head")!.Color, Engine.Color.TryParseHex("#" + skin, out var c) ? c : default);

        _editor.PressTab(BigEquipType.BackHair);
        // Gives the colour strip time to slide in before a swatch is scrolled to and clicked.
        _editor.Advance(0.5f);
        var swatch = MoreColorPanel._instance!.Swatches[3];
        _editor.Reveal(swatch);
        _editor.Run.Driver.Click(swatch);
        Assert.True(Doll.isSettedHairColor);
        Assert.Equal(ColorSwatches.TintText(swatch), Doll.HairColorID);
        Assert.Equal(Doll._Skeleton.FindSlot("hair")!.Color, Doll.tintColor);
        Assert.True(_editor.Shown(SaveButton));
    }

    [Fact]
    public void The_reset_button_puts_the_shown_category_back_to_its_default_without_counting_as_a_change()
    {
        _editor.PressTab(BigEquipType.Eye);
        // The eyes are still the default 54001, so this reset alters nothing and the save button
        // must stay hidden.
        _editor.Click(ResetButton);
        Assert.Contains(54001, Worn);
        Assert.False(_editor.Shown(SaveButton));

        // Nothing changed: leaving asks nothing, plays nothing and writes nothing.
        _editor.Click(CloseButton);
        _editor.Step(2);
        Assert.False(_editor.IsOpen);
        Assert.False(_editor.Shown(AskPanelPath));
        Assert.Empty(_ads.Interstitials);
        // Holds when the folder is missing and also when it exists but is empty.
        Assert.False(Directory.Exists(Path.Combine(_editor.Run.DataDir, "BodySave")) && Directory.GetFiles(Path.Combine(_editor.Run.DataDir, "BodySave")).Length > 0);

        _editor.Open();
        _editor.PressTab(BigEquipType.Eye);
        _editor.TapItem(54003);
        // This time there is a change to undo: 54003 goes and 54001 comes back.
        _editor.Click(ResetButton);
        Assert.Contains(54001, Worn);
        Assert.DoesNotContain(54003, Worn);
    }

    /// <summary>
    /// The values are tutorial, yes and the expected interstitials. Answering no plays one on
    /// leaving, the tutorial suppresses it, and answering yes must not add a second to the one from
    /// the show.
    /// </summary>
    [Theory]
    [InlineData(false, false, 1)]
    [InlineData(true, false, 0)]
    // Yes saves: the interstitial is the save show's.
    [InlineData(false, true, 1)]
    public void Leaving_after_a_change_asks_first_and_no_leaves_without_saving_while_yes_saves(bool tutorial, bool yes, int interstitials)
    {
        GuideCommonData.Instance.isOpen = tutorial;
        _editor.PressTab(BigEquipType.Shoes);
        _editor.TapItem(513004);
        _editor.Click(CloseButton);
        _editor.Step();
        Assert.True(_editor.Shown(AskPanelPath));
        Assert.True(_editor.IsOpen);

        _editor.Click(AskPanelPath + (yes ? "/BG/YesButton" : "/BG/NoButton"));
        // A no closes the editor almost at once, while a yes has to wait for the whole save show.
        _editor.Advance(yes ? ShowSeconds : 0.1f);

        Assert.False(_editor.IsOpen);
        Assert.False(_editor.Shown(AskPanelPath));
        Assert.Equal(interstitials, _ads.Interstitials.Count);
        Assert.Equal(yes, LocalDataManager.GetRoleByData(0) != null);
        if (yes) Assert.Contains(513004, LocalDataManager.GetRoleByData(0)!.RoleDataIDList);
    }

    [Fact]
    public void A_gold_item_asks_its_price_and_once_bought_dresses_the_character_and_stays_open()
    {
        const int item = 52006;
        var price = MakerCommonData.Instance.DressTableData[item].productPrice;
        // Thirty more than the price, so exactly 30 must remain after one purchase.
        Player.Gold = price + 30;
        // Held across the purchase to check that this very tile loses its price mark and its lock,
        // without the list being rebuilt by a tab press.
        var tile = Tiles.Single(t => t.m_table!.ID == item);
        Assert.True(tile.GoldItem!.ActiveSelf);

        _editor.TapItem(item);
        Assert.True(_editor.Shown(GoldPanelPath));
        // The first tap only opens the price window; nothing is worn or paid yet.
        Assert.DoesNotContain(item, Worn);
        _editor.Click(GoldPanelPath + "/BG/YesButton");
        _editor.Step(2);

        Assert.False(_editor.Shown(GoldPanelPath));
        Assert.Equal(30, Player.Gold);
        Assert.Contains(item, Player.GetDressItem());
        Assert.False(tile.GoldItem.ActiveSelf);
        Assert.False(tile.isLockItem);
        PopupsClose();

        // The item is owned now, so this tap dresses the character and leaves the 30 gold alone.
        _editor.TapItem(item);
        Assert.Contains(item, Worn);
        Assert.Equal(30, Player.Gold);
    }

    [Fact]
    public void An_advertisement_item_asks_for_a_rewarded_advertisement_and_a_suit_item_does_nothing()
    {
        _editor.TapItem(52005);
        // The back end only records the request and no reward is given here, so the item must stay
        // off.
        Assert.Equal([DressItem.DressPlacement], _ads.Rewarded);
        Assert.DoesNotContain(52005, Worn);

        _editor.PressTab(BigEquipType.BackHair);
        _editor.TapItem(53004);
        Assert.DoesNotContain(53004, Worn);
        Assert.False(_editor.Shown(SaveButton));
    }

    [Fact]
    public void An_action_tile_plays_its_action_and_the_test_button_cycles_the_animations()
    {
        _editor.PressTab(BigEquipType.Anim);
        _editor.TapItem(516003);
        var state = Doll._SkeletonGraphic!.AnimationState!;
        // The action runs on track 0, while the test button below plays on track 1, so each is
        // read from its own track.
        Assert.Equal(MakerCommonData.Instance.RoleAnimationTable[516003].aminName, state.GetCurrent(0)!.Animation.Name);

        var played = new List<string>();
        for (var i = 0; i < 10; i++)
        {
            _editor.Click(Editor + "/" + DressPanelNew.TestAnimPath);
            played.Add(state.GetCurrent(1)!.Animation.Name);
        }
        // The cycle has nine names; the tenth click shows it starting again with the first.
        Assert.Equal(["action1", "action2", "action3", "action4", "action5", "action6", "other/blink", "other/wings", "Idle", "action1"], played);
    }

    // The reward popup that announces an unlock goes away with its OK.
    private void PopupsClose()
    {
        PanelController.Instance.Close(nameof(RewardPanel));
        _editor.Step(2);
    }
}
