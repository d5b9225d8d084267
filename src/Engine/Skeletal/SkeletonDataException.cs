namespace Atelier.Engine.Skeletal;

/// <summary>Skeleton JSON that cannot be read or does not hang together.</summary>
public sealed class SkeletonDataException : Exception
{
    public SkeletonDataException(string message, Exception? inner = null) : base(message, inner) { }
}
