using SkiaSharp;

namespace Atelier.ArtGen.Rooms;

/// <summary>
/// One category tab of the room editor: its <c>RoomMoveType</c> number and name, the colour of its tab, the
/// picture its tab shows (<see cref="TabArt"/>, a key of <see cref="Art"/>) and its pictures in table order.
/// </summary>
public sealed record RoomTheme(int Category, string EnumName, SKColor Colour, string TabArt, IReadOnlyList<RoomArt> Art);
