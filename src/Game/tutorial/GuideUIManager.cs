namespace Atelier;

/// <summary>The tutorial's scene objects; the tutorial issue creates the overlay.</summary>
public class GuideUIManager : SingletonBase<GuideUIManager>
{
    /// <summary>The tutorial overlay panels address; none while the tutorial has not built it.</summary>
    public GuidePanel? GuidePanel;
}
