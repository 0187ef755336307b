using Quorvane.Engine;
using Quorvane.IAPStore;

namespace Quorvane;

/// <summary>
/// The scene "Menu": the backdrop camera, the page controller with the main menu, the add-lives
/// panel and the settings page (and, made when first opened, the store, the no-ads offer and what a
/// purchase gave), and the menu controller's object.
/// </summary>
public static class MenuScene
{
    public const string CONTROLLER_NAME = "Menu Controller";

    public static SceneDefinition Definition { get; } = new(GameConsts.SCENE_MENU, _ => Build());

    private static void Build()
    {
        SceneCamera.Create();
        var ui = UIControllerBuilder.Create(new CachedPages(StorePages.Store(), StorePages.NoAdsOffer(), StorePages.RewardsConfirmation()));
        UIMainMenuBuilder.Create(ui.Transform);
        UIAddLivesPanelBuilder.Create(ui.Transform);
        UISettingsBuilder.Create(ui.Transform);
        KeyboardFocusRingBuilder.Create(ui.Transform);

        var holder = new GameObject(CONTROLLER_NAME);
        holder.AddComponent<ParticlesController>();
        holder.AddComponent<PUController>();
        SceneHabits.AddTo(holder);
        holder.AddComponent(new MenuController { uiController = ui });
    }
}
