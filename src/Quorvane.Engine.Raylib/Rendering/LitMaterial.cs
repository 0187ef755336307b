using System.Numerics;

namespace Quorvane.Engine.Raylib;

/// <summary>The lit program with its fixed key light, and the eye position the world pass sets each frame.</summary>
internal sealed class LitMaterial : IDisposable
{
    /// <summary>Towards the key light, in engine space: high up, from the viewer's side and a little to the left.</summary>
    private static readonly Vector3 lightDirection = Vector3.Normalize(new Vector3(-0.3f, 1f, -0.35f));

    private readonly int viewPositionLocation;

    public LitMaterial()
    {
        Program = new InstancedMaterial("lit", LitShaderSource.VERTEX, LitShaderSource.FRAGMENT);
        viewPositionLocation = Program.Location(LitShaderSource.VIEW_POSITION_UNIFORM);
        Program.SetVector(Program.Location(LitShaderSource.LIGHT_DIRECTION_UNIFORM), lightDirection);
    }

    public InstancedMaterial Program { get; }

    public void SetViewPosition(Vector3 eye) => Program.SetVector(viewPositionLocation, eye);

    public void Dispose() => Program.Dispose();
}
