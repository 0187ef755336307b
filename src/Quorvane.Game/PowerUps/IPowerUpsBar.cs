namespace Quorvane;

/// <summary>
/// What the power-up controller tells the bar of the in-game screen. The controller finds the bar in
/// the scene when it initialises the behaviours; without one, the calls are skipped.
/// </summary>
public interface IPowerUpsBar
{
    /// <summary>Builds one item per active power-up of the controller.</summary>
    void Init(PUController powerUpController);

    /// <summary>A level is shown; <paramref name="levelNumber"/> counts from 1.</summary>
    void OnLevelLoaded(int levelNumber);

    void OnLevelFinished();

    /// <summary>Every item shows its stock and state again.</summary>
    void RedrawPanels();

    void OnPowerUpSelected(PUBehavior powerUp);

    void OnPowerUpUnselected(PUBehavior powerUp);

    void OnPowerUpUsed(PUBehavior powerUp);
}
