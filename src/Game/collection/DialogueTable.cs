using QV;

namespace Atelier;

/// <summary>A row of "Table/dialogue": one line a partner says.</summary>
public class DialogueTable : JsonBase
{
    /// <summary>Text id of the line.</summary>
    public int dialogueId;

    /// <summary>Face worn while the line shows; 0 for none.</summary>
    public int faceId;

    /// <summary>Action played once while the line shows; 0 for none.</summary>
    public int animId;

    /// <summary>The partner who says it.</summary>
    public int partnerId;
}
