namespace Atelier.Engine.Platform;

/// <summary>Where exported pictures go: the user's pictures folder, subfolder "Atelier".</summary>
public interface IPicturesFolder
{
    /// <summary>The full path; it may not exist yet, writers create it.</summary>
    string Path { get; }
}
