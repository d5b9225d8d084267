/*
 * Tells reader and writer which encoding a member's type takes.
 */
namespace Atelier.Engine.Storage;

internal enum NrbfShapeKind
{
    Primitive,
    String,
    Enum,
    Record,
    List,
    Array,
}
