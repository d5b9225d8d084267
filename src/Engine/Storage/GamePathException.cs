namespace Atelier.Engine.Storage;

/// <summary>A path given to <see cref="GamePaths"/> would leave the game's folder (or names no place inside it).</summary>
public sealed class GamePathException : ArgumentException
{
    public GamePathException(string path, string reason)
        : base($"path \"{path}\" is refused: {reason}")
    {
        RefusedPath = path;
    }

    public string RefusedPath { get; }
}
