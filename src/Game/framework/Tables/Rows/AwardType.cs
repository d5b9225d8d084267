namespace Atelier;

/// <summary>What a sign-in day pays.</summary>
public enum AwardType
{
    Gold = 1,
    DressItem = 3,
}
