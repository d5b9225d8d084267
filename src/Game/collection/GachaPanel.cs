namespace Atelier;

/// <summary>The capsule machine, as a stand-in panel without a screen; the clover notice opens it.</summary>
public class GachaPanel : StandInPanel
{
    protected override string Feature => "the capsule machine";
}
