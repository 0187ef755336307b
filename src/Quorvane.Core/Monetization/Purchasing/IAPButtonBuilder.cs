using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// Builds price buttons in the game's light-card look: a gold pill with the price in navy, or, while
/// the store does not know the product, a grey pill with a turning loading ring.
/// </summary>
public static class IAPButtonBuilder
{
    public const string PRICE_TEXT_NAME = "Price Text";
    public const string LOADING_NAME = "Loading";

    /// <summary>A price button of its own at <paramref name="position"/>, for a page that has no pay button yet.</summary>
    public static IAPButton Create(string name, Transform parent, Vector2 position, Vector2 size, ProductKeyType key)
    {
        var pill = UIBuild.Image(name, parent, UIPalette.Accent, UISprites.Pill);
        pill.RectTransform.SetBoth(position, size);
        return Dress(pill, pill.GameObject.AddComponent<Button>(), key);
    }

    /// <summary>Makes an offer's pill and its button a price button for <paramref name="key"/>, shown inactive until it is initialised.</summary>
    public static IAPButton Dress(Image pill, Button button, ProductKeyType key)
    {
        var size = pill.RectTransform.SizeDelta;
        var priceButton = pill.GameObject.AddComponent<IAPButton>();
        priceButton.backImage = pill;
        priceButton.button = button;
        priceButton.key = key;
        priceButton.activeBackSprite = UISprites.Pill;
        priceButton.unactiveBackSprite = UISprites.Pill;
        priceButton.activeBackColor = UIPalette.Accent;
        priceButton.unactiveBackColor = UIPalette.Caption;
        priceButton.priceText = UIBuild.Label(PRICE_TEXT_NAME, pill.Transform, "", size.Y * 0.36f, UIPalette.Background, Vector2.Zero, new Vector2(size.X - 24f, size.Y));
        priceButton.priceText.Wrap = false;

        var loading = UI.CreateObject(LOADING_NAME, pill.Transform);
        loading.Rect().SetBoth(Vector2.Zero, new Vector2(size.Y * 0.7f, size.Y * 0.7f));
        var spinner = loading.AddComponent<LoadingSpinner>();
        spinner.Build(UIPalette.Background, radius: size.Y * 0.24f, dotSize: size.Y * 0.13f);
        spinner.degreesPerSecond = LoadingSpinner.CLOCKWISE_DEGREES_PER_SECOND;
        priceButton.loadingObject = loading;
        priceButton.SetDisabledState();
        return priceButton;
    }
}
