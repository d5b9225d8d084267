using QV;

namespace Atelier;

/// <summary>
/// The tour's walk through the partner screen: the greeting, a talk, a level-up with its reward,
/// the last level finishing the partner, the acquaintance view and the wait for the next partner.
/// </summary>
internal static class FriendTour
{
    /// <summary>Enough clovers for every talk of the walk.</summary>
    public const int Clovers = 30;

    public static readonly IReadOnlyList<(string Name, Action Step)> Shots =
    [
        ("greeting", () => Panel()?.ReplayGreeting()),
        ("talk", () => Panel()?.SkipGreeting()),
        ("talking", () =>
        {
            GameData.Instance.Leaf += Clovers;
            Panel()?.Talk();
        }),
        ("levelup", () =>
        {
            // The second talk of the first level fills its bar.
            if (Panel() is not { } panel) return;
            panel.isTalking = false;
            panel.Talk();
            panel.SkipToLevelUp();
        }),
        ("reward", () => { }),
        ("lastlevel", () =>
        {
            PanelController.Instance.Close(nameof(QueueRewardPanel));
            if (Panel() is not { currentPartner: { } partner } panel) return;
            // Straight to the last level, a talk short of full.
            partner.curLV = partner.maxLv;
            partner.progress = 0.9f;
            panel.isTalking = false;
            panel.Talk();
            panel.SkipToLevelUp();
        }),
        ("lastreward", () => { }),
        ("friends", () => PanelController.Instance.Close(nameof(QueueRewardPanel))),
        ("waiting", () => Press(FriendPanel.AcquaintanceMaskPath)),
    ];

    /// <summary>
    /// The developer tools open the screen past the first partner's greeting, so every control can be reached at once;
    /// the walk shows the greeting first. The arguments (none) for the opening.
    /// </summary>
    public static object[] Greeted()
    {
        var partners = PartnerData.Instance;
        partners.LoadPartnerSave();
        if (partners.ChoosePartner(null) is { } first)
        {
            first.isOld = true;
            partners.SavePartners();
        }
        return [];
    }

    private static FriendPanel? Panel() => FriendPanel._instance;

    private static void Press(string path) =>
        Panel()?.panelTransform?.Find(path)?.GetComponent<Atelier.Engine.UI.Button>()?.OnClick.Invoke();
}
