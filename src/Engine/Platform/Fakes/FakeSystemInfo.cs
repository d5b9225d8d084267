namespace Atelier.Engine.Platform.Fakes;

/// <summary>A machine the test describes: "en-US", 96 dpi, 1920×1080 unless set.</summary>
public sealed class FakeSystemInfo : ISystemInfo
{
    public string Language { get; set; } = "en-US";
    public float Dpi { get; set; } = 96;
    public int ScreenWidth { get; set; } = 1920;
    public int ScreenHeight { get; set; } = 1080;
}
