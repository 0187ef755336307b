namespace Quorvane.Engine;

/// <summary>
/// Owns the frame loop. One host runs at a time; creating a host resets every engine service, and
/// creating or disposing one runs every reset registered with <see cref="ClassWideState"/>.
/// Frame order: clocks, input, background scene loads, starts, fixed steps, starts of objects
/// the fixed steps created, update,
/// routines, late update, <see cref="BeforeRender"/>, end-of-frame destruction and scene loads, drawing,
/// then the background threads the frame asked for (<see cref="BackgroundWork"/>).
/// </summary>
public abstract class EngineHost : IDisposable
{
    private const int MAX_FIXED_STEPS_PER_FRAME = 8;
    private float fixedAccumulator;

    protected EngineHost(string dataFolder, IPlatformServices platform, IWallClock wallClock, IInputSource input)
    {
        ResetServices();
        Current = this;
        DataFolderPath = dataFolder;
        var unwritable = DataFolder.WhyNotWritable(dataFolder);
        Application.Reset(dataFolder, unwritable == null, platform);
        WallClock.Source = wallClock;
        Input.Source = input;
        if (unwritable != null)
            Log.Warning($"[Data Folder]: {dataFolder} cannot be written, so this run plays without saving ({unwritable})");
        Prefs.Load(dataFolder);
    }

    public static EngineHost? Current { get; private set; }

    public string DataFolderPath { get; }

    /// <summary>Raised after late update and before destruction at the end of every frame (layout, cameras).</summary>
    public static event Action? BeforeRender;

    /// <summary>Runs one frame of <paramref name="realDeltaSeconds"/> real seconds.</summary>
    public void Step(float realDeltaSeconds)
    {
        World.InFrame = true;
        try
        {
            Time.BeginFrame(realDeltaSeconds);
            Input.Sample();
            SceneManager.TickBackgroundLoads();
            World.RunStarts();
            RunFixedSteps();
            World.RunStarts();
            World.RunUpdate();
            Routines.Tick();
            World.RunLateUpdate();
            RaiseBeforeRender();
            World.FlushDestroyed();
            SceneManager.ApplyPendingLoads();
        }
        finally
        {
            World.InFrame = false;
        }
        Render();
        BackgroundWork.StartWaiting();
    }

    /// <summary>
    /// Sets how long the game had been running before the frames began counting, so
    /// <see cref="Time.RealtimeSinceStartup"/> counts from the game's start, not the host's.
    /// </summary>
    protected static void StartRealtimeAt(double secondsSinceStartup) => Time.StartRealtimeAt(secondsSinceStartup);

    /// <summary>Draws the frame; the headless host draws nothing.</summary>
    protected abstract void Render();

    public virtual void Dispose()
    {
        Application.RaiseQuitting();
        Prefs.Save();
        ClassWideState.ResetAll();
        if (ReferenceEquals(Current, this)) Current = null;
        GC.SuppressFinalize(this);
    }

    // A failing listener must not skip end-of-frame destruction and scene loads.
    private static void RaiseBeforeRender()
    {
        try { BeforeRender?.Invoke(); }
        catch (Exception exception) { Log.Error($"BeforeRender listener failed: {exception}"); }
    }

    private void RunFixedSteps()
    {
        fixedAccumulator += Time.FrameDeltaTime * Time.TimeScale;
        var steps = 0;
        Time.SetFixedStep(true);
        try
        {
            while (fixedAccumulator >= Time.FixedDeltaTime - 1e-6f && steps < MAX_FIXED_STEPS_PER_FRAME)
            {
                World.RunFixedUpdate();
                fixedAccumulator -= Time.FixedDeltaTime;
                steps++;
            }
            if (steps == MAX_FIXED_STEPS_PER_FRAME) fixedAccumulator = 0f;
        }
        finally
        {
            Time.SetFixedStep(false);
        }
    }

    private static void ResetServices()
    {
        World.Reset();
        Routines.Reset();
        SceneManager.Reset();
        Time.Reset();
        BackgroundWork.Reset();
        Input.Reset();
        Layers.Reset();
        BeforeRender = null;
        ClassWideState.ResetAll();
    }
}
