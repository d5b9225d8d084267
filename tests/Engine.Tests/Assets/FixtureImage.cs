using Atelier.Engine.Assets;

namespace Atelier.Engine.Tests.Assets;

/// <summary>A stand-in for an image component: asset, colour, enum and flag members.</summary>
public sealed class FixtureImage : Behaviour
{
    public Sprite? Sprite;
    public Color Color = Color.White;
    public FixtureFill Fill;
    public FixtureFill Type;
    public bool RaycastTarget = true;
    public Material? Material { get; set; }
}
