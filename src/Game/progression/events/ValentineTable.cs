using QV;

namespace Atelier;

/// <summary>A row of "Table/Valentine": the festival decoration featured from event day <see cref="dayId"/> on.</summary>
public class ValentineTable : JsonBase
{
    /// <summary>First event day (1-based) from which this row's decoration is the featured one.</summary>
    public int dayId;

    /// <summary>Room-item id of the decoration.</summary>
    public int decorateID;

    /// <summary>Display size of the decoration; the panel shows every icon at scale 1.</summary>
    public float decorateSize;
}
