/*
 * Names the byte codes and fixed strings of the stream format for the writer and reader. The
 * writer passes the codes straight to BinaryWriter, which picks its overload by type, so they must
 * stay bytes: an int constant would put four bytes where one belongs. The reader uses just the
 * list type name and the enum member name, as NrbfDecoder interprets the codes.
 */
namespace Atelier.Engine.Storage;

/// <summary>Numeric values of [MS-NRBF] 2.1.2: record types, binary types and primitive types.</summary>
internal static class NrbfConstants
{
    // RecordTypeEnumeration (2.1.2.1)
    public const byte SerializedStreamHeader = 0;
    public const byte ClassWithId = 1;
    public const byte SystemClassWithMembersAndTypes = 4;
    public const byte ClassWithMembersAndTypes = 5;
    public const byte BinaryObjectString = 6;
    public const byte BinaryArray = 7;
    public const byte MemberReference = 9;
    public const byte ObjectNull = 10;
    public const byte MessageEnd = 11;
    public const byte BinaryLibrary = 12;
    public const byte ObjectNullMultiple256 = 13;
    public const byte ObjectNullMultiple = 14;
    public const byte ArraySinglePrimitive = 15;
    public const byte ArraySingleString = 17;

    // BinaryTypeEnumeration (2.1.2.2)
    public const byte BinaryTypePrimitive = 0;
    public const byte BinaryTypeString = 1;
    public const byte BinaryTypeSystemClass = 3;
    public const byte BinaryTypeClass = 4;
    public const byte BinaryTypeStringArray = 6;
    public const byte BinaryTypePrimitiveArray = 7;

    // BinaryArrayTypeEnumeration (2.4.1.1)
    public const byte BinaryArraySingle = 0;

    /// <summary>The library that system classes (and the generic arguments naming them) belong to.</summary>
    public const string SystemLibrary = "mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089";

    /// <summary>
    /// The suffix `1 is the number of type arguments; a written name goes on with the argument in
    /// double brackets.
    /// </summary>
    public const string ListTypeName = "System.Collections.Generic.List`1";
    public const string EnumValueMember = "value__";
}
