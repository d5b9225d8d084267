namespace Atelier.Engine.Tweening;

/// <summary>How a rotation tween reaches its end angle.</summary>
public enum RotateMode
{
    /// <summary>Turns the shortest way (at most 180°); ends on an angle equal to the end modulo 360.</summary>
    Shortest,

    /// <summary>Turns the full difference between start and end, past whole circles (0 → 720 turns twice).</summary>
    Beyond360,
}
