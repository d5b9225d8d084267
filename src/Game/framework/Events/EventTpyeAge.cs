namespace Atelier;

/// <summary>Raised by the progress store when the age panel should open.</summary>
public enum EventTpyeAge
{
    openAgePanel = 0,
}
