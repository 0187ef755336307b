using System.Collections;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// The tween scheduler: one component on a kept host object whose three frame callbacks tick
/// the three case lists. Everything else is class-wide so cases can reach it from anywhere.
/// </summary>
public sealed partial class Tween : Component
{
    public const int TWEEN_UPDATE = 0;
    public const int TWEEN_FIXED_UPDATE = 1;
    public const int TWEEN_LATE_UPDATE = 2;

    /// <summary>Default list capacities of the start-up settings.</summary>
    public const int DEFAULT_UPDATE_COUNT = 300;
    public const int DEFAULT_FIXED_UPDATE_COUNT = 30;
    public const int DEFAULT_LATE_UPDATE_COUNT = 0;

    private const string HOST_NAME = "Tween";

    private static Tween? instance;
    private static TweensHolder[]? tweens;
    private static TweenCaseCollection? activeTweenCaseCollection;
    private static bool isActiveTweenCaseCollectionEnabled;

    /// <summary>The running scheduler, or null before <see cref="Init"/> and after <see cref="UnloadStatic"/>.</summary>
    public static Tween? Instance => instance;

    /// <summary>The list of one update method, or null without a scheduler.</summary>
    public static TweensHolder? GetHolder(UpdateMethod updateMethod) => tweens?[(int)updateMethod];

    /// <summary>
    /// Creates a hidden host kept across scene loads, adds the scheduler and initialises it and
    /// the easing tables: the one-line set-up for scenes and tests.
    /// </summary>
    public static Tween Create(
        int tweensUpdateCount = DEFAULT_UPDATE_COUNT,
        int tweensFixedUpdateCount = DEFAULT_FIXED_UPDATE_COUNT,
        int tweensLateUpdateCount = DEFAULT_LATE_UPDATE_COUNT,
        CustomEasingFunction[]? customEasingFunctions = null)
    {
        var host = new GameObject(HOST_NAME) { IsHidden = true };
        var scheduler = host.AddComponent<Tween>();
        scheduler.Init(tweensUpdateCount, tweensFixedUpdateCount, tweensLateUpdateCount, false);
        Ease.Init(customEasingFunctions);
        return scheduler;
    }

    /// <summary>Becomes the scheduler, keeps its host across scene loads and creates the three lists.</summary>
    public void Init(int tweensUpdateCount, int tweensFixedUpdateCount, int tweensLateUpdateCount, bool systemLogs)
    {
        _ = systemLogs;
        instance = this;
        GameObject.DontDestroyOnLoad(GameObject);
        tweens =
        [
            new TweensHolder(UpdateMethod.Update, tweensUpdateCount),
            new TweensHolder(UpdateMethod.FixedUpdate, tweensFixedUpdateCount),
            new TweensHolder(UpdateMethod.LateUpdate, tweensLateUpdateCount),
        ];
        EngineHost.BeforeRender -= CatchUpLateStarts;
        EngineHost.BeforeRender += CatchUpLateStarts;
    }

    protected override void Update()
    {
        if (IsCurrent) tweens![TWEEN_UPDATE].Update(Time.DeltaTime, Time.UnscaledDeltaTime);
    }

    // The engine already runs fewer fixed steps under a smaller time scale, so each step is the plain fixed time.
    protected override void FixedUpdate()
    {
        if (IsCurrent) tweens![TWEEN_FIXED_UPDATE].Update(Time.FixedDeltaTime, Time.FixedDeltaTime);
    }

    protected override void LateUpdate()
    {
        if (IsCurrent) tweens![TWEEN_LATE_UPDATE].Update(Time.DeltaTime, Time.UnscaledDeltaTime);
    }

    // After every late update: a case started after its list's pass (a tap picked in late update starts a
    // tile's slide) makes its first step before the frame is drawn, not a frame later.
    private static void CatchUpLateStarts()
    {
        if (tweens == null || instance == null) return;
        tweens[TWEEN_UPDATE].CatchUp(Time.DeltaTime, Time.UnscaledDeltaTime);
        tweens[TWEEN_LATE_UPDATE].CatchUp(Time.DeltaTime, Time.UnscaledDeltaTime);
    }

    protected override void OnDestroy()
    {
        if (IsCurrent) DestroyObject();
    }

    private bool IsCurrent => ReferenceEquals(instance, this) && tweens != null;

    public static void AddTween(TweenCase tweenCase)
    {
        if (tweens == null)
        {
            Log.Error("[Tween]: The scheduler is not initialised; the tween was not started.");
            return;
        }
        tweens[tweenCase.updateMethodIndex].AddTween(tweenCase);
        if (isActiveTweenCaseCollectionEnabled) activeTweenCaseCollection!.AddTween(tweenCase);
    }

    /// <summary>Room for <paramref name="cases"/> cases beyond the authored capacity of a list (<see cref="TweensHolder.Reserve"/>).</summary>
    public static void Reserve(UpdateMethod updateMethod, int cases) => GetHolder(updateMethod)?.Reserve(cases);

    public static void MarkForKilling(TweenCase tweenCase) => tweens?[tweenCase.updateMethodIndex].MarkForKilling(tweenCase);

    public static void Pause(UpdateMethod updateMethod) => GetHolder(updateMethod)?.Pause();

    public static void Resume(UpdateMethod updateMethod) => GetHolder(updateMethod)?.Resume();

    /// <summary>Kills every case of one list.</summary>
    public static void Remove(UpdateMethod updateMethod) => GetHolder(updateMethod)?.Kill();

    public static void PauseAll()
    {
        if (tweens == null) return;
        foreach (var holder in tweens) holder.Pause();
    }

    public static void ResumeAll()
    {
        if (tweens == null) return;
        foreach (var holder in tweens) holder.Resume();
    }

    public static void RemoveAll()
    {
        if (tweens == null) return;
        foreach (var holder in tweens) holder.Kill();
    }

    /// <summary>Every case started until <see cref="EndTweenCaseCollection"/> also joins the returned collection.</summary>
    public static TweenCaseCollection BeginTweenCaseCollection()
    {
        activeTweenCaseCollection = new TweenCaseCollection();
        isActiveTweenCaseCollectionEnabled = true;
        return activeTweenCaseCollection;
    }

    public static void EndTweenCaseCollection()
    {
        isActiveTweenCaseCollectionEnabled = false;
        activeTweenCaseCollection = null;
    }

    /// <summary>Runs a routine on the scheduler's host; null when there is no scheduler.</summary>
    public static Routine? InvokeRoutine(IEnumerator steps) => instance?.StartRoutine(steps);

    /// <summary>Stops a routine started by <see cref="InvokeRoutine"/>; nothing happens without a scheduler.</summary>
    public static void CancelRoutine(Routine? routine)
    {
        if (instance != null) instance.StopRoutine(routine);
    }

    /// <summary>Stops the host's routines and empties the three lists.</summary>
    public static void DestroyObject()
    {
        instance?.StopAllRoutines();
        ClearLists();
    }

    /// <summary>Forgets the scheduler, empties the lists and ends automatic grouping.</summary>
    public static void UnloadStatic()
    {
        EngineHost.BeforeRender -= CatchUpLateStarts;
        ClearLists();
        instance = null;
        tweens = null;
        EndTweenCaseCollection();
    }

    private static void ClearLists()
    {
        if (tweens == null) return;
        foreach (var holder in tweens) holder.Clear();
    }
}
