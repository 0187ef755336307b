/*
 * Checks that exceptions and awkward changes made inside callbacks neither stop a frame nor leave
 * objects behind. Hooks turns component callbacks into delegates, so each test can inject a throw,
 * a spawn or a destroy at a chosen moment, and it counts its updates. A test sets up its objects,
 * steps the host, then looks at the log, the update counts and what is still alive. The expected
 * counts depend on exactly how many frames are run.
 */
using System.Collections;
using Quorvane.Engine;

namespace Quorvane.Tests.Core;

/// <summary>Faults raised by game callbacks must be logged and contained, never stop the frame.</summary>
public sealed class FrameFaultTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    private sealed class Hooks : Component
    {
        /// <summary>
        /// Receives the component because a lambda in an object initializer cannot refer to the
        /// object being built.
        /// </summary>
        public Action<Hooks>? OnAwake { get; set; }
        public Action? OnStart { get; set; }
        public Action? OnDestroyed { get; set; }
        public int Updates { get; private set; }

        protected override void Awake() => OnAwake?.Invoke(this);

        protected override void Start() => OnStart?.Invoke();

        protected internal override void Update() => Updates++;

        protected override void OnDestroy() => OnDestroyed?.Invoke();
    }

    private static IEnumerator WaitOn(Func<bool> condition)
    {
        // The condition is only stored here; whatever drives the routine evaluates it, so its
        // exception surfaces during a frame.
        yield return Wait.Until(condition);
    }

    public static TheoryData<string> Faults => new() { "Start", "wait condition", "BeforeRender" };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_throwing_callback_is_logged_and_the_rest_of_the_frame_still_runs(string where)
    {
        var faulty = new GameObject("faulty").AddComponent<Hooks>();
        var bystander = new GameObject("bystander").AddComponent<Hooks>();
        var doomed = new GameObject("doomed");
        // Any name other than the first two falls to the default branch, which is how
        // "BeforeRender" is reached.
        switch (where)
        {
            case "Start": faulty.OnStart = () => throw new InvalidOperationException("boom"); break;
            case "wait condition": faulty.StartRoutine(WaitOn(() => throw new InvalidOperationException("boom"))); break;
            default: EngineHost.BeforeRender += () => throw new InvalidOperationException("boom"); break;
        }
        // Waiting to be destroyed when the fault strikes, so it shows that the frame's destroy
        // step is still carried out.
        GameObject.Destroy(doomed);

        host.RunFrames(3);

        Assert.True(host.Logs.Contains("boom", LogLevel.Error));
        // One update for each of the three frames, so not even the frame with the fault skipped
        // it.
        Assert.Equal(3, bystander.Updates);
        Assert.True(doomed.IsDestroyed);
    }

    [Fact]
    public void An_object_spawned_while_a_scene_unloads_goes_with_that_scene()
    {
        // Scene A's object creates another one from its own OnDestroy, in the middle of the
        // unload.
        SceneManager.Register(new SceneDefinition("A", _ =>
            new GameObject("spawner").AddComponent<Hooks>().OnDestroyed = () => new GameObject("debris").AddComponent<Hooks>()));
        SceneManager.Register(new SceneDefinition("B", _ => new GameObject("b root")));
        SceneManager.LoadScene("A");
        // Gives scene A a frame to be in place before the next load replaces it.
        host.RunFrames(1);

        SceneManager.LoadScene("B");
        host.RunFrames(1);

        // The debris carries a Hooks component, so this search would find it if it had outlived
        // its scene.
        Assert.Empty(SceneManager.FindObjectsOfType<Hooks>(includeInactive: true));
        // Zero although "b root" exists, so a bare object without components does not add to this
        // count.
        Assert.Equal(0, World.LiveCount);
    }

    [Fact]
    public void OnDestroy_that_removes_a_sibling_component_does_not_break_the_destroy_walk()
    {
        var gameObject = new GameObject("pair");
        var first = gameObject.AddComponent<Hooks>();
        var second = gameObject.AddComponent<Hooks>();
        var secondDestroyed = 0;
        second.OnDestroyed = () => secondDestroyed++;
        // The second component is then reached twice, by this call and by the destruction of its
        // object, yet its OnDestroy must run just once.
        first.OnDestroyed = () => GameObject.Destroy(second);
        host.RunFrames(1);

        GameObject.Destroy(gameObject);
        host.RunFrames(1);

        Assert.True(gameObject.IsDestroyed);
        // Compares identity, whatever equality the type itself defines.
        Assert.DoesNotContain(SceneManager.ActiveScene.RootObjects, o => ReferenceEquals(o, gameObject));
        Assert.Equal(1, secondDestroyed);
    }

    public static TheoryData<string> ChildCallbacks => new() { "destroys a sibling at once", "adds a child to the dying parent" };

    [Theory]
    [MemberData(nameof(ChildCallbacks))]
    public void Destroying_a_parent_copes_with_child_callbacks_that_change_its_children(string what)
    {
        var parent = new GameObject("parent");
        var children = new GameObject[3];
        for (var i = 0; i < children.Length; i++)
        {
            children[i] = new GameObject("child" + i);
            children[i].AddComponent<Hooks>();
            children[i].Transform.SetParent(parent.Transform);
        }
        // The last child either destroys the first one at once or hangs a new child on the parent,
        // changing the list of children while the parent is being destroyed.
        children[2].GetComponent<Hooks>()!.OnDestroyed = what == "destroys a sibling at once"
            ? () => GameObject.DestroyImmediate(children[0])
            : () => new GameObject("late child").AddComponent<Hooks>().Transform.SetParent(parent.Transform);
        host.RunFrames(1);

        GameObject.Destroy(parent);
        host.RunFrames(1);

        Assert.True(parent.IsDestroyed);
        Assert.All(children, child => Assert.True(child.IsDestroyed));
        // The late child is not in the array checked above, so this count is what shows that it
        // went too.
        Assert.Equal(0, World.LiveCount);
    }

    [Fact]
    public void A_component_that_removes_itself_in_Awake_does_not_skip_the_next_one_on_activation()
    {
        var gameObject = new GameObject("duplicate service");
        // Inactive while the components are added, so that Awake waits for SetActive(true) and
        // both are woken in the same walk.
        gameObject.SetActive(false);
        gameObject.AddComponent(new Hooks { OnAwake = self => GameObject.Destroy(self) });
        var next = gameObject.AddComponent<Hooks>();

        gameObject.SetActive(true);
        host.RunFrames(1);

        Assert.True(next.IsActiveAndEnabled);
        // If removing the first component shifted the walk past this one, it would miss its
        // activation and have no update.
        Assert.Equal(1, next.Updates);
    }

    [Fact]
    public void A_scene_whose_builder_throws_is_logged_and_its_load_still_completes()
    {
        SceneManager.Register(new SceneDefinition("Start", _ => { }));
        // Leaves an object behind before it throws, so the load has to finish from a half-built
        // scene.
        SceneManager.Register(new SceneDefinition("Broken", _ =>
        {
            new GameObject("half built");
            throw new InvalidOperationException("builder broke");
        }));
        SceneManager.LoadScene("Start");
        var kept = new GameObject("kept").AddComponent<Hooks>();
        // Survives the change of scene, so its update count covers the whole load.
        GameObject.DontDestroyOnLoad(kept.GameObject);
        var firstFrame = Time.FrameCount;

        var operation = SceneManager.LoadSceneAsync("Broken");
        // The frame limit turns a load that never finishes into a failure instead of an endless
        // loop.
        host.RunUntil(() => operation.IsDone, maxFrames: 30, what: "the load");
        host.RunFrames(2);

        Assert.True(host.Logs.Contains("builder broke", LogLevel.Error));
        // The scene becomes the active one even though its builder failed.
        Assert.Equal("Broken", SceneManager.ActiveScene.Name);
        // One update for every frame since the starting count, including the frame in which the
        // builder threw.
        Assert.Equal(Time.FrameCount - firstFrame, kept.Updates);
    }
}
