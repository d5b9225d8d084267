namespace Atelier.Engine.Assets;

/// <summary>
/// An atlas taken from a bundle: its page texture and its named regions in pixels
/// (x, y from the page's top-left, width, height), as skeletons look their attachments up.
/// </summary>
public sealed class TextureAtlas
{
    public TextureAtlas(string name, Texture page, IReadOnlyDictionary<string, int[]> regions)
    {
        Name = name;
        Page = page;
        Regions = regions;
    }

    public string Name { get; }
    public Texture Page { get; }
    public IReadOnlyDictionary<string, int[]> Regions { get; }

    public override string ToString() => Name;
}
