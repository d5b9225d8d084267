namespace Atelier.Engine.Tweening;

/// <summary>How a looping tween starts its next pass.</summary>
public enum LoopType
{
    /// <summary>Every pass runs from the start again.</summary>
    Restart,

    /// <summary>Every second pass runs backwards in time, the exact reverse of the pass before.</summary>
    Yoyo,

    /// <summary>Every pass continues from where the last ended, adding the change again (sequences restart).</summary>
    Incremental,
}
