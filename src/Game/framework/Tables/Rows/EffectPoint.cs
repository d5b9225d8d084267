using QV;

namespace Atelier;

/// <summary>A row of "Table/EffectPoint", keyed by wardrobe category.</summary>
public class EffectPoint : JsonBase
{
    /// <summary>Bone on which the category's dressing effect plays.</summary>
    public string bonePoint = "";
}
