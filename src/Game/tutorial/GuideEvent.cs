using QV;

namespace Atelier;

/// <summary>The tutorial's registry, as far as the editors report to it: the finished flag and the step analytics.</summary>
public class GuideEvent : SingleTon<GuideEvent>
{
    /// <summary>The tutorial has been completed in this run; the step analytics stop.</summary>
    public bool IsFinished;

    /// <summary>Reports a tutorial step as "guide2", unless the tutorial is finished.</summary>
    public void ThinkHandle(int step)
    {
        if (IsFinished) return;
        MyAnalyticsSDK.Instance.EventTrack("guide2", "step", (object)step);
    }
}
