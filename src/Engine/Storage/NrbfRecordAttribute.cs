namespace Atelier.Engine.Storage;

/// <summary>
/// Marks a class as a save record written and read by <see cref="Nrbf"/>, or an enum used by such a record.
/// The stream names the record by <see cref="TypeName"/> inside the library <see cref="AssemblyName"/>;
/// a class's members are its public instance fields: its own in declaration order, then those of its base classes.
/// </summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Enum, Inherited = false)]
public sealed class NrbfRecordAttribute : Attribute
{
    /// <param name="assemblyName">The library name written in the stream's BinaryLibrary record (an assembly name such as "Assembly-CSharp").</param>
    /// <param name="typeName">The class name written in the stream (for example "LocalRoleData" or "QV.LocalData").</param>
    public NrbfRecordAttribute(string assemblyName, string typeName)
    {
        AssemblyName = assemblyName;
        TypeName = typeName;
    }

    public string AssemblyName { get; }

    public string TypeName { get; }
}
