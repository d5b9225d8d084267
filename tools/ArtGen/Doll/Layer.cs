using SkiaSharp;

namespace Atelier.ArtGen.Doll;

/// <summary>One picture of a part: the slot it fills and how to draw it in art space.</summary>
public sealed record Layer(string Slot, Action<SKCanvas> Draw);
