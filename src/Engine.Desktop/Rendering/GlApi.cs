/*
 * Holds OpenGL function pointers as static fields and fills them in Load, which reads them out of
 * the native library once a context is current. GlBackend's constructor calls Load, and two flags
 * then tell the callers what they may use. Loaded covers the stencil, renderbuffer and read-back
 * calls; without it graphic masks clip to rectangles and off-screen captures return null. Direct
 * covers the vertex-buffer calls and decides which of GlBackend's two submit paths can run. The
 * flags are set independently, so code must test the one that matches the pointer it is about to
 * call.
 */
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Atelier.Engine.Desktop;

/// <summary>
/// The few OpenGL entry points the batch layer does not wrap (stencil, renderbuffers, read-back), taken from the
/// pointers the native library loaded for its own context, so they always match it.
/// </summary>
internal static unsafe class GlApi
{
    /// <summary>
    /// The OpenGL standard fixes these values and they go to the driver as they are, so none can be
    /// renumbered.
    /// </summary>
    public const uint StencilTest = 0x0B90, ScissorTest = 0x0C11;
    public const uint Never = 0x0200, Equal = 0x0202, Always = 0x0207;
    /// <summary>
    /// Incr and Decr clamp at the ends of the stencil range instead of wrapping round.
    /// </summary>
    public const uint Keep = 0x1E00, Incr = 0x1E02, Decr = 0x1E03;
    public const uint StencilBufferBit = 0x0400;
    public const uint Framebuffer = 0x8D40, Renderbuffer = 0x8D41, Depth24Stencil8 = 0x88F0, DepthStencilAttachment = 0x821A;
    public const uint FramebufferComplete = 0x8CD5;
    /// <summary>
    /// With PackAlignment set to 1 the rows of a read-back carry no padding, so a w×h RGBA image
    /// takes exactly w * h * 4 bytes.
    /// </summary>
    public const uint Rgba = 0x1908, UnsignedByte = 0x1401, PackAlignment = 0x0D05, StencilBits = 0x0D57;
    public const uint ArrayBuffer = 0x8892, ElementArrayBuffer = 0x8893, StreamDraw = 0x88E0, StaticDraw = 0x88E4;
    public const uint Float = 0x1406, UnsignedInt = 0x1405, Triangles = 0x0004, Texture2D = 0x0DE1, Texture0 = 0x84C0;

    /// <summary>
    /// These fields are null until Load fills them, and a call through one does no check of its
    /// own; the caller must have seen Loaded or Direct as true first.
    /// </summary>
    public static delegate* unmanaged<uint, void> Enable;
    public static delegate* unmanaged<uint, void> Disable;
    public static delegate* unmanaged<uint, int, uint, void> StencilFunc;
    /// <summary>
    /// The arguments are the actions for a failed stencil test, for a failed depth test and for a
    /// pass, in that order.
    /// </summary>
    public static delegate* unmanaged<uint, uint, uint, void> StencilOpFn;
    public static delegate* unmanaged<uint, void> StencilMask;
    /// <summary>
    /// The channels are bytes holding 1 or 0, to match the one-byte GLboolean. The mask also limits
    /// what a clear writes, so it must be open again before the next clear.
    /// </summary>
    public static delegate* unmanaged<byte, byte, byte, byte, void> ColorMask;
    public static delegate* unmanaged<int, void> ClearStencil;
    public static delegate* unmanaged<uint, void> Clear;
    public static delegate* unmanaged<uint, int*, void> GetIntegerv;
    public static delegate* unmanaged<int, uint*, void> GenRenderbuffers;
    public static delegate* unmanaged<int, uint*, void> DeleteRenderbuffers;
    public static delegate* unmanaged<uint, uint, void> BindRenderbuffer;
    public static delegate* unmanaged<uint, uint, int, int, void> RenderbufferStorage;
    public static delegate* unmanaged<uint, uint, uint, uint, void> FramebufferRenderbuffer;
    public static delegate* unmanaged<uint, uint> CheckFramebufferStatus;
    public static delegate* unmanaged<int, int, int, int, uint, uint, void*, void> ReadPixels;
    public static delegate* unmanaged<uint, int, void> PixelStorei;
    public static delegate* unmanaged<int, uint*, void> GenVertexArrays;
    public static delegate* unmanaged<int, uint*, void> DeleteVertexArrays;
    public static delegate* unmanaged<uint, void> BindVertexArray;
    public static delegate* unmanaged<int, uint*, void> GenBuffers;
    public static delegate* unmanaged<int, uint*, void> DeleteBuffers;
    public static delegate* unmanaged<uint, uint, void> BindBuffer;
    public static delegate* unmanaged<uint, nint, void*, uint, void> BufferData;
    /// <summary>
    /// The last argument is a byte offset into the buffer bound to ArrayBuffer at the time of the
    /// call, hence nint; that buffer must be bound first.
    /// </summary>
    public static delegate* unmanaged<uint, int, uint, byte, int, nint, void> VertexAttribPointer;
    public static delegate* unmanaged<uint, void> EnableVertexAttribArray;
    /// <summary>
    /// The last argument is a byte offset into the bound index buffer, not an index: quad 2 starts
    /// at index 12, which is offset 48.
    /// </summary>
    public static delegate* unmanaged<uint, int, uint, nint, void> DrawElements;
    public static delegate* unmanaged<uint, void> UseProgram;
    public static delegate* unmanaged<int, int, byte, float*, void> UniformMatrix4fv;
    public static delegate* unmanaged<int, float, float, float, float, void> Uniform4f;
    public static delegate* unmanaged<int, int, void> Uniform1i;
    public static delegate* unmanaged<uint, void> ActiveTexture;
    public static delegate* unmanaged<uint, uint, void> BindTexture;

    /// <summary>True when the vertex-buffer entry points were found too: a frame is then uploaded in one go.</summary>
    public static bool Direct { get; private set; }

    /// <summary>True once every pointer was found (after the window opened).</summary>
    public static bool Loaded { get; private set; }

    /// <summary>Reads the pointers; call with a current context. False leaves graphic masks to fall back to scissors.</summary>
    public static bool Load()
    {
        // Both flags drop first, so a load that fails early cannot leave an earlier success
        // showing.
        Loaded = false;
        Direct = false;
        // Resolving the name through the binding's own assembly finds the library by the same
        // rules as its imports, so the pointers belong to the copy that made the context.
        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var lib)) return false;
        // The export is a variable that holds the function's address, not the function, so the
        // slot is read once more to get the pointer. A missing export gives 0, which the null
        // tests below turn into a false flag.
        nint Fn(string name) =>
            NativeLibrary.TryGetExport(lib, "glad_" + name, out var slot) ? *(nint*)slot : 0;

        // Nothing verifies these casts: the signature must agree with the field and with the C
        // function, or the call corrupts its arguments.
        Enable = (delegate* unmanaged<uint, void>)Fn("glEnable");
        Disable = (delegate* unmanaged<uint, void>)Fn("glDisable");
        StencilFunc = (delegate* unmanaged<uint, int, uint, void>)Fn("glStencilFunc");
        StencilOpFn = (delegate* unmanaged<uint, uint, uint, void>)Fn("glStencilOp");
        StencilMask = (delegate* unmanaged<uint, void>)Fn("glStencilMask");
        ColorMask = (delegate* unmanaged<byte, byte, byte, byte, void>)Fn("glColorMask");
        ClearStencil = (delegate* unmanaged<int, void>)Fn("glClearStencil");
        Clear = (delegate* unmanaged<uint, void>)Fn("glClear");
        GetIntegerv = (delegate* unmanaged<uint, int*, void>)Fn("glGetIntegerv");
        GenRenderbuffers = (delegate* unmanaged<int, uint*, void>)Fn("glGenRenderbuffers");
        DeleteRenderbuffers = (delegate* unmanaged<int, uint*, void>)Fn("glDeleteRenderbuffers");
        BindRenderbuffer = (delegate* unmanaged<uint, uint, void>)Fn("glBindRenderbuffer");
        RenderbufferStorage = (delegate* unmanaged<uint, uint, int, int, void>)Fn("glRenderbufferStorage");
        FramebufferRenderbuffer = (delegate* unmanaged<uint, uint, uint, uint, void>)Fn("glFramebufferRenderbuffer");
        CheckFramebufferStatus = (delegate* unmanaged<uint, uint>)Fn("glCheckFramebufferStatus");
        ReadPixels = (delegate* unmanaged<int, int, int, int, uint, uint, void*, void>)Fn("glReadPixels");
        PixelStorei = (delegate* unmanaged<uint, int, void>)Fn("glPixelStorei");
        GenVertexArrays = (delegate* unmanaged<int, uint*, void>)Fn("glGenVertexArrays");
        DeleteVertexArrays = (delegate* unmanaged<int, uint*, void>)Fn("glDeleteVertexArrays");
        BindVertexArray = (delegate* unmanaged<uint, void>)Fn("glBindVertexArray");
        GenBuffers = (delegate* unmanaged<int, uint*, void>)Fn("glGenBuffers");
        DeleteBuffers = (delegate* unmanaged<int, uint*, void>)Fn("glDeleteBuffers");
        BindBuffer = (delegate* unmanaged<uint, uint, void>)Fn("glBindBuffer");
        BufferData = (delegate* unmanaged<uint, nint, void*, uint, void>)Fn("glBufferData");
        VertexAttribPointer = (delegate* unmanaged<uint, int, uint, byte, int, nint, void>)Fn("glVertexAttribPointer");
        EnableVertexAttribArray = (delegate* unmanaged<uint, void>)Fn("glEnableVertexAttribArray");
        DrawElements = (delegate* unmanaged<uint, int, uint, nint, void>)Fn("glDrawElements");
        UseProgram = (delegate* unmanaged<uint, void>)Fn("glUseProgram");
        UniformMatrix4fv = (delegate* unmanaged<int, int, byte, float*, void>)Fn("glUniformMatrix4fv");
        Uniform4f = (delegate* unmanaged<int, float, float, float, float, void>)Fn("glUniform4f");
        Uniform1i = (delegate* unmanaged<int, int, void>)Fn("glUniform1i");
        ActiveTexture = (delegate* unmanaged<uint, void>)Fn("glActiveTexture");
        BindTexture = (delegate* unmanaged<uint, uint, void>)Fn("glBindTexture");
        // One missing entry point turns the whole group off, because the direct path uses them
        // together.
        Direct = GenVertexArrays != null && DeleteVertexArrays != null && BindVertexArray != null && GenBuffers != null
                 && DeleteBuffers != null && BindBuffer != null && BufferData != null && VertexAttribPointer != null
                 && EnableVertexAttribArray != null && DrawElements != null && UseProgram != null && UniformMatrix4fv != null
                 && Uniform4f != null && Uniform1i != null && ActiveTexture != null && BindTexture != null;

        // Only the stencil, renderbuffer and read-back group counts here; Loaded can be true while
        // Direct is false, and the other way round.
        Loaded = Enable != null && Disable != null && StencilFunc != null && StencilOpFn != null && StencilMask != null
                 && ColorMask != null && ClearStencil != null && Clear != null && GetIntegerv != null
                 && GenRenderbuffers != null && DeleteRenderbuffers != null && BindRenderbuffer != null
                 && RenderbufferStorage != null && FramebufferRenderbuffer != null && CheckFramebufferStatus != null
                 && ReadPixels != null && PixelStorei != null;
        return Loaded;
    }

    /// <summary>Stencil bits of the framebuffer bound now.</summary>
    public static int CurrentStencilBits()
    {
        // Without the pointers the answer is 0, the same as for a framebuffer that has no stencil.
        if (!Loaded) return 0;
        int bits = 0;
        GetIntegerv(StencilBits, &bits);
        return bits;
    }
}
