using System.Globalization;
using Atelier.Engine.UI;
using QV;

namespace Atelier;

/// <summary>
/// The developers' tutorial panel: restarts the tutorial from step 1, starts the table steps at a chosen step, and
/// opens the older tutorial, the reveal panels, the reward package and the age panels.
/// </summary>
public class GuideDevPanel : PanelBase
{
    public const string PanelPath = "Panel/GuideDevPanel";

    /// <summary>The table step the table tutorial starts at.</summary>
    public int TableStep { get; private set; } = 1;

    private Text? _stepText;

    public override void OnInit()
    {
        panelPath = PanelPath;
        panelOrder = PanelOrder.CanvasTips;
        cacheType = CacheType.RealTime;
        isLoading = false;
    }

    public override void Inited()
    {
        _stepText = FindChild<Text>("List/Step/Text");
        ShowStep();
        BindClick("List/Restart", () => Leave(GuideStarter.Restart));
        BindClick("List/StepDown", () => ChangeStep(-1));
        BindClick("List/StepUp", () => ChangeStep(1));
        BindClick("List/StartTable", () => Leave(() => GuideStarter.StartTableSteps(TableStep)));
        BindClick("List/Legacy", () => Leave(() => PanelController.Instance.Open<Guide>()));
        BindClick("List/Capsule", () => Leave(() => PanelController.Instance.Open<GuideCapsulePanel>()));
        BindClick("List/Friend", () => Leave(() => PanelController.Instance.Open<GuideFriendPanel>()));
        BindClick("List/Dress", () => Leave(() => PanelController.Instance.Open<GuideDressPanel>()));
        BindClick("List/Reward", () => Leave(() => PanelController.Instance.Open<GuideRewardPanel>()));
        BindClick("List/Age", () => Leave(() => PanelController.Instance.Open<AgePanel>()));
        BindClick("List/Born", () => Leave(() => PanelController.Instance.Open<GuideBornPanel>()));
        BindClick("List/Close", Close);
    }

    private void ChangeStep(int by)
    {
        var last = Math.Max(1, GuideCommonData.Instance.GuideTableDataDict.Keys.DefaultIfEmpty(1).Max());
        TableStep = Math.Clamp(TableStep + by, 1, last);
        ShowStep();
    }

    private void ShowStep()
    {
        if (_stepText != null) _stepText.Value = TableStep.ToString(CultureInfo.InvariantCulture);
    }

    // The developer panels step aside so that what opens is seen.
    private void Leave(Action then)
    {
        Close();
        PanelController.Instance.Close(nameof(GMPanel));
        then();
    }
}
