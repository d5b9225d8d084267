namespace Atelier.Engine.Platform;

/// <summary>Lets the player choose one picture file.</summary>
public interface IImagePicker
{
    /// <summary>
    /// Asks for one image; <paramref name="onPicked"/> runs later on the main loop with its full path,
    /// or with null when the player cancels.
    /// </summary>
    void PickImage(string title, string mimeType, Action<string?> onPicked);
}
