using System.Numerics;
using Raylib_cs;
using RlMaterial = Raylib_cs.Material;

namespace Quorvane.Engine.Raylib;

/// <summary>
/// One compiled shader program for instanced meshes, the raylib material that uses it, and the colour uniforms
/// every such program shares: colDiffuse (raylib's) and an emission added on top.
/// </summary>
internal sealed unsafe class InstancedMaterial : IDisposable
{
    public const string EMISSION_UNIFORM = "emission";
    public const string INSTANCE_ATTRIBUTE = "instanceTransform";

    private readonly int emissionLocation;
    private RlMaterial material;

    public InstancedMaterial(string name, string vertexSource, string fragmentSource)
    {
        var shader = Raylib_cs.Raylib.LoadShaderFromMemory(vertexSource, fragmentSource);
        // Raylib falls back to its default shader, which has no instance matrices: every mesh would pile up at the origin.
        if (shader.Id == Rlgl.GetShaderIdDefault()) Log.Error($"[Render]: The {name} shader did not compile; meshes will be drawn wrongly.");
        emissionLocation = Raylib_cs.Raylib.GetShaderLocation(shader, EMISSION_UNIFORM);
        // Raylib's instanced draw feeds the per-instance matrices to the attribute at the model-matrix slot.
        shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib_cs.Raylib.GetShaderLocationAttrib(shader, INSTANCE_ATTRIBUTE);
        material = Raylib_cs.Raylib.LoadMaterialDefault();
        material.Shader = shader;
    }

    public RlMaterial Material => material;

    public void SetVector(int location, Vector3 value) =>
        Raylib_cs.Raylib.SetShaderValue(material.Shader, location, value, ShaderUniformDataType.Vec3);

    public int Location(string uniform) => Raylib_cs.Raylib.GetShaderLocation(material.Shader, uniform);

    /// <summary>Colour and emission of the next draw; raylib's instanced draw uploads the map colour as colDiffuse.</summary>
    public void SetColors(Color color, Color emission)
    {
        material.Maps[(int)MaterialMapIndex.Albedo].Color = RaylibColors.ToRaylib(color);
        SetVector(emissionLocation, new Vector3(emission.R, emission.G, emission.B) * emission.A);
    }

    public void Dispose()
    {
        // UnloadMaterial frees the shader too.
        if (material.Shader.Id != 0) Raylib_cs.Raylib.UnloadMaterial(material);
        material = default;
    }
}
