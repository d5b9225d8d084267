using Atelier.Engine;

namespace Atelier;

/// <summary>
/// Makes the particle effects below its object draw inside the user interface without catching taps. The engine's
/// bursts already draw in the UI tree and take no taps, so there is nothing to convert; templates keep the marker.
/// </summary>
public class ChangeAllParticlesToUIParticle : Behaviour
{
}
