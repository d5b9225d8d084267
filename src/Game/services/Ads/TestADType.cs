namespace Atelier;

/// <summary>What the test advertisement panel simulates.</summary>
public enum TestADType
{
    Video = 0,
    Insert = 1,
    Banner = 2,
}
