namespace Atelier.Engine.Skeletal;

/// <summary>
/// A picture inside a texture: the texture handle the renderer understands, and the picture's UV rectangle
/// in 0..1 with v up, as UI meshes use them: (U, V) is its bottom-left corner, (U2, V2) its top-right.
/// </summary>
public sealed record TextureRegion(object Texture, float U, float V, float U2, float V2);
