namespace Atelier.Engine.Tweening;

/// <summary>One animated property of one node of a <see cref="UIClip"/>.</summary>
public sealed class UIClipTrack
{
    /// <summary>Path from the player's node ("" for the node itself), as <see cref="Node.Find"/> takes it.</summary>
    public string Path { get; set; } = "";

    public string Property { get; set; } = "";

    /// <summary>Each key holds until the next instead of blending into it.</summary>
    public bool Stepped { get; set; }

    /// <summary>Each key: its time in seconds, then the property's values.</summary>
    public List<float[]> Keys { get; set; } = [];
}
