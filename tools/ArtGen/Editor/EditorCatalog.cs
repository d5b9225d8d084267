using Atelier.ArtGen.Editor.Parts;
using Atelier.ArtGen.Skin;

namespace Atelier.ArtGen.Editor;

/// <summary>Every sprite of the character editor, grouped by the part of the screen it belongs to.</summary>
public static class EditorCatalog
{
    public static IEnumerable<ArtSprite> Sprites(ArtContext context) =>
        StageArt.Sprites().Concat(TabArt.Sprites(context)).Concat(TileArt.Sprites()).Concat(ColourArt.Sprites())
            .Concat(ShowArt.Sprites());
}
