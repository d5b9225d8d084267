namespace Atelier;

/// <summary>The studio pickers: actions, poses and faces; also the argument of the picker events.</summary>
public enum StuioGridEnum
{
    ACTION = 0,
    POSE = 1,
    FACE = 2,
}
