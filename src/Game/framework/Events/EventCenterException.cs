namespace QV;

/// <summary>A listener or broadcast whose signature disagrees with the key's: a programming error.</summary>
public sealed class EventCenterException(string message) : InvalidOperationException(message);
