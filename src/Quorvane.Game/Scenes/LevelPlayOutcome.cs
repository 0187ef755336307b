using Quorvane.Engine;

namespace Quorvane;

/// <summary>Ends play when the game controller reports the level won or lost: taps go off, the power-ups hear of it and the result is logged.</summary>
public sealed class LevelPlayOutcome : Component
{
    protected override void OnEnable()
    {
        GameController.LevelCompleted += OnCompleted;
        GameController.LevelFailed += OnFailed;
    }

    protected override void OnDisable()
    {
        GameController.LevelCompleted -= OnCompleted;
        GameController.LevelFailed -= OnFailed;
    }

    private static void OnCompleted() => End("level won");

    private static void OnFailed() => End("out of moves");

    private static void End(string result)
    {
        Log.Info(LevelPlayScene.LOG_PREFIX + result);
        LevelController.Controller?.HandleGameEnd();
        PUController.OnLevelEnded();
    }
}
