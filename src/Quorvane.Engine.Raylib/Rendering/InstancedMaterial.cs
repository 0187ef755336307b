using System.Numerics;
using Raylib_cs;

namespace Quorvane.Engine.Raylib;

/// <summary>
/// One compiled shader program for instanced meshes with the uniforms every such program shares: mvp and
/// colDiffuse (raylib's names, whose locations raylib looks up itself) and an emission added on top, and the
/// location of the per-instance matrix attribute.
/// </summary>
internal sealed unsafe class InstancedMaterial : IDisposable
{
    public const string EMISSION_UNIFORM = "emission";
    public const string INSTANCE_ATTRIBUTE = "instanceTransform";

    private readonly int emissionLocation;
    private readonly int colorLocation;
    private readonly int mvpLocation;
    private Shader shader;

    public InstancedMaterial(string name, string vertexSource, string fragmentSource)
    {
        shader = Raylib_cs.Raylib.LoadShaderFromMemory(vertexSource, fragmentSource);
        // Raylib falls back to its default shader, which has no instance matrices: every mesh would pile up at the origin.
        if (shader.Id == Rlgl.GetShaderIdDefault()) Log.Error($"[Render]: The {name} shader did not compile; meshes will be drawn wrongly.");
        emissionLocation = Raylib_cs.Raylib.GetShaderLocation(shader, EMISSION_UNIFORM);
        colorLocation = shader.Locs[(int)ShaderLocationIndex.ColorDiffuse];
        mvpLocation = shader.Locs[(int)ShaderLocationIndex.MatrixMvp];
        InstanceAttribute = Raylib_cs.Raylib.GetShaderLocationAttrib(shader, INSTANCE_ATTRIBUTE);
    }

    /// <summary>First of the four attribute locations the instance matrix's columns feed; -1 when the program has none.</summary>
    public int InstanceAttribute { get; }

    public void SetVector(int location, Vector3 value) =>
        Raylib_cs.Raylib.SetShaderValue(shader, location, value, ShaderUniformDataType.Vec3);

    public int Location(string uniform) => Raylib_cs.Raylib.GetShaderLocation(shader, uniform);

    /// <summary>Puts the program in use for the draws that follow, with the camera's model-view-projection.</summary>
    public void Use(Matrix4x4 mvp)
    {
        Rlgl.EnableShader(shader.Id);
        Rlgl.SetUniformMatrix(mvpLocation, mvp);
    }

    /// <summary>Colour and emission of the next draw of the program in use; the colour as bytes over 255, as raylib passes it.</summary>
    public void SetColors(Color color, Color emission)
    {
        var bytes = RaylibColors.ToRaylib(color);
        var diffuse = new Vector4(bytes.R, bytes.G, bytes.B, bytes.A) / 255f;
        var glow = new Vector3(emission.R, emission.G, emission.B) * emission.A;
        Rlgl.SetUniform(colorLocation, &diffuse, (int)ShaderUniformDataType.Vec4, 1);
        Rlgl.SetUniform(emissionLocation, &glow, (int)ShaderUniformDataType.Vec3, 1);
    }

    public void Dispose()
    {
        if (shader.Id != 0 && shader.Id != Rlgl.GetShaderIdDefault()) Raylib_cs.Raylib.UnloadShader(shader);
        shader = default;
    }
}
