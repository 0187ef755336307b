using System.Numerics;

namespace Quorvane;

public partial class PUController
{
    /// <summary>
    /// Presses a power-up: a second press of the selected one deselects it (false); a busy one, one the
    /// level has not opened yet or one out of stock is refused (false); otherwise it becomes the selection
    /// in place of any other (true).
    /// </summary>
    public static bool SelectPowerUp(PUType type)
    {
        var powerUp = Find(type);
        if (powerUp == null) return false;
        if (ReferenceEquals(powerUp, SelectedPU))
        {
            UnselectPowerUp();
            return false;
        }
        if (!IsReady(powerUp)) return false;
        UnselectPowerUp();
        powerUp.OnSelected();
        PowerUpsUIController?.OnPowerUpSelected(powerUp);
        SelectedPU = powerUp;
        return true;
    }

    /// <summary>Ends the selection, if there is one.</summary>
    public static void UnselectPowerUp()
    {
        var selected = SelectedPU;
        if (selected == null) return;
        selected.OnDeselected();
        PowerUpsUIController?.OnPowerUpUnselected(selected);
        SelectedPU = null;
    }

    /// <summary>
    /// A tap on the board while a power-up is selected: the power-up acts on the cell or refuses it. Either
    /// way the selection ends; only an accepted cell spends one from the stock. No move is taken.
    /// </summary>
    public static void ApplyToElement(IClickableObject? clickable, Vector3 clickPosition)
    {
        var selected = SelectedPU;
        if (selected == null) return;
        if (selected.ApplyToElement(clickable, clickPosition))
        {
            Haptic.Play(Haptic.HAPTIC_HARD);
            OnUsed(selected);
        }
        PowerUpsUIController?.OnPowerUpUnselected(selected);
        selected.OnDeselected();
        SelectedPU = null;
    }

    /// <summary>Sets off a power-up that needs no cell; false when it is busy, not ready or did not go off.</summary>
    public static bool UsePowerUp(PUType type)
    {
        var powerUp = Find(type);
        if (powerUp == null || !IsReady(powerUp) || !powerUp.Activate()) return false;
        OnUsed(powerUp);
        return true;
    }

    // The bar keeps locked and empty items from being pressed; the registry holds to the same rule.
    private static bool IsReady(PUBehavior powerUp) =>
        !powerUp.IsBusy && !powerUp.Settings.IsLockedAt(levelNumber) && powerUp.Settings.Save.Amount > 0;

    private static void OnUsed(PUBehavior powerUp)
    {
        var settings = powerUp.Settings;
        var sound = instance?.activateSound;
        if (sound != null) AudioController.PlaySound(settings.customAudioClip.Handle(sound));
        // Never below 0: a stock of -1 would read as never given and be refilled at the next start.
        settings.Save.Amount = Math.Max(0, settings.Save.Amount - 1);
        SaveController.MarkAsSaveIsRequired();
        PowerUpsUIController?.OnPowerUpUsed(powerUp);
        Used?.Invoke(settings.type);
    }
}
