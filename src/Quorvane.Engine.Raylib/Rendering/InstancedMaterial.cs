using System.Numerics;
using Raylib_cs;

namespace Quorvane.Engine.Raylib;

/// <summary>
/// One compiled shader program for instanced meshes: the mvp uniform (raylib's name, whose location raylib looks
/// up itself) and the locations of the per-instance attributes every such program reads: matrix, colour and an
/// emission added on top.
/// </summary>
internal sealed unsafe class InstancedMaterial : IDisposable
{
    public const string TRANSFORM_ATTRIBUTE = "instanceTransform";
    public const string COLOR_ATTRIBUTE = "instanceColor";
    public const string EMISSION_ATTRIBUTE = "instanceEmission";

    private readonly int mvpLocation;
    private Shader shader;

    public InstancedMaterial(string name, string vertexSource, string fragmentSource)
    {
        shader = Raylib_cs.Raylib.LoadShaderFromMemory(vertexSource, fragmentSource);
        // Raylib falls back to its default shader, which has no instance matrices: every mesh would pile up at the origin.
        if (shader.Id == Rlgl.GetShaderIdDefault()) Log.Error($"[Render]: The {name} shader did not compile; meshes will be drawn wrongly.");
        mvpLocation = shader.Locs[(int)ShaderLocationIndex.MatrixMvp];
        TransformAttribute = Raylib_cs.Raylib.GetShaderLocationAttrib(shader, TRANSFORM_ATTRIBUTE);
        ColorAttribute = Raylib_cs.Raylib.GetShaderLocationAttrib(shader, COLOR_ATTRIBUTE);
        EmissionAttribute = Raylib_cs.Raylib.GetShaderLocationAttrib(shader, EMISSION_ATTRIBUTE);
    }

    /// <summary>First of the four attribute locations the instance matrix's columns feed; -1 when the program has none.</summary>
    public int TransformAttribute { get; }

    /// <summary>The instance colour's attribute location; -1 when the program has none.</summary>
    public int ColorAttribute { get; }

    /// <summary>The instance emission's attribute location; -1 when the program has none.</summary>
    public int EmissionAttribute { get; }

    public void SetVector(int location, Vector3 value) =>
        Raylib_cs.Raylib.SetShaderValue(shader, location, value, ShaderUniformDataType.Vec3);

    public int Location(string uniform) => Raylib_cs.Raylib.GetShaderLocation(shader, uniform);

    /// <summary>Puts the program in use for the draws that follow, with the camera's model-view-projection.</summary>
    public void Use(Matrix4x4 mvp)
    {
        Rlgl.EnableShader(shader.Id);
        Rlgl.SetUniformMatrix(mvpLocation, mvp);
    }

    public void Dispose()
    {
        if (shader.Id != 0 && shader.Id != Rlgl.GetShaderIdDefault()) Raylib_cs.Raylib.UnloadShader(shader);
        shader = default;
    }
}
