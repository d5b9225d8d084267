namespace Atelier.Engine.Storage;

/// <summary>
/// A store file that could not be read when the store opened it: where it is, where a byte-for-byte copy of it was
/// kept (null when not even a copy could be made, in which case the store never writes over it), and why.
/// </summary>
public sealed record UnreadableFile(string Path, string? KeptAs, string Reason);
