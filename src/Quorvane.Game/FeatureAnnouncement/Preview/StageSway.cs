using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// Swings the preview camera gently from side to side around the little board on the real-time
/// clock, so the picture reads as the board itself while the game stands paused under the pop-up.
/// </summary>
public sealed class StageSway : Component
{
    public float amplitude = 7f;
    public float period = 5f;

    private Vector3 target;
    private Vector3 restOffset;

    public void Init(Vector3 lookAt)
    {
        target = lookAt;
        restOffset = Transform.Position - lookAt;
    }

    protected override void Update()
    {
        var yaw = amplitude * MathF.Sin((float)(Time.UnscaledTime * 2.0 * Math.PI / period));
        Transform.Position = target + Vector3.Transform(restOffset, MathX.FromEuler(0f, yaw, 0f));
        Transform.LookAt(target);
    }
}
