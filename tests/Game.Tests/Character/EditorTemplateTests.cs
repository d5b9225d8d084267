/*
 * Loads the editor's templates and checks that the child paths and component references the code
 * relies on are there, so a renamed node fails here with its path. One test looks up paths by
 * name, the other reads the fields of the save show's component.
 */
using Atelier.Engine;
using Atelier.Engine.Assets;
using Atelier.Game.Tests.Data;

namespace Atelier.Game.Tests.Character;

public class EditorTemplateTests
{
    /// <summary>
    /// The first argument is the template and the rest are paths inside it. A new path constant
    /// belongs in the row of its template.
    /// </summary>
    [Theory]
    [InlineData(DressPanelNew.PanelPath, DressPanelNew.SavePath, DressPanelNew.ClosePath, DressPanelNew.ResetPath, DressPanelNew.SetButtonPath,
        DressPanelNew.TestAnimPath, DressPanelNew.ColorPanelTextPath, "UI/ColorPanel/" + MoreColorPanel.ContentPath, DressPanelNew.TabContentPath,
        DressPanelNew.TabScrollbarPath, DressPanelNew.ItemGroupPath, DressPanelNew.PlayerPath, DressPanelNew.DressFxPath, "BG", "UI", "yellowMask")]
    [InlineData(DressPanelNew.ColumnTemplatePath, DressVerticalGroupItem.ContentPath, DressVerticalGroupItem.ScrollbarPath)]
    [InlineData(DressSelectItemPool.TemplatePath, DressSelectItem.SelectName, DressSelectItem.NewName, DressSelectItem.ShowName,
        DressSelectItem.AnimNoSelectName + "/idle", DressSelectItem.AnimNoSelectName + "/jump", DressSelectItem.AnimSelectedName)]
    [InlineData(DressCirclePanel.ItemTemplatePath, DressCirclePanel.CircleItem.ShowName)]
    public void An_editor_template_has_the_elements_its_code_looks_for(string path, params string[] elements)
    {
        using var run = TemplateFiles.Run();
        var root = Resources.Load<Node>(path)!;
        Assert.All(elements, e => Assert.True(root.Find(e) != null, $"{path} lacks {e}"));
    }

    [Fact]
    public void The_save_show_knows_every_part_of_the_editor_it_moves_and_fades()
    {
        using var run = TemplateFiles.Run();
        // Inactive nodes are searched too, and Single fails on a missing component as well as on a
        // second one.
        var show = Resources.Load<Node>(DressPanelNew.PanelPath)!.GetComponentsInChildren<DressCirclePanel>(includeInactive: true).Single();
        Assert.All(new object?[] { show.playerBG, show.playerBg, show.UI, show.dressPanel, show.BG, show.fx_star, show.yellowMask }, Assert.NotNull);
        Assert.Equal(DressPanelNew.PlayerPath, show.dressPanel!.Name);
        // The star effect starts switched off and the mask fully transparent, so neither shows
        // before a save.
        Assert.False(show.fx_star!.ActiveSelf);
        Assert.Equal(0f, show.yellowMask!.Color.A);
    }
}
