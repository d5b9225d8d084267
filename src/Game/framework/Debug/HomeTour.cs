using System.Globalization;
using Atelier.Engine;
using QV;

namespace Atelier;

/// <summary>
/// The tour's walk through the home screen: the room list it opens on, the character list, and the name editor of
/// the newest character (of a sample one when none is saved). The start screen stays open behind the tour's panels,
/// so it is hidden while the home screen is pictured, and so is an advertisement still showing.
/// </summary>
internal static class HomeTour
{
    /// <summary>Parts the sample character of the name editor wears: a fringe, a dress and shoes.</summary>
    public static readonly int[] SampleParts = [52006, 511004, 513004];

    public static readonly IReadOnlyList<(string Name, Action Step)> Shots =
    [
        ("Characters", () => Press(MakerPanel.RoleTabPath)),
        ("NameEditor", OpenNameEditor),
    ];

    public static void Open()
    {
        // An advertisement left on screen by an earlier step (the editor's save show asks for one) is closed as a player would.
        PanelController.Instance.Close(nameof(MediationAdPanel));
        PanelController.Instance.Close(nameof(TestAdPanel));
        if (PanelController.Instance.panels.GetValueOrDefault(nameof(StartPanel)) is { panelTransform: { } start }) start.SetActive(false);
        PanelController.Instance.Open<MakerPanel>(1);
    }

    private static void OpenNameEditor()
    {
        if (MakerPanel._instance?.RoleTiles.FirstOrDefault() is { } tile)
        {
            tile.Note();
            return;
        }
        var sample = new LocalRoleData
        {
            NickName = string.Format(CultureInfo.InvariantCulture, Tools.GetLanguage(DressPanelNew.NickNameTextId), 1),
            Des = Tools.GetLanguage(DressPanelNew.DescriptionTextId),
            roleData = [.. SampleParts],
        };
        PanelController.Instance.Open<EditPanel>(new EditorPtr { localRoleData = sample, nameText = sample.NickName, desText = sample.Des },
            (Action<EditorPtr>)(_ => { }));
    }

    private static void Press(string path) =>
        MakerPanel._instance?.panelTransform?.Find(path)?.GetComponent<Atelier.Engine.UI.Button>()?.OnClick.Invoke();
}
