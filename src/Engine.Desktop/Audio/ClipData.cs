using Raylib_cs;

namespace Atelier.Engine.Desktop;

/// <summary>What the audio back end keeps of a clip: its bytes, its decoded sound when one was needed, its length.</summary>
internal sealed class ClipData
{
    public byte[] Bytes = [];
    public Sound Sound;
    public bool HasSound;
    public bool Failed;

    /// <summary>Seconds, or 0 when unknown.</summary>
    public float Duration;
}
