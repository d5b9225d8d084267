namespace Atelier.Engine;

/// <summary>Resumes after the frame is drawn (captures read the finished picture here).</summary>
public sealed class WaitForEndOfFrame
{
    public static readonly WaitForEndOfFrame Instance = new();
}
