using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Sudsy.Engine.Desktop;

/// <summary>
/// The rlgl calls that only set the colour and texture coordinate the next vertex takes. They never draw
/// or flush the batch, so they skip the GC transition a P/Invoke pays, which is most of their cost at
/// thousands of quads a frame. Calls that may flush (a vertex, a begin, an end) stay on Raylib-cs.
/// </summary>
internal static partial class VertexState
{
    [LibraryImport(Raylib_cs.Raylib.NativeLibName, EntryPoint = "rlColor4ub")]
    [UnmanagedCallConv(CallConvs = [typeof(CallConvCdecl)])]
    [SuppressGCTransition]
    public static partial void Color(byte r, byte g, byte b, byte a);

    [LibraryImport(Raylib_cs.Raylib.NativeLibName, EntryPoint = "rlTexCoord2f")]
    [UnmanagedCallConv(CallConvs = [typeof(CallConvCdecl)])]
    [SuppressGCTransition]
    public static partial void TexCoord(float x, float y);
}
