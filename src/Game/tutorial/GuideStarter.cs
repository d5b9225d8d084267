using Atelier.Engine;
using QV;

namespace Atelier;

/// <summary>Starts the tutorial again for the developer tools: the fixed steps from step 1, or the table steps at a step.</summary>
public static class GuideStarter
{
    /// <summary>The tutorial from its first step over the home screen, as on a first launch.</summary>
    public static void Restart()
    {
        var panels = PanelController.Instance;
        GuideEvent.Instance.IsFinished = false;
        GuideCommonData.Instance.StartGuide();
        // The first steps point into the character list.
        if (panels.IsOpen(nameof(MakerPanel))) EventCenter.Broadcast(EventType.GuideClickRoleButton);
        else panels.Open<MakerPanel>(0);
    }

    /// <summary>The table tutorial from <paramref name="step"/>, with its table loaded and its actions registered.</summary>
    public static void StartTableSteps(int step)
    {
        var data = GuideCommonData.Instance;
        if (data.GuideTableDataDict.Count == 0) data.Init();
        var registry = GuideEvent.Instance;
        registry.RegisterStepActions();
        var overlay = GuideUIManager.Instance.OpenGuidePanel();
        if (overlay == null)
        {
            Log.Warning("the table tutorial cannot start without its overlay");
            return;
        }
        overlay.ShowGuideStepById(step);
    }
}
