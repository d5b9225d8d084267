using Atelier.Engine.UI;
using QV;

namespace Atelier;

/// <summary>
/// The tour's walk through the capsule machine: a prize's colours and a swatch, then a draw photographed as it runs
/// (coins, knob, drop, opening, prize), a second draw from the popup, back to the machine, and a draw the gold no
/// longer pays for, which opens the gold panel.
/// </summary>
internal static class GachaTour
{
    /// <summary>Pictures taken while one draw runs, one every settle of the tour.</summary>
    private const int DrawFrames = 12;

    public static readonly IReadOnlyList<(string Name, Action Step)> Shots = Build();

    // The gold the walk spends is given back at its end, so the tours after it find a new player's gold.
    private static int _goldBefore;

    private static List<(string Name, Action Step)> Build()
    {
        var shots = new List<(string, Action)>
        {
            ("Colours", () =>
            {
                _goldBefore = GameData.Instance.Gold;
                GachaData.Instance.GachaDressItemesDic.Values.FirstOrDefault(t => t.gachaTable.hasColor)?.OnSelect();
            }),
            ("Swatch", () => Panel?.GachaColorDict.GetValueOrDefault(2)?.OnSelect()),
            ("ColoursClosed", () => Panel?.CloseColorPanel()),
            ("Draw", () => Press(GachaPanel.StartButtonPath)),
        };
        for (var i = 1; i <= DrawFrames; i++) shots.Add(($"Draw{i}", () => { }));
        shots.Add(("Again", () => Press(GachaPanel.RewardPanelPath + "/" + GachaPanel.YesButtonPath)));
        for (var i = 1; i <= DrawFrames / 2; i++) shots.Add(($"Again{i}", () => { }));
        shots.Add(("Back", () => Press(GachaPanel.RewardPanelPath + "/" + GachaPanel.NoButtonPath)));
        shots.Add(("NoGold", () => Press(GachaPanel.StartButtonPath)));
        shots.Add(("GoldPanel", () => { }));
        shots.Add(("GoldPanelClosed", () =>
        {
            PanelController.Instance.Close(nameof(GetGoldPanel));
            GameData.Instance.Gold = _goldBefore;
        }));
        return shots;
    }

    private static GachaPanel? Panel => PanelController.Instance.panels.GetValueOrDefault(nameof(GachaPanel)) as GachaPanel;

    private static void Press(string path) => Panel?.panelTransform?.Find(path)?.GetComponent<Button>()?.OnClick.Invoke();
}
