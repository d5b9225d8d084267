namespace Atelier.ArtGen.Doll;

/// <summary>Prints on a fabric.</summary>
public enum Pattern { Plain, Stripes, Dots, Check, Hearts, Stars, Flowers }
