using Quorvane.Engine;

namespace Quorvane;

/// <summary>Start-up module of the lives; it needs the save and tween modules before it in the list.</summary>
[RegisterModule("Lives System", core: false, order: 0)]
public sealed class LivesSystemInitModule : InitModule
{
    /// <summary>The settings in force; the shipped content/settings/lives.json when not given.</summary>
    public LivesData? livesData;

    public override string ModuleName => "Lives System";

    public override void CreateComponent()
    {
        livesData ??= LivesData.Load();
        if (livesData == null)
        {
            Log.Error(LivesSystem.LOG_PREFIX + "LivesData is not assigned in Project Init Settings");
            return;
        }
        LivesRewardLook.Dress(livesData);
        LivesSystem.Init(livesData);
    }
}
