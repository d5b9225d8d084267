using System.Reflection;

namespace Atelier.Engine.Storage;

/// <summary>One member of a save record: a public instance field.</summary>
internal sealed class NrbfMember
{
    public NrbfMember(string name, FieldInfo field, NrbfShape shape)
    {
        Name = name;
        Field = field;
        Shape = shape;
    }

    public string Name { get; }

    public FieldInfo Field { get; }

    public NrbfShape Shape { get; }
}
