namespace Quorvane;

/// <summary>Asks the store to restore earlier purchases; shown exactly while the monetization module is on.</summary>
public sealed class SettingsRestoreButton : SettingsButtonBase
{
    public override void Init() => GameObject.SetActive(Monetization.IsActive);

    public override void OnClick()
    {
        IAPManager.RestorePurchases();
        PlayButtonSound();
    }
}
