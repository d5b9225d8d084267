namespace Atelier.Engine.Assets;

/// <summary>A font by name; the desktop back end maps it to its vendored font files and glyph atlases.</summary>
public sealed class Font
{
    public Font(string name) => Name = name;

    public string Name { get; }

    /// <summary>The font every text uses unless its template names another.</summary>
    public static Font Default { get; } = new("Default");

    public override string ToString() => Name;
}
