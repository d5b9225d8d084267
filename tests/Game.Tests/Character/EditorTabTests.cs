/*
 * Checks the row of category tabs and the tile list that follows it, by comparing the static
 * wardrobe data with the nodes under the open panel. The editor is opened while the fields are set
 * up and the listener is added afterwards, so the list of selections holds only what the test's
 * own presses cause. That list separates a press that changed the category from one that did
 * nothing. Tab nodes outlive the panel, and the last test closes and reopens the editor to check
 * that they come back in a clean state.
 */
using Atelier.Engine.UI;
using QV;
using static Atelier.Game.Tests.Character.EditorRun;

namespace Atelier.Game.Tests.Character;

/// <summary>The category tabs: which one the editor opens on, what a press shows, and the tab objects kept between openings.</summary>
public sealed class EditorTabTests : IDisposable
{
    private readonly EditorRun _editor = new EditorRun().Open();
    private readonly List<BigEquipType> _selected = [];

    public EditorTabTests() => EventCenter.AddListener<BigEquipType>(EventType.OnDressTypeSelect, _selected.Add);

    public void Dispose()
    {
        // Writing the method group again makes a new delegate, but delegates with the same target
        // and method are equal, so this names the listener added in the constructor.
        EventCenter.RemoveListener<BigEquipType>(EventType.OnDressTypeSelect, _selected.Add);
        _editor.Dispose();
    }

    private static int[] Catalogue(BigEquipType category) => Wardrobe.DressVerticalGroup[category].Select(e => e.m_table.ID).ToArray();

    private static int[] ShownIds() => Tiles.Select(t => t.m_table!.ID).ToArray();

    private static bool Selected(BigEquipType category) => Tab(category).mTrans.Find(DressSelectItem.SelectName)!.ActiveSelf;

    [Fact]
    public void The_editor_opens_on_the_front_hair_with_one_tab_per_category_in_table_order()
    {
        Assert.Equal(BigEquipType.FrontHair, Wardrobe.currentOpenGroup);
        // Enum.GetValues sorts by numeric value, so this fixes the order of the tabs as well as
        // their number.
        Assert.Equal(Enum.GetValues<BigEquipType>(), Wardrobe.DressHorizontal.Keys);
        Assert.Equal(Wardrobe.DressHorizontal.Values.Select(t => t.mTrans), _editor.Find(Tabs).Children);
        Assert.True(Selected(BigEquipType.FrontHair));
        // The selected tab switches off its own image while its selection mark is active.
        Assert.False(Tab(BigEquipType.FrontHair).mTrans.GetComponent<Image>()!.Enabled);
        Assert.Equal(Catalogue(BigEquipType.FrontHair), ShownIds());
        // The nodes under the content and the tile list must match one to one, so no spare tile is
        // left over after opening.
        Assert.Equal(_editor.Find(Items).Children, Tiles.Select(t => t.Trans));

        // The action tab shows its standing doll and no picture; every other tab shows its picture.
        foreach (var (category, tab) in Wardrobe.DressHorizontal)
        {
            var action = category == BigEquipType.Anim;
            Assert.Equal(!action, tab.mTrans.Find(DressSelectItem.ShowName)!.ActiveSelf);
            Assert.Equal(action, tab.mTrans.Find(DressSelectItem.AnimNoSelectName)!.ActiveSelf);
            if (!action) Assert.NotNull(tab.mTrans.Find(DressSelectItem.ShowName)!.GetComponent<Image>()!.Sprite);
        }
    }

    [Fact]
    public void A_press_shows_its_category_once_reusing_the_tiles_and_parking_the_rest()
    {
        // Copied before the press, because Tiles reads the wardrobe's current list each time and
        // will show the coats afterwards.
        var hairTiles = Tiles.Select(t => t.Trans).ToList();
        _editor.PressTab(BigEquipType.Coat);

        Assert.Equal([BigEquipType.Coat], _selected);
        Assert.Equal(BigEquipType.Coat, Wardrobe.currentOpenGroup);
        Assert.True(Selected(BigEquipType.Coat));
        Assert.False(Selected(BigEquipType.FrontHair));
        Assert.Equal(Catalogue(BigEquipType.Coat), ShownIds());
        var coats = Catalogue(BigEquipType.Coat).Length;
        // Guards the test itself: with as many coats as fringes nothing would be parked, and the
        // check on the skipped tiles would pass on an empty list.
        Assert.True(coats < hairTiles.Count, "the test needs fewer coats than fringes");
        // The first tiles are taken over in their old order, one per coat.
        Assert.Equal(hairTiles.Take(coats), Tiles.Select(t => t.Trans));
        Assert.All(hairTiles.Skip(coats), t => Assert.False(t!.ActiveInHierarchy));
        Assert.Equal(coats, _editor.Find(Items).Children.Count(c => c.ActiveSelf));

        // Pressing the shown tab again sends nothing.
        _editor.PressTab(BigEquipType.Coat);
        Assert.Single(_selected);

        _editor.PressTab(BigEquipType.FrontHair);
        Assert.Equal(Catalogue(BigEquipType.FrontHair), ShownIds());
        // Intersect ignores order, so this asks only that the earlier tiles are all in use again,
        // parked ones included.
        Assert.Equal(hairTiles.Count, Tiles.Select(t => t.Trans).Intersect(hairTiles).Count());
    }

    [Fact]
    public void Actions_get_the_big_cells_and_every_other_category_the_small_ones()
    {
        // The same grid is read after every press, since the categories share one tile list.
        var grid = _editor.Find(Items).GetComponent<GridLayoutGroup>()!;
        Assert.Equal(ConstClass.RoleAnimDefaultSize, grid.CellSize.X);

        _editor.PressTab(BigEquipType.Anim);
        Assert.Equal((ConstClass.RoleAnimCellSize, ConstClass.RoleAnimSpace), (grid.CellSize.X, grid.Spacing));
        Assert.True(Tab(BigEquipType.Anim).mTrans.Find(DressSelectItem.AnimSelectedName)!.ActiveSelf);
        Assert.False(Tab(BigEquipType.Anim).mTrans.Find(DressSelectItem.AnimNoSelectName)!.ActiveSelf);
        Assert.Equal(Catalogue(BigEquipType.Anim), ShownIds());

        _editor.PressTab(BigEquipType.Shoes);
        // Leaving the actions must restore both the cell size and the spacing.
        Assert.Equal((ConstClass.RoleAnimDefaultSize, ConstClass.RoleDefaultSpace), (grid.CellSize.X, grid.Spacing));
        Assert.True(Tab(BigEquipType.Anim).mTrans.Find(DressSelectItem.AnimNoSelectName)!.ActiveSelf);
    }

    [Fact]
    public void A_tab_badges_its_category_while_it_has_new_items()
    {
        var badge = Tab(BigEquipType.Skirt).mTrans.Find("new")!;
        Assert.False(badge.ActiveSelf);
        // The number is a change to a count: +1 takes it from zero to one and shows the badge, and
        // -1 takes it back to zero and hides it.
        EventCenter.Broadcast(EventType.OnDressTouchNewItem, BigEquipType.Skirt, 1);
        Assert.True(badge.ActiveSelf);
        EventCenter.Broadcast(EventType.OnDressTouchNewItem, BigEquipType.Skirt, -1);
        Assert.False(badge.ActiveSelf);
    }

    [Fact]
    public void A_second_opening_takes_the_same_tab_objects_back_and_starts_on_the_front_hair_again()
    {
        // A copy of the nodes by category, so the comparison after reopening does not depend on
        // what closing does to the wardrobe's own dictionary.
        var tabs = Wardrobe.DressHorizontal.ToDictionary(p => p.Key, p => p.Value.mTrans);
        _editor.PressTab(BigEquipType.Dress);
        _editor.Click(CloseButton);
        _editor.Step(2);
        Assert.False(_editor.IsOpen);
        // Closing leaves the group on the actions, so the next opening has to select the front
        // hair anew.
        Assert.Equal(BigEquipType.Anim, Wardrobe.currentOpenGroup);
        Assert.Empty(Wardrobe.DressThumbItemDict);
        Assert.Null(Wardrobe.TargetDressItemList);
        Assert.All(tabs.Values, t => Assert.False(t.ActiveSelf));

        _editor.Open();
        Assert.Equal(tabs, Wardrobe.DressHorizontal.ToDictionary(p => p.Key, p => p.Value.mTrans));
        Assert.Equal(tabs.Values, _editor.Find(Tabs).Children);
        Assert.Equal(BigEquipType.FrontHair, Wardrobe.currentOpenGroup);
        Assert.True(Selected(BigEquipType.FrontHair));
        // The dress tab was the selected one when the editor closed; its mark must not come back
        // with the reused node.
        Assert.False(Selected(BigEquipType.Dress));
        // One press still sends one selection.
        _selected.Clear();
        _editor.PressTab(BigEquipType.Coat);
        // A tab that still answered to the first opening as well would send the selection twice.
        Assert.Equal([BigEquipType.Coat], _selected);
    }
}
