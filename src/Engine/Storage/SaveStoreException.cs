namespace Atelier.Engine.Storage;

/// <summary>A <see cref="SaveStore"/> call failed; <see cref="Error"/> says why. The file is never changed by a failed call.</summary>
public sealed class SaveStoreException : Exception
{
    public SaveStoreException(SaveStoreError error, string message, Exception? inner = null)
        : base(message, inner)
    {
        Error = error;
    }

    public SaveStoreError Error { get; }
}
