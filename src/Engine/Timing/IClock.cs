namespace Atelier.Engine;

/// <summary>Real time in seconds since some fixed start; the host's clock, replaced in tests.</summary>
public interface IClock
{
    double Now { get; }
}
