using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>Bobs a part up and down and turns it slowly, so a resting pick-up reads as floating.</summary>
public class HoverBehavior : Component
{
    public float amplitude = 0.05f;
    public float period = 1.6f;
    public float spinSpeed = 40f;

    private Vector3 restPosition;
    private float phase;

    protected override void Start() => restPosition = Transform.LocalPosition;

    protected override void Update()
    {
        phase += Time.DeltaTime;
        var lift = MathF.Sin(phase * 2f * MathF.PI / MathF.Max(period, 0.01f)) * amplitude;
        Transform.LocalPosition = restPosition + new Vector3(0f, lift, 0f);
        Transform.LocalRotation = MathX.FromEuler(0f, phase * spinSpeed, 0f);
    }
}
