namespace Atelier.Engine.Skeletal;

/// <summary>The properties a timeline drives, as bits: mixing only touches what some timeline keys.</summary>
internal static class Channel
{
    public const byte Rotate = 1, Translate = 2, Scale = 4;
    public const byte Color = 1, Attachment = 2;
}
