namespace Atelier.Engine.UI;

/// <summary>What a content size fitter sizes its node to on one axis.</summary>
public enum FitMode
{
    Unconstrained,
    MinSize,
    PreferredSize,
}
