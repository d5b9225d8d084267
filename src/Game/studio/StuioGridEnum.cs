namespace Atelier;

/// <summary>The studio's pickers, and the kind of animation a picked cell plays: an action, a pose or a face.</summary>
public enum StuioGridEnum
{
    ACTION = 0,
    POSE = 1,
    FACE = 2,
}
