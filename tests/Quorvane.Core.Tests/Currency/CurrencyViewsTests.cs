/*
 * Builds a balance panel and a price button on a page and checks that their text, colour and
 * pressable state follow the coin balance. The scene callback starts the balances at zero before
 * it creates the two views, and ends by making sure that an event system exists, which the tap
 * test relies on. Tests then change the balance through CurrencyController and read the views,
 * without telling them of the change.
 */
using System.Numerics;
using Quorvane.Engine;
using Quorvane.Tests.Screens;

namespace Quorvane.Tests.Currency;

/// <summary>The balance panel and the price button, on a page controller's root, following the coins.</summary>
public sealed class CurrencyViewsTests : IDisposable
{
    private readonly PageScene scene;
    /// <summary>
    /// Assigned inside the callback given to PageScene, which the compiler cannot see, hence the
    /// null-forgiving start value.
    /// </summary>
    private CurrencyUIPanelSimple panel = null!;
    private UICurrencyButton priceButton = null!;

    public CurrencyViewsTests() => scene = new PageScene(pages: root =>
    {
        ViewCoins.Start();
        panel = CurrencyUIPanelSimpleBuilder.Create(root, new Vector2(0f, 600f), withAddButton: true);
        priceButton = CreatePriceButton(root);
        EventSystem.EnsureExists();
    });

    public void Dispose() => scene.Dispose();

    [Fact]
    public void The_panel_redraws_on_every_change_while_active_and_an_extra_activation_never_outlives_a_disable()
    {
        CurrencyController.Add(CurrencyType.Coins, 1500, "");
        Assert.Equal(CurrencyHelper.Format(1500), panel.Text);

        // Two activations against one disable: if each activation subscribed again, one
        // subscription would survive and the panel would show 2000 after the next Add. It has to
        // stay at 1500 until it is activated again.
        panel.Activate();
        panel.Activate();
        panel.Disable();
        CurrencyController.Add(CurrencyType.Coins, 500, "");
        Assert.Equal(CurrencyHelper.Format(1500), panel.Text);

        panel.Activate();
        Assert.Equal(CurrencyHelper.Format(2000), panel.Text);
    }

    /// <summary>
    /// The balance is 30 in each case, so the rows sit on both sides of the limit: a price equal to
    /// the balance is still affordable, and 31 is not.
    /// </summary>
    public static TheoryData<int, bool, float> Prices => new()
    {
        { 30, true, 1f },
        { 31, false, UICurrencyButton.DISABLED_ALPHA },
    };

    [Theory]
    [MemberData(nameof(Prices))]
    public void A_price_the_balance_covers_is_pressable_and_one_coin_more_greys_it_out(int price, bool affordable, float alpha)
    {
        CurrencyController.Add(CurrencyType.Coins, 30, "");

        priceButton.Init(price, CurrencyType.Coins);

        Assert.Equal(affordable, priceButton.button!.Interactable);
        Assert.Equal(alpha, priceButton.textAndIconCanvasGroup!.Alpha);
        Assert.Equal(affordable ? UIPalette.Accent : UIPalette.Track, priceButton.buttonImage!.Color);
        Assert.Equal(price.ToString(System.Globalization.CultureInfo.CurrentCulture), priceButton.buttonText!.Value);
    }

    [Fact]
    public void A_click_takes_the_price_once_even_from_a_button_initialised_twice()
    {
        // Sixty coins pay for two purchases, so a click handler attached twice would show up as
        // two purchases and 0 coins left instead of one purchase and 30.
        CurrencyController.Add(CurrencyType.Coins, 60, "");
        var purchases = 0;
        priceButton.Purchased += () => purchases++;
        priceButton.Init(30, CurrencyType.Coins);
        priceButton.Init(30, CurrencyType.Coins);

        scene.Host.Tap(priceButton.GameObject.Rect().ScreenRect.Center);

        Assert.Equal((1, 30), (purchases, CurrencyController.Get(CurrencyType.Coins)));
    }

    [Fact]
    public void A_hidden_button_stops_following_the_balance_and_catches_up_when_shown()
    {
        priceButton.Init(30, CurrencyType.Coins);
        priceButton.GameObject.SetActive(false);
        CurrencyController.Add(CurrencyType.Coins, 30, "");
        // The 30 coins already cover the price, but the hidden button keeps the state it had at a
        // balance of 0.
        Assert.False(priceButton.button!.Interactable);

        priceButton.GameObject.SetActive(true);

        Assert.True(priceButton.button.Interactable);
    }

    private static UICurrencyButton CreatePriceButton(Transform root)
    {
        var image = UIBuild.Image("Price Button", root, UIPalette.Accent, UISprites.Pill);
        image.RectTransform.SetBoth(new Vector2(0f, -300f), new Vector2(400f, 140f));
        var content = UI.CreateObject("Content", image.Transform);
        var group = content.AddComponent<CanvasGroup>();
        var icon = UIBuild.Image("Icon", content.Transform, UIPalette.Background, UISprites.Coin);
        var text = UIBuild.Label("Price", content.Transform, "", 50f, UIPalette.Background, new Vector2(60f, 0f), new Vector2(200f, 100f));
        // The initialiser runs before the outer AddComponent call, so the Button is already on the
        // object and the fields are filled when the price button is attached.
        return image.GameObject.AddComponent(new UICurrencyButton
        {
            currencyType = CurrencyType.Coins,
            button = image.GameObject.AddComponent<Button>(),
            buttonImage = image,
            buttonText = text,
            currencyImage = icon,
            textAndIconCanvasGroup = group,
            activeButtonColor = UIPalette.Accent,
            disabledButtonColor = UIPalette.Track,
        });
    }
}
