namespace Atelier.ArtGen.Doll;

/// <summary>
/// One wearable thing: a dress-table row and, unless it is a body colour or an action, the part art behind it.
/// Faces are parts too but have no dress row (<see cref="InDressTable"/> false).
/// </summary>
public sealed record WardrobeItem
{
    public required int Id { get; init; }
    public required Category Category { get; init; }
    public required string Key { get; init; }
    public int SmallType { get; init; }
    public Unlock Unlock { get; init; } = Unlock.Free;
    public int Price { get; init; }
    public bool Active { get; init; } = true;
    public bool IsNew { get; init; }
    /// <summary>Body colours: the colour-table row.</summary>
    public int ColorId { get; init; }
    /// <summary>Capsule prizes: the ids of the colour variants (the item itself first).</summary>
    public IReadOnlyList<int> Variants { get; init; } = [];
    /// <summary>The pictures of the part; empty for body colours and actions, which have no part.</summary>
    public IReadOnlyList<Layer> Layers { get; init; } = [];
    public bool InDressTable { get; init; } = true;

    public bool HasPart => Layers.Count > 0;
}
