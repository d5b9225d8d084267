namespace Atelier.Engine.UI;

/// <summary>A layout controller that sizes its own node; it runs before the groups on that node.</summary>
public interface ILayoutSelfController : ILayoutController
{
}
