namespace Atelier.Engine.UI;

/// <summary>Lets a node stay out of its parent's layout group.</summary>
public interface ILayoutIgnorer
{
    bool IgnoreLayout { get; }
}
