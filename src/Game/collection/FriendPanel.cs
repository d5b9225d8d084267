namespace Atelier;

/// <summary>The partners, as a stand-in panel without a screen; the capsule machine's friend button opens it.</summary>
public class FriendPanel : StandInPanel
{
    protected override string Feature => "the partners";
}
