namespace Atelier;

/// <summary>The capsule machine; for now a stand-in that the clover notice opens.</summary>
public class GachaPanel : StandInPanel
{
    protected override string Feature => "the capsule machine";
}
