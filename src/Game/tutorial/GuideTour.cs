using QV;

namespace Atelier;

/// <summary>
/// The tour's pictures of the tutorial: its first steps over the home screen up to a hole step, then the reward
/// package, the age panels, the reveal panels, the table steps and the older tutorial, each alone on screen.
/// </summary>
internal static class GuideTour
{
    public static readonly IReadOnlyList<(string Name, Action Step)> Shots =
    [
        ("Step1", () => Alone(() =>
        {
            // Over the home screen as the tour shows it, with the start screen put aside.
            HomeTour.Open();
            GuideStarter.Restart();
        })),
        ("Step2", Advance),
        ("HoleStep3", Advance),
        ("Reward", () => Alone(() => PanelController.Instance.Open<GuideRewardPanel>())),
        ("Age", () => Alone(() => PanelController.Instance.Open<AgePanel>())),
        ("BirthYear", () => Alone(() => PanelController.Instance.Open<GuideBornPanel>())),
        ("CapsuleReveal", () => Alone(() => PanelController.Instance.Open<GuideCapsulePanel>())),
        ("FriendReveal", () => Alone(() => PanelController.Instance.Open<GuideFriendPanel>())),
        ("DressReveal", () => Alone(() => PanelController.Instance.Open<GuideDressPanel>())),
        ("TableStep", () => Alone(() => GuideStarter.StartTableSteps(1))),
        ("OlderTutorial", () => Alone(() => PanelController.Instance.Open<Guide>())),
        ("Done", () => Alone(() => { })),
    ];

    // One tap on the overlay's current step, as a player's.
    private static void Advance() => GuideUIManager.Instance.GuidePanel?.CallClickEvent();

    // The tutorial's panels and overlay of the shot before go, so that each picture shows one thing.
    private static void Alone(Action open)
    {
        var panels = PanelController.Instance;
        foreach (var name in new[] { nameof(GuideDevPanel), nameof(GuideRewardPanel), nameof(AgePanel), nameof(GuideBornPanel),
                     nameof(GuideCapsulePanel), nameof(GuideFriendPanel), nameof(GuideDressPanel), nameof(Guide) })
            panels.Close(name);
        GuideUIManager.Instance.GuidePanel?.StopTableSteps();
        GuideUIManager.Instance.CloseGuidePanel();
        GuideCommonData.Instance.isOpen = false;
        open();
    }
}
