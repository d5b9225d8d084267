namespace Atelier.ArtGen.Skin;

/// <summary>Every sprite of the skin: loose sprites under Resources and the named bundle groups.</summary>
public static class SkinCatalog
{
    public static IEnumerable<ArtSprite> Resources() =>
        FrameArt.Sprites().Concat(ControlArt.Sprites()).Concat(IconArt.Sprites()).Concat(StartArt.Sprites()).Concat(EffectArt.Sprites());

    /// <summary>Bundle groups by name; each is written to thumb/&lt;name in lower case&gt;.bytes.</summary>
    public static IReadOnlyDictionary<string, IReadOnlyList<ArtSprite>> Groups() => new Dictionary<string, IReadOnlyList<ArtSprite>>
    {
        ["Icon"] = [.. CurrencyGroups.Icon()],
        ["shopitem"] = [.. CurrencyGroups.GoldPacks()],
        ["CapsuleToyBalls"] = [.. CapsuleArt.Sprites()],
    };
}
