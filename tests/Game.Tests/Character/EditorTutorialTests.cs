/*
 * Checks what the dress editor passes to the tutorial overlay by adding a GuidePanel to the scene,
 * opening the editor and reading back clickRect. The constructor registers the panel with
 * GuideUIManager before either test opens the editor. After that the tests steer through
 * GuideCommonData, TargetStep and broadcast events, so they cover the event wiring as well as the
 * chosen targets.
 */
using Atelier.Engine.UI;
using QV;
using static Atelier.Game.Tests.Character.EditorRun;

namespace Atelier.Game.Tests.Character;

/// <summary>What the editor hands the tutorial overlay while the tutorial runs, and that it hands nothing otherwise.</summary>
public sealed class EditorTutorialTests : IDisposable
{
    private readonly EditorRun _editor = new();
    private readonly GuidePanel _guide;

    public EditorTutorialTests()
    {
        _guide = _editor.Run.Find("CanvasRoot/CanvasTips").AddComponent<GuidePanel>();
        // Both tests read this 5 back after opening, which shows that opening the editor leaves
        // the step alone.
        _guide.TargetStep = 5;
        GuideUIManager.Instance.GuidePanel = _guide;
    }

    public void Dispose() => _editor.Dispose();

    [Fact]
    public void With_the_tutorial_on_the_overlay_gets_the_twelfth_tab_then_the_first_tile_and_the_save_button()
    {
        GuideCommonData.Instance.isOpen = true;
        _editor.Open();

        Assert.Same(_editor.Find(Tabs).GetChild(DressPanelNew.GuideTabIndex), _guide.clickRect);
        Assert.Equal(5, _guide.TargetStep);
        Assert.Equal(DressPanelNew.GuideTabScroll, _editor.Find(Editor + "/" + DressPanelNew.TabScrollbarPath).GetComponent<Scrollbar>()!.Value, 3);

        // Setting the step moves nothing by itself here; the broadcast that follows makes the
        // editor pick a new target.
        _guide.TargetStep = DressPanelNew.GuideTileStep;
        EventCenter.Broadcast(EventType.UpdateGuideStep);
        Assert.Same(_editor.Find(Items).GetChild(0), _guide.clickRect);

        _guide.TargetStep = DressPanelNew.GuideSaveStep;
        EventCenter.Broadcast(EventType.UpdateGuideStep);
        Assert.Same(_editor.Panel!.panelTransform!.Find(DressPanelNew.SavePath), _guide.clickRect);

        EventCenter.Broadcast(EventType.GuideHideDressCloseBtn);
        Assert.False(_editor.Shown(CloseButton));
    }

    [Fact]
    public void With_the_tutorial_off_the_overlay_is_left_alone()
    {
        _editor.Open();
        Assert.Null(_guide.clickRect);
        Assert.Equal(5, _guide.TargetStep);
    }
}
