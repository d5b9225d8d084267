namespace Atelier.Engine.Platform;

/// <summary>Facts about the machine the game runs on.</summary>
public interface ISystemInfo
{
    /// <summary>The device language as "en-US", "zh-CN", "de"...; empty when unknown.</summary>
    string Language { get; }

    /// <summary>Dots per inch of the screen (the monitor's, else 96).</summary>
    float Dpi { get; }

    int ScreenWidth { get; }
    int ScreenHeight { get; }
}
