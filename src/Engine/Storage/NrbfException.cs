namespace Atelier.Engine.Storage;

/// <summary>A save record could not be written, or a stream could not be read as one: damaged, truncated, or naming a class outside the allow-list.</summary>
public sealed class NrbfException : Exception
{
    public NrbfException(string message)
        : base(message)
    {
    }

    public NrbfException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
