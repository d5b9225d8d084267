using SkiaSharp;

namespace Atelier.ArtGen.Skin;

/// <summary>The "Icon" group (currency pictures for counters, shop rows and reward popups) and the shop's gold packs.</summary>
public static class CurrencyGroups
{
    public static IEnumerable<ArtSprite> Icon()
    {
        yield return new("GoldIcon", 96, 96, c => CoinArt.Coin(c, 48, 46, 40), "gold coin (rewards of sign-in and task lists)");
        yield return new("Gold3", 260, 240, c => Pile(c, 3, true), "heap of gold for reward popups");
        yield return new("LeafIcon", 96, 96, c => CoinArt.Clover(c, 48, 48, 86), "clover");
        yield return new("PigmentIcon", 96, 96, c => CoinArt.Pigment(c, 48, 48, 86), "pigment");
        foreach (var pack in GoldPacks()) yield return pack;
    }

    /// <summary>"gold1" to "gold6": ever bigger heaps for the shop's packs (gold1 also shows a bought pack).</summary>
    public static IEnumerable<ArtSprite> GoldPacks()
    {
        for (var level = 1; level <= 6; level++)
        {
            var l = level;
            yield return new($"gold{l}", 260, 240, c => Pile(c, l, l >= 5), $"gold pack {l} of 6");
        }
    }

    private static void Pile(SKCanvas c, int level, bool sparkle)
    {
        CoinArt.Pile(c, 130, 226, 180 + level * 6, level);
        if (!sparkle) return;
        LogoArt.Sparkle(c, 40, 60, 44, Style.Lemon);
        LogoArt.Sparkle(c, 222, 90, 34, Style.Snow);
    }
}
