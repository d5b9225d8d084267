using Atelier.Engine.Assets;

namespace Atelier.Engine.Tests.Assets;

/// <summary>A stand-in for a text component: a property, a font and a nested struct.</summary>
public sealed class FixtureLabel : Component
{
    public string Text { get; set; } = "";
    public Font? Font;
    public int FontSize = 14;
    public FixtureStyle Style = new() { Outline = Color.White, Width = 1 };
}
