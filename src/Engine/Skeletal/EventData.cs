namespace Atelier.Engine.Skeletal;

/// <summary>A named event of a skeleton with its default values.</summary>
public sealed class EventData
{
    internal EventData(string name, int intValue, float floatValue, string? stringValue)
    {
        Name = name;
        Int = intValue;
        Float = floatValue;
        String = stringValue;
    }

    public string Name { get; }
    public int Int { get; }
    public float Float { get; }
    public string? String { get; }
}
