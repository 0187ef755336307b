/*
 * Starts the catalogue's cases along with emitter, animation and font size cases, lets them
 * settle, then measures what sixty frames allocate.
 */
using Quorvane.Engine;

namespace Quorvane.Tests.Tween.Catalogue;

public class CatalogueAllocationTests
{
    [Fact]
    public void RunningCasesAllocateNothingPerFrame()
    {
        using var scene = new TweenScene();
        var tweens = new List<TweenCase>();
        foreach (var row in CatalogueRows.All())
        {
            var target = new GameObject(row.Name);
            row.Prepare(target);
            // Replaces the one second set by the row, so the case is still running when the
            // measurement ends.
            tweens.Add(row.Start(target).SetDuration(10f));
        }
        var root = new GameObject("sparks").AddComponent<ParticleEmitter>();
        root.Rate = 30f;
        new GameObject("trail").AddComponent<ParticleEmitter>().Transform.SetParent(root.Transform);
        tweens.Add(root.WaitForEnd());
        var player = new GameObject("rig").AddComponent<AnimationPlayer>();
        player.AddState("idle", new AnimationClip("idle", 0.5f, loop: true));
        tweens.Add(player.WaitForEnd());
        tweens.Add(new GameObject("label").AddComponent<TextMesh>().DOFontSize(40, 10f));
        // Warm-up frames keep one-time allocations out of the measurement.
        scene.Frames(30);

        // Counts this thread's allocations alone.
        var before = GC.GetAllocatedBytesForCurrentThread();
        scene.Frames(60);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Checked after the second reading, since the assertion may allocate. A finished case
        // would make the zero meaningless.
        Assert.All(tweens, t => Assert.True(t.IsActive));
        Assert.Equal(0, allocated);
    }
}
