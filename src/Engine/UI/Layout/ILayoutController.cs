namespace Atelier.Engine.UI;

/// <summary>A component that sets sizes or places nodes during layout; parents run before children.</summary>
public interface ILayoutController
{
    void SetLayoutHorizontal();
    void SetLayoutVertical();
}
