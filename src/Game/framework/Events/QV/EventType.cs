namespace QV;

/// <summary>The framework's own small event set (the test advertisement panel listens to it).</summary>
public enum EventType
{
    HideBanner = 0,
}
