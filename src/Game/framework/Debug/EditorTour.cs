using QV;

namespace Atelier;

/// <summary>
/// The tour's walk through the character editor: each shot does what a player's tap would (a tab, a tile, a swatch,
/// a dialog's button) and the tour pictures the result, up to the save show that leaves the editor.
/// </summary>
internal static class EditorTour
{
    /// <summary>A fringe sold for gold; the new player's gold pays for it.</summary>
    public const int GoldItem = 52006;

    public static readonly IReadOnlyList<(string Name, Action Step)> Shots =
    [
        ("FrontHair", () => { }),
        ("HairColour", () => PressSwatch(2)),
        ("Coat", () => Dress(BigEquipType.Coat, 58002)),
        ("Dress", () => Dress(BigEquipType.Dress, 511004)),
        ("Shoes", () => Dress(BigEquipType.Shoes, 513004)),
        ("Wing", () => Dress(BigEquipType.Wing, 520001)),
        ("Body", () => Dress(BigEquipType.Body, 51006)),
        ("Anim", () => PressTab(BigEquipType.Anim)),
        ("GoldAsk", () => Dress(BigEquipType.FrontHair, GoldItem)),
        ("GoldBought", () => Press("GoldUnlockPanel(Clone)/BG/YesButton")),
        ("GoldWorn", () =>
        {
            PanelController.Instance.Close(nameof(RewardPanel));
            TapItem(GoldItem);
        }),
        ("Undress", () => TapItem(GoldItem)),
        ("Leave", () => Press("DressPanel(Clone)/" + DressPanelNew.ClosePath)),
        ("SaveShow", () => Press("AskPanel(Clone)/BG/YesButton")),
        ("SaveShowLaid", () => { }),
        ("SaveShowEnd", () => { }),
    ];

    private static void PressTab(BigEquipType category)
    {
        if (DressDataNew.Instance.DressHorizontal.TryGetValue(category, out var tab)) tab.ItemBtn?.OnClick.Invoke();
    }

    private static void TapItem(int id) => DressDataNew.Instance.TargetDressItemList?.FirstOrDefault(t => t.m_table?.ID == id)?.OnClickItem();

    private static void Dress(BigEquipType category, int id)
    {
        PressTab(category);
        TapItem(id);
    }

    private static void PressSwatch(int index)
    {
        if (MoreColorPanel._instance?.Swatches.ElementAtOrDefault(index) is { } swatch)
            swatch.GetComponent<Atelier.Engine.UI.Button>()?.OnClick.Invoke();
    }

    private static void Press(string path) =>
        PanelController.Instance.GetLayer(PanelOrder.Canvas)?.Find(path)?.GetComponent<Atelier.Engine.UI.Button>()?.OnClick.Invoke();
}
