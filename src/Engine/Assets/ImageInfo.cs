namespace Atelier.Engine.Assets;

/// <summary>What an encoded picture's header says: its encoding and size in pixels.</summary>
public readonly record struct ImageInfo(ImageFormat Format, int Width, int Height);
