namespace Atelier.Engine.UI;

/// <summary>The tint a selectable gives its target graphic in each state, and how fast it changes.</summary>
public readonly record struct ColorBlock(Color Normal, Color Highlighted, Color Pressed, Color Disabled, float ColorMultiplier = 1, float FadeDuration = 0.1f)
{
    public static ColorBlock Default { get; } = new(
        Color.White,
        new Color(245 / 255f, 245 / 255f, 245 / 255f),
        new Color(200 / 255f, 200 / 255f, 200 / 255f),
        new Color(200 / 255f, 200 / 255f, 200 / 255f, 128 / 255f));

    public Color For(SelectionState state) => state switch
    {
        SelectionState.Highlighted => Highlighted,
        SelectionState.Pressed => Pressed,
        SelectionState.Disabled => Disabled,
        _ => Normal,
    };
}
