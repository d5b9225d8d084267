namespace Atelier.Engine.Tests.Assets;

/// <summary>A plain struct member set from a nested JSON object.</summary>
public struct FixtureStyle
{
    public Color Outline;
    public float Width;
}
