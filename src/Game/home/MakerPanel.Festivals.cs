using QV;

namespace Atelier;

// The home screen's entries to the seasonal festivals: the Christmas sock calendar and the Children's Day panel,
// each shown while its season runs (or a developer forces it on). They are looked at again every second, so an entry
// comes and goes with its season while the screen stays open.
public partial class MakerPanel
{
    public const string ChristmasPath = "UI/FuncBtns/Christmas";
    public const string ChildrensDayPath = "UI/FuncBtns/ChildrensDay";
    public const int ChristmasTextId = 10870, ChildrensDayTextId = 10871;
    public const string FestivalSource = "manual";
    public const float FestivalCheckSeconds = 1f;

    private Atelier.Engine.Node? _christmasButton, _childrensDayButton;

    private void InitFestivalButtons()
    {
        _christmasButton = FindChild(ChristmasPath);
        _childrensDayButton = FindChild(ChildrensDayPath);
        SetLabel(ChristmasPath + "/Text", ChristmasTextId);
        SetLabel(ChildrensDayPath + "/Text", ChildrensDayTextId);
        BindClick(ChristmasPath, OpenChristmasCalendar);
        BindClick(ChildrensDayPath, OpenChildrensDay);
        RefreshFestivalButtons();
        Tools.RepeatInterval(-1, FestivalCheckSeconds, RefreshFestivalButtons, owner: this);
    }

    /// <summary>Shows each festival's entry exactly while it is offered.</summary>
    public void RefreshFestivalButtons()
    {
        if (IsDestroyed) return;
        var christmas = ChristmasCelebrationData.IsOffered();
        if (_christmasButton is { IsDestroyed: false } xmas && xmas.ActiveSelf != christmas) xmas.SetActive(christmas);
        var childrensDay = ChildrensDayData.Instance.IsOpen;
        if (_childrensDayButton is { IsDestroyed: false } festival && festival.ActiveSelf != childrensDay) festival.SetActive(childrensDay);
    }

    public void OpenChristmasCalendar() => PanelController.Instance.Open<ChristmasCelebationPanel>(FestivalSource);

    public void OpenChildrensDay() => PanelController.Instance.Open<ChildrensDayPanel>(FestivalSource);

    // "Go build" on the festival panel: the room editor opens on a new room, as the room list's add button does.
    private void OnChildrensDayGoRoom() => CreateRoom();
}
