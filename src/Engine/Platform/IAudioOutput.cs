namespace Atelier.Engine.Platform;

/// <summary>The sound device; a machine without one plays silently.</summary>
public interface IAudioOutput
{
    /// <summary>A new, idle voice; voices live for the run.</summary>
    IAudioVoice CreateVoice();
}
