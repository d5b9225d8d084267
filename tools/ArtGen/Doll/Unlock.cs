namespace Atelier.ArtGen.Doll;

/// <summary>How the player gets a dress item, numbered as the dress table's unlock kinds.</summary>
public enum Unlock { Free = 0, Ads = 1, Gold = 2, Gacha = 3, Suit = 4 }
