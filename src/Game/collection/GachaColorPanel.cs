using Atelier.Engine;

namespace Atelier;

/// <summary>Marks the capsule machine's colour preview in its template.</summary>
public class GachaColorPanel : Behaviour
{
}
