namespace Atelier.Engine.Platform.Fakes;

/// <summary>A pictures folder under the temporary folder, so headless runs never write the user's pictures.</summary>
public sealed class FakePicturesFolder : IPicturesFolder
{
    public string Path { get; set; } =
        System.IO.Path.Combine(System.IO.Path.GetTempPath(), $"atelier-pictures-{Environment.ProcessId}", XdgPicturesFolder.Subfolder);
}
