/*
 * Enum that templates set by name or number, so member order counts: Radial is 2.
 */
namespace Atelier.Engine.Tests.Assets;

public enum FixtureFill
{
    Simple,
    Sliced,
    Radial,
}
