namespace Quorvane;

/// <summary>Start-up module of the tween scheduler; it comes right after the save module so every later module can animate.</summary>
[RegisterModule("Tween", core: true, order: 800)]
public sealed class TweenInitModule : InitModule
{
    public CustomEasingFunction[]? customEasingFunctions;

    public int tweensUpdateCount = Tween.DEFAULT_UPDATE_COUNT;

    public int tweensFixedUpdateCount = Tween.DEFAULT_FIXED_UPDATE_COUNT;

    public int tweensLateUpdateCount = Tween.DEFAULT_LATE_UPDATE_COUNT;

    /// <summary>Kept for authored data; the scheduler writes no system logs.</summary>
    public bool verboseLogging;

    public override string ModuleName => "Tween";

    public override void CreateComponent()
    {
        var scheduler = Initializer.InitializerGameObject.AddComponent<Tween>();
        scheduler.Init(tweensUpdateCount, tweensFixedUpdateCount, tweensLateUpdateCount, verboseLogging);
        Ease.Init(customEasingFunctions);
    }
}
