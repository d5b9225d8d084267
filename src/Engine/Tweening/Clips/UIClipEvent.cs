namespace Atelier.Engine.Tweening;

/// <summary>A named moment of a <see cref="UIClip"/>; it fires once per pass when the play head reaches it.</summary>
public sealed class UIClipEvent
{
    public float Time { get; set; }
    public string Name { get; set; } = "";
}
