namespace Atelier.Engine.UI;

/// <summary>A layout controller that places its node's children.</summary>
public interface ILayoutGroup : ILayoutController
{
}
