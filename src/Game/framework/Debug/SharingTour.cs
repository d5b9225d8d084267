using Atelier.Engine.UI;
using QV;

namespace Atelier;

/// <summary>
/// The tour's pictures of sharing, the slides and the rating windows: the share panel with a featured work as its
/// picture, the works gallery paged and a work enlarged, the slide screen with its edit page and a show, and the
/// three rating windows with stars chosen (the store page is not opened: the tour closes them first).
/// </summary>
internal static class SharingTour
{
    public static object[] ShareArgs() => [SharePanelNew.WorkPicture(0)!, SharePanel.FromHome, 0];

    public static readonly IReadOnlyList<(string Name, Action Step)> WorksShots =
    [
        ("Page2", () => Press(OtherWorksPanel.NextPagePath, nameof(OtherWorksPanel))),
        ("Page1", () => Press(OtherWorksPanel.PrevPagePath, nameof(OtherWorksPanel))),
        ("Enlarged", () => Press(OtherWorksPanel.WorksPath + "/1", nameof(OtherWorksPanel))),
    ];

    public static readonly IReadOnlyList<(string Name, Action Step)> SlideShots =
    [
        ("Edit", () => FirstCard()?.OnEditClick()),
        ("Saved", () => Panel<SlidePanel>()?.CloseEditPage()),
        ("Show", () => Panel<SlidePanel>()?.SlideRows.FirstOrDefault()?.OnPlayClick()),
        ("Stopped", () => Panel<SlidePanel>()?.CloseShow()),
    ];

    private static CGItem? FirstCard() => Panel<SlidePanel>()?.SlideRows.FirstOrDefault()?.Cards.FirstOrDefault(c => c.IsHaveData);

    private static T? Panel<T>() where T : PanelBase =>
        PanelController.Instance.panels.TryGetValue(PanelController.NameOf(typeof(T)), out var panel) ? panel as T : null;

    private static void Press(string path, string panelName)
    {
        if (PanelController.Instance.panels.TryGetValue(panelName, out var panel) && panel.panelTransform?.Find(path)?.GetComponent<Button>() is { } button)
            button.OnClick.Invoke();
    }
}
