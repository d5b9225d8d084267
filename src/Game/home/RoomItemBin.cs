using Atelier.Engine;

namespace Atelier;

/// <summary>
/// Marks a scene's bin ("Delete"): a placed item dropped on it is deleted. Other elements that happen to be named
/// "Delete" (the delete buttons of list tiles) take no drops.
/// </summary>
public class RoomItemBin : Behaviour
{
    /// <summary>The name the bin's element carries.</summary>
    public const string NodeName = "Delete";
}
