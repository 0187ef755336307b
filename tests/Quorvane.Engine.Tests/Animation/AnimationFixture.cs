using System.Numerics;
using Quorvane.Engine;

namespace Quorvane.Tests.Animation;

/// <summary>A host with one animated object and the clips the tile model would carry.</summary>
public sealed class AnimationFixture : IDisposable
{
    public AnimationFixture()
    {
        Host = new HeadlessHost();
        Model = new GameObject("Model");
        Player = Model.AddComponent<AnimationPlayer>();
    }

    public HeadlessHost Host { get; }

    public GameObject Model { get; }

    public AnimationPlayer Player { get; }

    public List<string> Fired { get; } = new();

    /// <summary>Rises from y 0 to 1 over one second and spins to 90° about y.</summary>
    public static AnimationClip Rise(bool loop = false) => new AnimationClip("Rise", 1f, loop)
        .SetCurve(AnimatedProperty.PositionY, AnimationCurve.Linear(0f, 0f, 1f, 1f))
        .SetCurve(AnimatedProperty.EulerY, AnimationCurve.Linear(0f, 0f, 1f, 90f));

    /// <summary>Holds x at 5 for one second.</summary>
    public static AnimationClip HoldX() => new AnimationClip("HoldX", 1f)
        .SetCurve(AnimatedProperty.PositionX, AnimationCurve.Linear(0f, 5f, 1f, 5f));

    public Action<AnimationPlayer> Record(string name) => _ => Fired.Add(name);

    public Vector3 Position => Model.Transform.LocalPosition;

    public void Dispose() => Host.Dispose();
}
