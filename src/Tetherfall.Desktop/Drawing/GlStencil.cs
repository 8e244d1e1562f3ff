/*
 * Looks up seven OpenGL functions by name at construction and groups them into the steps of
 * stencil masking. ClearStencil resets the marks, BeginWriting lets mask shapes set them, Test
 * limits later drawing by them, and Off ends either mode. Pointers stay null where the lookup
 * fails, so callers check Available before any step, as MaskPainter does. Each step changes OpenGL
 * state at once, so draws still waiting in the library's batch must be flushed before it.
 */
using System.Runtime.InteropServices;

namespace Tetherfall.Desktop.Drawing;

/// <summary>
/// The few OpenGL stencil calls the drawing library does not wrap, taken from the system's OpenGL library (they
/// belong to OpenGL 1.1, which every driver exports). <see cref="Available"/> is false when they cannot be found.
/// </summary>
internal sealed unsafe class GlStencil
{
    public const uint StencilTest = 0x0B90;
    public const uint Always = 0x0207, Equal = 0x0202, NotEqual = 0x0205;
    public const uint Keep = 0x1E00, Replace = 0x1E01;
    public const uint StencilBufferBit = 0x0400;

    private readonly delegate* unmanaged<uint, void> enable;
    private readonly delegate* unmanaged<uint, void> disable;
    private readonly delegate* unmanaged<uint, int, uint, void> stencilFunc;
    private readonly delegate* unmanaged<uint, uint, uint, void> stencilOp;
    private readonly delegate* unmanaged<uint, void> stencilMask;
    private readonly delegate* unmanaged<int, void> clearStencil;
    private readonly delegate* unmanaged<uint, void> clear;

    public GlStencil()
    {
        if (!NativeLibrary.TryLoad(LibraryName(), out var lib)) return;
        enable = (delegate* unmanaged<uint, void>)Export(lib, "glEnable");
        disable = (delegate* unmanaged<uint, void>)Export(lib, "glDisable");
        stencilFunc = (delegate* unmanaged<uint, int, uint, void>)Export(lib, "glStencilFunc");
        stencilOp = (delegate* unmanaged<uint, uint, uint, void>)Export(lib, "glStencilOp");
        stencilMask = (delegate* unmanaged<uint, void>)Export(lib, "glStencilMask");
        clearStencil = (delegate* unmanaged<int, void>)Export(lib, "glClearStencil");
        clear = (delegate* unmanaged<uint, void>)Export(lib, "glClear");
        // One missing function turns the whole feature off, so the steps below can call their
        // pointers without null checks.
        Available = enable != null && disable != null && stencilFunc != null && stencilOp != null
                    && stencilMask != null && clearStencil != null && clear != null;
    }

    public bool Available { get; }

    private static string LibraryName()
        => OperatingSystem.IsWindows() ? "opengl32.dll"
            : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
            : "libGL.so.1";

    private static void* Export(IntPtr lib, string name)
        => NativeLibrary.TryGetExport(lib, name, out var f) ? (void*)f : null;

    public void ClearStencil()
    {
        // glClear obeys the stencil write mask, so a mask of 0 left by Test would otherwise keep
        // the old marks.
        stencilMask(0xFF);
        clearStencil(0);
        clear(StencilBufferBit);
    }

    /// <summary>Marks every drawn pixel with 1 in the stencil.</summary>
    public void BeginWriting()
    {
        enable(StencilTest);
        stencilMask(0xFF);
        stencilFunc(Always, 1, 0xFF);
        // Replace stores the reference value 1 where a fragment passes; fragments a shader
        // discards leave no mark.
        stencilOp(Keep, Keep, Replace);
    }

    /// <summary>Lets through only pixels whose stencil is (or is not) 1.</summary>
    public void Test(bool inside)
    {
        enable(StencilTest);
        // Writes are blocked so that tested sprites leave the marks intact for the sprites after
        // them.
        stencilMask(0x00);
        stencilFunc(inside ? Equal : NotEqual, 1, 0xFF);
        stencilOp(Keep, Keep, Keep);
    }

    public void Off()
    {
        stencilMask(0xFF);
        disable(StencilTest);
    }
}
