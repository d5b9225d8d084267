using System.Numerics;

namespace Atelier.Engine;

/// <summary>The pointer's button went down (or up) at a screen position, in the order the player did it.</summary>
public readonly record struct PointerTransition(bool Down, Vector2 Position);
