/*
 * Follows a new character from the press on save to the arrival at the home screen. The
 * constructor boots the game, puts in a counting ad back end, opens the editor and dresses the
 * character in a coat, shoes and wings, so each test starts with a changed outfit ready to save.
 * Some tests stop early to look at the stage, the circle or the report; others let ShowSeconds
 * pass and then check the file, the number counter, the interstitials and the home screen. One
 * makes the write fail first and then saves again.
 */
using System.Numerics;
using Atelier.Game.Tests.Services;
using QV;
using static Atelier.Game.Tests.Character.EditorRun;
using Saves = QV.LocalDataManager;

namespace Atelier.Game.Tests.Character;

/// <summary>Saving a new character: the file, the save show around the character, and the one way out to the home screen.</summary>
public sealed class EditorSaveShowTests : IDisposable
{
    private const int Coat = 58001, Shoes = 513001, Wings = 520001;

    private readonly EditorRun _editor = new();
    private readonly CountingAds _ads;

    public EditorSaveShowTests()
    {
        // The counting back end goes in before the editor opens, so the requests made from the
        // opening onwards reach it.
        _ads = _editor.CountAds();
        _editor.Open();
        foreach (var (category, id) in new[] { (BigEquipType.Coat, Coat), (BigEquipType.Shoes, Shoes), (BigEquipType.Wing, Wings) })
        {
            _editor.PressTab(category);
            _editor.TapItem(id);
        }
    }

    public void Dispose() => _editor.Dispose();

    private static DressCirclePanel Show => DressCirclePanel.Instance!;

    // The home screens built since the editor opened: their trees on the screens' layer.
    private int HomeOpenings => _editor.Run.Panel("Canvas")!.Children.Count(c => c.Name == "MakerPanel(Clone)" && !c.IsDestroyQueued);

    [Fact]
    public void The_show_moves_the_stage_and_lays_the_shown_items_on_a_circle_leaving_the_hidden_ones_places_empty()
    {
        _editor.Click(SaveButton);
        // By now the stage has reached its place and the circle's targets are set. The items' own
        // positions are compared only after another half second, when they have arrived.
        _editor.Advance(0.8f);

        Assert.False(_editor.Shown(Editor + "/UI"));
        Assert.Equal(DressCirclePanel.StagePosition, _editor.Find(Editor + "/Player").AnchoredPosition);
        Assert.Equal(new Vector3(DressCirclePanel.StageScale), _editor.Find(Editor + "/Player").LocalScale);
        Assert.Equal(new Vector3(DressCirclePanel.BackgroundScale), _editor.Find(Editor + "/BG").LocalScale);
        Assert.True(_editor.Shown(Editor + "/Player/fx_star"));

        // The new character's default top (57010) counts for the circle but is never shown.
        Assert.Equal([57010, Coat, Shoes, Wings], Show.dressIds);
        // Four worn ids share the full circle: 360 / 4 = 90 degrees, with the hidden top counted.
        Assert.Equal(90f, Show.Angle, 3);
        Assert.Equal(3, Show.list_CircleItem.Count);
        // Place 0 belongs to the hidden top and stays empty, so the three shown items take places
        // 1, 2 and 3.
        Assert.Equal(new[] { 1, 2, 3 }.Select(Show.CurrentPosByIndex), Show.list_CircleItem.Select(i => i.targetPos));
        Assert.All(Show.list_CircleItem, i => Assert.NotNull(i.show!.Sprite));
        _editor.Advance(0.5f);
        Assert.All(Show.list_CircleItem, i => Assert.Equal(i.targetPos, i.itemRect.AnchoredPosition));
        Assert.All(Show.list_CircleItem, i => Assert.True(i.itemAnimator!.Enabled));
    }

    [Fact]
    public void A_second_press_while_the_show_plays_saves_nothing_more_and_the_show_leaves_once_with_one_interstitial()
    {
        var number = Player.BodySaveDataNum;
        var panel = _editor.Panel!;
        _editor.Click(SaveButton);
        _editor.Step();
        // Calls the method itself and not the button, so the test depends on Save refusing a
        // second run and not on the button being hidden.
        panel.Save();
        // The action's end and the fallback may both announce the end.
        EventCenter.Broadcast(DressCirclePanel.CircleType.circle);
        EventCenter.Broadcast(DressCirclePanel.CircleType.circle);
        // Long enough for the fallback to end the show as well, so a third announcement after the
        // two broadcasts would show up in the counts below.
        _editor.Advance(ShowSeconds);

        Assert.Equal(number + 1, Player.BodySaveDataNum);
        Assert.Single(Directory.GetFiles(Path.Combine(_editor.Run.DataDir, "BodySave")));
        Assert.False(_editor.IsOpen);
        Assert.Equal(1, HomeOpenings);
        // Compares the whole list, so a second request or another placement fails as well.
        Assert.Equal(["dressplay"], _ads.Interstitials);
        Assert.Equal(InsertLocation.dressplay, AdsInsert.Instance._InsertLocation);
    }

    [Fact]
    public void With_the_tutorial_on_the_show_still_leaves_to_the_home_screen_but_asks_for_no_interstitial()
    {
        // Switched on after the constructor has opened and dressed, so it bears only on the save
        // and the way out.
        GuideCommonData.Instance.isOpen = true;
        _editor.Click(SaveButton);
        _editor.Advance(ShowSeconds);

        Assert.False(_editor.IsOpen);
        Assert.Equal(1, HomeOpenings);
        Assert.Empty(_ads.Interstitials);
    }

    [Fact]
    public void The_saved_file_reads_back_as_the_character_the_editor_showed()
    {
        _editor.PressTab(BigEquipType.Body);
        _editor.TapItem(51003);
        _editor.PressTab(BigEquipType.FrontHair);
        // The strip slides in.
        _editor.Advance(0.5f);
        var swatch = MoreColorPanel._instance!.Swatches[5];
        _editor.Reveal(swatch);
        _editor.Run.Driver.Click(swatch);
        // Outfit, colours and number are noted before the save, because the editor closes at the
        // end of the show. The counter's value at this point is the number the new file will get.
        var worn = Worn;
        var (hair, body) = (Doll.HairColorID, Doll.BodyColorID);
        var n = Player.BodySaveDataNum;
        _editor.Click(SaveButton);
        _editor.Advance(ShowSeconds);

        var record = LocalDataManager.GetRoleByData(n)!;
        // Sorted because Worn is sorted; the order in which the file stores the ids is not
        // checked.
        Assert.Equal(worn, record.RoleDataIDList.Order());
        Assert.Equal((hair, body, true), (record.HairColor, record.BodyColor, record.isSettedHairColor));
        Assert.Contains(Coat, record.SelectData);
        Assert.Contains(51003, record.SelectData);
        Assert.Single(_editor.Run.Analytics, a => a.Name == MyAnalyticsSDK.EventPrefix + "saveitems");

        var rebuilt = LocalDataManager.CreateRoleInstance(record, _editor.Run.Find("CanvasRoot/Canvas"));
        _editor.Step(2);
        // Body ids are taken out of the expected parts: on the rebuilt character the chosen body
        // is checked through its skin colour, in the last assertion.
        var bodies = MakerCommonData.Instance.DressTableData.Values.Where(d => d.BigEquipTypeID == BigEquipType.Body).Select(d => d.ID);
        Assert.Equal(worn.Except(bodies), rebuilt.SaveData.Keys.Order());
        Assert.Equal((hair, body), (rebuilt.HairColorID, rebuilt.BodyColorID));
    }

    [Fact]
    public void The_saved_items_are_reported_by_category_and_item()
    {
        _editor.Click(SaveButton);
        // The report is looked for straight after the click, with no time advanced, so it must be
        // sent by the save itself and not at the end of the show.
        var record = Assert.Single(_editor.Run.Analytics, a => a.Name == MyAnalyticsSDK.EventPrefix + "saveitems");
        var outfit = Wardrobe.DressThumbItemDict;
        var types = Assert.IsAssignableFrom<IEnumerable<object>>(record.Properties["save_typeid"]).ToList();
        var items = Assert.IsAssignableFrom<IEnumerable<object>>(record.Properties["save_itemid"]).ToList();
        // Categories are reported as text and items as numbers. Both lists follow the dictionary's
        // order, and the items of one category stay together.
        Assert.Equal(outfit.Keys.Select(k => (object)((int)k).ToString(System.Globalization.CultureInfo.InvariantCulture)), types);
        Assert.Equal(outfit.Values.SelectMany(c => c.Values).Select(e => (object)e.m_table.ID), items);
        // The expected list above is built from the same dictionary as the outfit, so this literal
        // pins down the text form of one key.
        Assert.Contains("8", types);
    }

    [Fact]
    public void A_file_that_cannot_be_written_says_so_and_leaves_the_editor_open_to_try_again()
    {
        var folder = Path.Combine(_editor.Run.DataDir, "BodySave");
        var n = Player.BodySaveDataNum;
        // A folder where the file should go: the write fails.
        Directory.CreateDirectory(Path.Combine(folder, $"BodySave{n}.data"));
        _editor.Click(SaveButton);
        // Two frames are enough here, because a failed write must not start the show.
        _editor.Step(2);

        Assert.True(_editor.IsOpen);
        Assert.Equal(Tools.GetLanguage(DressPanelNew.SaveFailedTextId), _editor.Run.Find("CanvasRoot/CanvasTips/Toast(Clone)/Text").GetComponent<Atelier.Engine.UI.Text>()!.Value);
        Assert.False(Show.IsRunning);
        Assert.True(_editor.Shown(SaveButton));
        // A failed save reports nothing; the report belongs to a character that was really
        // written.
        Assert.DoesNotContain(_editor.Run.Analytics, a => a.Name == MyAnalyticsSDK.EventPrefix + "saveitems");

        // With the folder gone the same press succeeds. It must use number n again, so the failed
        // try has not used it up, and the counter ends at n + 1.
        Directory.Delete(Path.Combine(folder, $"BodySave{n}.data"));
        _editor.Click(SaveButton);
        _editor.Advance(ShowSeconds);
        Assert.False(_editor.IsOpen);
        Assert.NotNull(LocalDataManager.GetRoleByData(n));
        Assert.Equal(n + 1, Player.BodySaveDataNum);
        // Two presses, one written file, one report.
        Assert.Single(_editor.Run.Analytics, a => a.Name == MyAnalyticsSDK.EventPrefix + "saveitems");
    }
}
