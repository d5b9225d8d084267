using Atelier.Engine.Skeletal;

namespace Atelier.Engine.Tests.Skeletal;

/// <summary>An atlas that has every region it is asked for, on a texture named after the atlas and the region.</summary>
public sealed class FakeAtlas(string texture) : IAtlasRegions
{
    public TextureRegion FindRegion(string name) => new(texture + ":" + name, 0.25f, 0.5f, 0.75f, 1);
}
