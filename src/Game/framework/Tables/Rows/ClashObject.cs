using QV;

namespace Atelier;

/// <summary>A row of "Table/clashEquip", keyed by slot name: what that slot clashes with and which slots it empties.</summary>
public class ClashObject : JsonBase
{
    /// <summary>What the slot holds when it clashes; "null" for nothing.</summary>
    public string equipped = "";

    public List<string> unload = new();
}
