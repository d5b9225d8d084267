namespace Atelier.Engine.Skeletal;

/// <summary>
/// The properties a timeline drives, as bits: mixing only touches what some timeline keys. Bone and slot properties
/// have bits of their own, so a mask can never read one for the other.
/// </summary>
[Flags]
internal enum Channel : byte
{
    None = 0,
    Rotate = 1,
    Translate = 2,
    Scale = 4,
    Color = 8,
    Attachment = 16,
}
