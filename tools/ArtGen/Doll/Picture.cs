using SkiaSharp;

namespace Atelier.ArtGen.Doll;

/// <summary>A picture to bake: the slot it goes in, its attachment name, and how to draw it in art space.</summary>
public sealed record Picture(string Slot, string Attachment, Action<SKCanvas> Draw);
