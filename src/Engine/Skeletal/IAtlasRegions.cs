namespace Atelier.Engine.Skeletal;

/// <summary>Finds the picture a region attachment names; the asset layer supplies it per skeleton.</summary>
public interface IAtlasRegions
{
    /// <summary>The region of that name, or null when the atlas has none.</summary>
    TextureRegion? FindRegion(string name);
}
