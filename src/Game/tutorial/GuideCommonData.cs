namespace Atelier;

/// <summary>The tutorial's switch and data.</summary>
public class GuideCommonData : SingletonBase<GuideCommonData>
{
    /// <summary>The tutorial runs: marked buttons send no analytics and the editors answer its steps.</summary>
    public bool isOpen;

    /// <summary>Has no effect: the switch is set only when the tutorial starts.</summary>
    public void CheckGuide()
    {
    }
}
