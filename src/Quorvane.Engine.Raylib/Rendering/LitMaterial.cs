using System.Numerics;
using Raylib_cs;
using RlMaterial = Raylib_cs.Material;

namespace Quorvane.Engine.Raylib;

/// <summary>The lit shader compiled once, a raylib material that uses it, and the uniforms the world pass sets.</summary>
internal sealed unsafe class LitMaterial : IDisposable
{
    /// <summary>Towards the key light, in engine space: high up, from the viewer's side and a little to the left.</summary>
    private static readonly Vector3 lightDirection = Vector3.Normalize(new Vector3(-0.3f, 1f, -0.35f));

    private readonly int emissionLocation;
    private readonly int viewPositionLocation;
    private readonly int shadingLocation;
    private RlMaterial material;

    public LitMaterial()
    {
        var shader = Raylib_cs.Raylib.LoadShaderFromMemory(LitShaderSource.VERTEX, LitShaderSource.FRAGMENT);
        // Raylib falls back to its default shader, which has no instance matrices: every mesh would pile up at the origin.
        if (shader.Id == Rlgl.GetShaderIdDefault()) Log.Error("[Render]: The lit shader did not compile; meshes will be drawn wrongly.");
        emissionLocation = Raylib_cs.Raylib.GetShaderLocation(shader, LitShaderSource.EMISSION_UNIFORM);
        viewPositionLocation = Raylib_cs.Raylib.GetShaderLocation(shader, LitShaderSource.VIEW_POSITION_UNIFORM);
        shadingLocation = Raylib_cs.Raylib.GetShaderLocation(shader, LitShaderSource.SHADING_UNIFORM);
        // Raylib's instanced draw feeds the per-instance matrices to the attribute at the model-matrix slot.
        shader.Locs[(int)ShaderLocationIndex.MatrixModel] = Raylib_cs.Raylib.GetShaderLocationAttrib(shader, LitShaderSource.INSTANCE_ATTRIBUTE);
        var lightLocation = Raylib_cs.Raylib.GetShaderLocation(shader, LitShaderSource.LIGHT_DIRECTION_UNIFORM);
        Raylib_cs.Raylib.SetShaderValue(shader, lightLocation, lightDirection, ShaderUniformDataType.Vec3);
        material = Raylib_cs.Raylib.LoadMaterialDefault();
        material.Shader = shader;
    }

    public RlMaterial Material => material;

    public void SetViewPosition(Vector3 eye) => Raylib_cs.Raylib.SetShaderValue(material.Shader, viewPositionLocation, eye, ShaderUniformDataType.Vec3);

    public void SetShading(bool lit) => Raylib_cs.Raylib.SetShaderValue(material.Shader, shadingLocation, lit ? 1f : 0f, ShaderUniformDataType.Float);

    /// <summary>Colour and emission of the next draw; raylib's instanced draw uploads the map colour as colDiffuse.</summary>
    public void SetColors(Color color, Color emission)
    {
        material.Maps[(int)MaterialMapIndex.Albedo].Color = RaylibColors.ToRaylib(color);
        var glow = new Vector3(emission.R, emission.G, emission.B) * emission.A;
        Raylib_cs.Raylib.SetShaderValue(material.Shader, emissionLocation, glow, ShaderUniformDataType.Vec3);
    }

    public void Dispose()
    {
        // UnloadMaterial frees the shader too.
        if (material.Shader.Id != 0) Raylib_cs.Raylib.UnloadMaterial(material);
        material = default;
    }
}
