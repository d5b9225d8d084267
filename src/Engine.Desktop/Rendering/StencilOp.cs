namespace Atelier.Engine.Desktop;

/// <summary>What a batch does with the stencil buffer that nests graphic masks.</summary>
internal enum StencilOp : byte
{
    /// <summary>Draws where the stencil equals the batch's level (no test at level 0).</summary>
    Test,

    /// <summary>A mask's graphic: raises the stencil from level − 1 to level where its picture has ink.</summary>
    Push,

    /// <summary>The same graphic again after its children: lowers level back to level − 1.</summary>
    Pop,
}
