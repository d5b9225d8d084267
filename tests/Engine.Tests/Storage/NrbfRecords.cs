/*
 * Declares plain data types with public fields and no behaviour, as material for reading and
 * writing NRBF, the .NET binary serialisation format. NrbfRecord gives a marked type a stored name
 * that need not match its C# one: BaseRecord is "QV.LocalData". Between them the types cover
 * primitives, strings, lists, arrays, enums, inheritance, nesting and self-reference, along with
 * types that are meant to be turned down.
 */
using Atelier.Engine.Storage;

namespace Atelier.Engine.Tests.Storage;

// Records used by the NRBF tests, shaped like the game's save records.

[NrbfRecord("Atelier.Tests", "Fixture.Small")]
public sealed class SmallRecord
{
    public int Id;
    public string? Name;
    public bool On;
}

[NrbfRecord("Atelier.Tests", "Fixture.Item")]
public sealed class ItemRecord
{
    public int Value;
}

/// <summary>
/// Sets a list of primitives beside a list of records; the three strings can hold one shared
/// instance, or null.
/// </summary>
[NrbfRecord("Atelier.Tests", "Fixture.Bag")]
public sealed class BagRecord
{
    public List<int>? Ids;
    public List<ItemRecord>? Items;
    public string? A;
    public string? B;
    public string? C;
}

/// <summary>
/// Not sealed, because the larger records inherit SaveID from it; their data therefore spans two
/// classes.
/// </summary>
[NrbfRecord("Atelier.Tests", "QV.LocalData")]
public class BaseRecord
{
    public int SaveID;
}

[NrbfRecord("Atelier.Tests", "PlacedKind")]
public enum PlacedKind
{
    Item = 0,
    Chat = 1,
    Word = 2,
}

[NrbfRecord("Atelier.Tests", "PlacedItem")]
public sealed class PlacedItem : BaseRecord
{
    public float posX;
    public float posY;
    public PlacedKind type;
    public int ID;
    public string? Text;
    public bool isTurn;
}

/// <summary>
/// The widest record. A new one has scale 1 and an empty DressIDList, while the other lists and the
/// arrays start as null, so a test can tell null from empty. Favourite, Placed and Pinned may refer
/// to the same PlacedItem.
/// </summary>
[NrbfRecord("Atelier.Tests", "RoleRecord")]
public sealed class RoleRecord : BaseRecord
{
    public int OnlyID;
    public float scale = 1f;
    public double Weight;
    public long Big;
    public List<int>? DressIDList = new();
    public List<float>? Angles;
    public List<string?>? Names;
    public string? HairColor;
    public string? BodyColor;
    public List<PlacedItem>? Placed;
    public PlacedItem? Favourite;
    public int[]? Slots;
    public string?[]? Tags;
    public PlacedItem?[]? Pinned;
    public PlacedKind Kind;
}

[NrbfRecord("Atelier.Tests", "RoomRecord")]
public sealed class RoomRecord : BaseRecord
{
    public int BGID;
    public List<PlacedItem>? localRoomDataItems = new();
}

/// <summary>
/// Refers to its own type, so instances can form a chain of any depth or a loop.
/// </summary>
[NrbfRecord("Atelier.Tests", "Chain")]
public sealed class ChainRecord
{
    public string? Name;
    public ChainRecord? Next;
}

// Marked, but never put in an allow-list by the tests that use it.
[NrbfRecord("Atelier.Tests", "Secret")]
public sealed class SecretRecord
{
    public int Code;
}

/// <summary>
/// Reaches SecretRecord both directly and as a list element, so an allow-list can be tested on
/// nested types and not just on the outermost one.
/// </summary>
[NrbfRecord("Atelier.Tests", "Holder")]
public sealed class HolderRecord
{
    public SecretRecord? Inner;
    public List<SecretRecord>? Many;
}

/// <summary>
/// Marked like the others, but its field is a dictionary, a shape no other record here has.
/// </summary>
[NrbfRecord("Atelier.Tests", "BadField")]
public sealed class BadFieldRecord
{
    public Dictionary<int, int>? Map;
}

/// <summary>
/// Carries no NrbfRecord attribute, so it has no stored name.
/// </summary>
public sealed class UnmarkedRecord
{
    public int X;
}
