/*
 * Loads the framework's templates outside a booted game and checks two things: that they and the
 * assets they name load without a logged problem, and that the node paths the panels look up are
 * there. TemplateFiles.Run supplies the environment and collects the problems, so it has to be
 * created before anything is loaded.
 */
using Atelier.Engine;
using Atelier.Engine.Assets;
using Atelier.Game.Tests.Data;

namespace Atelier.Game.Tests.PanelFramework;

public class TemplateTests
{
    [Theory]
    [InlineData("CanvasRoot")]
    [InlineData("Panel/StartPanel")]
    [InlineData("Panel/LoadingPanel")]
    [InlineData("Windows/Toast")]
    [InlineData("Windows/RepairAskPanel")]
    [InlineData("Effect/clickPtc")]
    public void A_framework_template_loads_cleanly_and_everything_it_names_exists(string path)
    {
        using var run = TemplateFiles.Run();
        TemplateFiles.LoadWithAssets(path);
        Assert.Empty(run.Problems);
    }

    [Theory]
    [InlineData("Panel/StartPanel", "BG/StartButton", "BG/StartButton/Text", "BG/CN", "BG/EN", "BG/ClearAllDataBtn", "BG/ClearAllDataBtn/Text", "BG/GM")]
    [InlineData("Windows/RepairAskPanel", "BG/tip/Text", "BG/toast", "BG/YesButton", "BG/YesButton/Text", "BG/NoButton", "BG/NoButton/Text")]
    [InlineData("Panel/LoadingPanel", "LoadingText")]
    [InlineData("Windows/Toast", "Text")]
    [InlineData("CanvasRoot", "Canvas", "CanvasEffect", "CanvasWindows", "CanvasTips")]
    [InlineData("Effect/clickPtc", "img_1", "img_2")]
    public void A_template_has_the_elements_its_panel_looks_for(string path, params string[] elements)
    {
        using var run = TemplateFiles.Run();
        var root = Resources.Load<Node>(path)!;
        // The paths are relative to the template's root. The message names the template and the
        // missing element, as a bare null check would not say which one failed.
        Assert.All(elements, e => Assert.True(root.Find(e) != null, $"{path} lacks {e}"));
        // The layers draw in this order, bottom first.
        if (path == "CanvasRoot") Assert.Equal(elements, root.Children.Select(c => c.Name));
    }
}
