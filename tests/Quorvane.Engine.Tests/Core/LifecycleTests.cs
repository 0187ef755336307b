/*
 * Pins down when component callbacks run as objects are created, switched on and off, and
 * destroyed. Tests build objects through Make, whose recorders write into one shared journal, then
 * advance the host frame by frame and compare entries. Many tests clear the journal after a
 * warm-up frame, so that setup entries can't satisfy or spoil a later check. xUnit builds a new
 * instance of the class per test, so host and journal start fresh, and Dispose ends the host
 * afterwards.
 */
using Quorvane.Engine;

namespace Quorvane.Tests.Core;

public sealed class LifecycleTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> journal = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Attaches the parent before adding the component, because adding it to an active object runs
    /// Awake at once; under an inactive parent the callbacks must be held back instead.
    /// </summary>
    private LifecycleRecorder Make(string name, GameObject? parent = null)
    {
        var gameObject = new GameObject(name);
        if (parent != null) gameObject.Transform.SetParent(parent.Transform);
        var recorder = new LifecycleRecorder { Journal = journal };
        return gameObject.AddComponent(recorder);
    }

    [Fact]
    public void CallbacksRunInDocumentedOrderAcrossAFrame()
    {
        host.FrameStep = Time.FixedDeltaTime; // exactly one fixed step per frame
        var recorder = Make("a");
        host.RunFrames(1);
        GameObject.Destroy(recorder.GameObject);
        host.RunFrames(1);

        Assert.Equal(
            new[] { "a:Awake", "a:OnEnable", "a:Start", "a:FixedUpdate", "a:Update", "a:LateUpdate", "a:OnDisable", "a:OnDestroy" },
            journal.Where((_, i) => i < 8));
    }

    [Fact]
    public void InactiveObjectIsNotAwakenedUntilActivated()
    {
        var parent = new GameObject("parent");
        parent.SetActive(false);
        Make("child", parent);
        host.RunFrames(2);
        Assert.Empty(journal);

        parent.SetActive(true);
        host.RunFrames(1);
        // Dropping FixedUpdate and LateUpdate keeps the check independent of whether a fixed step
        // happens to fall in this frame.
        Assert.Equal(new[] { "child:Awake", "child:OnEnable", "child:Start", "child:Update" }, journal.Where(e => !e.EndsWith("FixedUpdate") && !e.EndsWith("LateUpdate")).Take(4));
    }

    [Fact]
    public void DeactivatingParentDisablesChildrenAndReactivatingDoesNotRestart()
    {
        var parent = Make("p");
        var child = Make("c", parent.GameObject);
        host.RunFrames(1);
        journal.Clear();

        parent.GameObject.SetActive(false);
        // No frame runs in between, so OnDisable must be raised inside SetActive itself, parent
        // before child.
        Assert.Equal(new[] { "p:OnDisable", "c:OnDisable" }, journal);
        Assert.False(child.GameObject.ActiveInHierarchy);
        Assert.True(child.GameObject.ActiveSelf);

        journal.Clear();
        parent.GameObject.SetActive(true);
        host.RunFrames(1);
        Assert.DoesNotContain("c:Start", journal);
        Assert.DoesNotContain("c:Awake", journal);
        Assert.Contains("c:OnEnable", journal);
        Assert.Contains("c:Update", journal);
    }

    [Fact]
    public void DestroyDuringUpdateTakesEffectAtEndOfFrameAndSkipsNoOtherComponent()
    {
        var first = Make("first");
        var second = Make("second");
        var third = Make("third");
        // This frame lets all three objects start before the hook is installed, so the next frame
        // holds only its regular updates and the destruction.
        host.RunFrames(1);
        journal.Clear();

        first.OnUpdate = _ => GameObject.Destroy(second.GameObject);
        host.RunFrames(1);
        // Destroyed objects finish the frame they were destroyed in, then go.
        Assert.Contains("second:Update", journal);
        Assert.Contains("third:Update", journal);
        Assert.Contains("second:OnDestroy", journal);
        Assert.True(second.GameObject.IsDestroyed);

        journal.Clear();
        // The hook is still installed, so this frame calls Destroy on the already destroyed object
        // again; third must get its update regardless.
        host.RunFrames(1);
        Assert.DoesNotContain(journal, e => e.StartsWith("second:"));
        Assert.Contains("third:Update", journal);
    }

    [Fact]
    public void ObjectCreatedDuringUpdateStartsNextFrameBeforeItsFirstUpdate()
    {
        var spawner = Make("spawner");
        LifecycleRecorder? spawned = null;
        spawner.OnUpdate = _ =>
        {
            // The null check limits the hook to one spawn, as it runs again in the second frame.
            if (spawned == null) spawned = Make("spawned");
        };
        host.RunFrames(1);
        Assert.Contains("spawned:Awake", journal);
        Assert.DoesNotContain("spawned:Update", journal);

        host.RunFrames(1);
        var start = journal.IndexOf("spawned:Start");
        var update = journal.IndexOf("spawned:Update");
        // IndexOf gives -1 for a missing entry. A missing Start fails the first condition, and a
        // missing Update makes start < -1 false, so both entries must exist and be in order.
        Assert.True(start >= 0 && start < update);
    }

    [Fact]
    public void DeactivatingASiblingDuringUpdateStopsItsUpdateThatSameFrame()
    {
        var first = Make("first");
        var second = Make("second");
        host.RunFrames(1);
        journal.Clear();
        // The check works because first was created before second and updates ahead of it; with
        // the order reversed, second would already have had its update.
        first.OnUpdate = _ => second.GameObject.SetActive(false);
        host.RunFrames(1);
        Assert.DoesNotContain("second:Update", journal);
        Assert.Contains("second:OnDisable", journal);
    }

    [Fact]
    public void DisabledComponentGetsNoUpdatesButKeepsItsObjectActive()
    {
        var recorder = Make("a");
        host.RunFrames(1);
        recorder.Enabled = false;
        journal.Clear();
        host.RunFrames(2);
        Assert.DoesNotContain("a:Update", journal);
        Assert.True(recorder.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void ComponentSwitchedOnAndOffBeforeItStartedStartsOnceWhenItStaysOn()
    {
        var recorder = Make("a");
        // No frame runs during the loop, so the component is switched repeatedly while its Start
        // is still pending. Repeated enabling must not queue further starts.
        for (var i = 0; i < 300; i++)
        {
            recorder.Enabled = false;
            recorder.Enabled = true;
        }
        // Left off, the component must neither start in the next frames nor remain counted as
        // pending.
        recorder.Enabled = false;
        host.RunFrames(2);
        Assert.DoesNotContain("a:Start", journal);
        Assert.Equal(0, World.PendingStartCount);

        recorder.Enabled = true;
        host.RunFrames(1);

        Assert.Equal(1, journal.Count(e => e == "a:Start"));
        // The journal holds several OnEnable entries from the toggling, so the last one is
        // compared: Start belongs after the final enable and before the first Update.
        var lastEnable = journal.LastIndexOf("a:OnEnable");
        var start = journal.IndexOf("a:Start");
        Assert.True(lastEnable < start && start < journal.IndexOf("a:Update"), string.Join(", ", journal.TakeLast(6)));
        Assert.Equal(0, World.PendingStartCount);
    }

    [Fact]
    public void DestroyingParentDestroysChildrenFirstAndDetaches()
    {
        var parent = Make("p");
        var child = Make("c", parent.GameObject);
        host.RunFrames(1);
        journal.Clear();
        GameObject.Destroy(parent.GameObject); // outside a frame: at once
        // Destruction finishes the child, disable and destroy, before it touches the parent, the
        // reverse of the parent-first order seen on deactivation.
        Assert.Equal(new[] { "c:OnDisable", "c:OnDestroy", "p:OnDisable", "p:OnDestroy" }, journal);
        Assert.True(child.GameObject.IsDestroyed);
        Assert.DoesNotContain(parent.GameObject, SceneManager.ActiveScene.RootObjects);
    }

    [Fact]
    public void DestroyingAnObjectLeftFromAnEarlierHostDoesNotDisturbTheNewOne()
    {
        var stale = Make("stale");
        // The class's Dispose calls this again after the test, so disposing a host twice has to be
        // harmless.
        host.Dispose();
        using var next = new HeadlessHost();
        var fresh = Make("fresh");
        next.RunFrames(1);

        GameObject.DestroyImmediate(stale.GameObject);
        journal.Clear();
        next.RunFrames(1);

        Assert.Contains("fresh:Update", journal);
    }
}
