using System.Numerics;
using Quorvane.Engine;
using Quorvane.IAPStore;
using Quorvane.Testing;
using Quorvane.Tests.LevelMap;

namespace Quorvane.Tests.Store;

/// <summary>
/// A flow test on the real menu with the real store: the store opened by the menu's store button,
/// its offers found by product or kind, purchases paid on the placeholder store, and the
/// confirmation of what was received closed as a player does.
/// </summary>
public abstract class StoreTest : MenuTest
{
    protected static UIStore Store => UIController.GetPage<UIStore>()!;

    protected static int Coins => CurrencyController.Get(CurrencyType.Coins);

    protected static bool ConfirmationOpen => UIController.Controller!.Pages.Any(page => page is UIRewardsConfirmation && page.IsPageDisplayed);

    /// <summary>The store's offer selling <paramref name="product"/>, shown or hidden.</summary>
    protected static IAPRewardsHolder OfferOf(ProductKeyType product) =>
        SceneManager.FindObjectsOfType<IAPRewardsHolder>(includeInactive: true).Single(offer => offer.productKey == product && offer.GameObject.GetComponentInParent<UIStore>() != null);

    /// <summary>The store's one offer of kind <typeparamref name="T"/>.</summary>
    protected static T Offer<T>() where T : RewardsHolder => Store.GameObject.GetComponentInChildren<T>(includeInactive: true)!;

    /// <summary>Presses the menu's store button once it has slid in and the placeholder store is ready, and waits for the rows to pop in.</summary>
    protected void OpenStoreFromMenu()
    {
        RunUntil(() => IAPManager.IsInitialized && !Menu.storeButton.IsSliding, 120, "the store button to come in and the placeholder store to be ready");
        Press(UIMainMenuBuilder.STORE_BUTTON_NAME);
        Host.RunSeconds(1f);
    }

    /// <summary>Scrolls to the pay button of <paramref name="product"/>, presses it and waits out the placeholder store's payment.</summary>
    protected void Buy(ProductKeyType product)
    {
        ScrollTo(OfferOf(product));
        Press(product + RewardOfferBuilder.PRICE_BUTTON_SUFFIX);
        Assert.True(Shows(DummyIAPWrapper.PAYMENT_IN_PROGRESS_MESSAGE));
        Host.RunSeconds(DummyIAPWrapper.PAYMENT_SECONDS + 0.1f);
    }

    /// <summary>Taps beside the cards of the confirmation, as a player closing it does, and waits until it has closed.</summary>
    protected void CloseConfirmation()
    {
        RunUntil(() => Shows(UIRewardsConfirmationBuilder.TAP_TO_CLAIM), 120, "the confirmation's claim line");
        Host.Tap(new Vector2(10f, 10f));
        RunUntil(() => !ConfirmationOpen, 60, "the confirmation to close");
    }

    /// <summary>Scrolls the store's column until <paramref name="row"/> sits in the middle of the view.</summary>
    protected static void ScrollTo(Component row)
    {
        var view = Store.content!.Parent!.GameObject.Rect();
        var offset = view.CanvasRect.Center.Y - row.GameObject.Rect().CanvasRect.Center.Y;
        Store.content.AnchoredPosition += new Vector2(0f, offset);
    }
}
