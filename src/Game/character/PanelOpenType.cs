namespace Atelier;

/// <summary>How an editor opens (the room editor uses the same values).</summary>
public enum PanelOpenType
{
    /// <summary>A new character or room.</summary>
    Create = 0,

    /// <summary>A saved one.</summary>
    Edit = 1,

    /// <summary>Not opened by anything.</summary>
    Suit = 2,

    /// <summary>A character of a studio scene slot.</summary>
    SlideEdit = 3,
}
