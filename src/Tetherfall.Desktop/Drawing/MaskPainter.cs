using Raylib_cs;
using Tetherfall.Engine.Diagnostics;
using Tetherfall.Engine.Rendering;

namespace Tetherfall.Desktop.Drawing;

/// <summary>
/// Sprite masks through the stencil buffer: mask shapes are drawn first without colour, through a shader that drops
/// texels below the mask's alpha cutoff; masked sprites then test the stencil. Where the stencil cannot be reached
/// masked sprites draw unmasked, after one log line.
/// </summary>
internal sealed unsafe class MaskPainter : IDisposable
{
    private const string CutoutShader = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform float cutoff;
        out vec4 finalColor;
        void main()
        {
            vec4 c = texture(texture0, fragTexCoord);
            if (c.a < cutoff) discard;
            finalColor = c * fragColor;
        }
        """;

    private readonly GlStencil gl = new();
    private readonly Log log;
    private Shader shader;
    private int cutoffLocation = -1;
    private bool shaderTried;
    private bool warned;
    private MaskInteraction state;

    public MaskPainter(Log log) => this.log = log;

    public bool Works => gl.Available;

    /// <summary>Called once per frame that uses masks, before any mask is drawn.</summary>
    public void BeginFrame()
    {
        state = MaskInteraction.None;
        if (!gl.Available)
        {
            if (!warned) log.Line("Sprite masks unavailable: no OpenGL stencil functions; masked sprites draw whole");
            warned = true;
            return;
        }
        gl.ClearStencil();
    }

    /// <summary>Starts drawing a mask shape with the given cutoff; false when masks do not work here.</summary>
    public bool BeginMask(float cutoff)
    {
        if (!gl.Available) return false;
        EnsureShader();
        Rlgl.DrawRenderBatchActive();
        gl.BeginWriting();
        Rlgl.ColorMask(false, false, false, false);
        if (shader.Id != 0)
        {
            Raylib.BeginShaderMode(shader);
            float c = cutoff;
            Raylib.SetShaderValue(shader, cutoffLocation, &c, ShaderUniformDataType.Float);
        }
        state = (MaskInteraction)255;
        return true;
    }

    public void EndMask()
    {
        Rlgl.DrawRenderBatchActive();
        if (shader.Id != 0) Raylib.EndShaderMode();
        Rlgl.ColorMask(true, true, true, true);
        gl.Off();
        state = MaskInteraction.None;
    }

    /// <summary>Sets the stencil test a command needs, flushing only when it changes.</summary>
    public void Use(MaskInteraction mask)
    {
        if (!gl.Available || mask == state) return;
        Rlgl.DrawRenderBatchActive();
        if (mask == MaskInteraction.None) gl.Off();
        else gl.Test(mask == MaskInteraction.VisibleInsideMask);
        state = mask;
    }

    private void EnsureShader()
    {
        if (shaderTried) return;
        shaderTried = true;
        var code = System.Text.Encoding.UTF8.GetBytes(CutoutShader + "\0");
        var name = "cutoff\0"u8.ToArray();
        fixed (byte* c = code)
        fixed (byte* n = name)
        {
            shader = Raylib.LoadShaderFromMemory(null, (sbyte*)c);
            if (shader.Id != 0) cutoffLocation = Raylib.GetShaderLocation(shader, (sbyte*)n);
        }
        if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault())
        {
            log.Line("Mask shader did not compile; masks use whole sprite rectangles");
            shader = default;
        }
    }

    public void Dispose()
    {
        if (shader.Id != 0) Raylib.UnloadShader(shader);
        shader = default;
    }
}
