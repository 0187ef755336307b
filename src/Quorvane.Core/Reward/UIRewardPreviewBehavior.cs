using Quorvane.Engine;

namespace Quorvane;

/// <summary>One card of the confirmation pop-up: the preview's icon and text over the card, faded as a whole.</summary>
public class UIRewardPreviewBehavior : Component
{
    public Image? image;
    public Text? text;

    protected CanvasGroup? canvasGroup;
    protected IRewardPreview? rewardPreview;

    private float authoredFontSize;

    public CanvasGroup? CanvasGroup => canvasGroup;

    public IRewardPreview? RewardPreview => rewardPreview;

    /// <summary>Shows the preview's icon in its colour, or <paramref name="defaultSprite"/> when it has none, and its text.</summary>
    public void Init(IRewardPreview rewardPreview, Sprite? defaultSprite)
    {
        this.rewardPreview = rewardPreview;
        canvasGroup = GetComponent<CanvasGroup>() ?? GameObject.AddComponent<CanvasGroup>();
        if (image != null)
        {
            image.Sprite = rewardPreview.Icon ?? defaultSprite;
            image.Color = rewardPreview.Icon != null ? rewardPreview.IconColor : UIPalette.Accent;
        }
        if (text != null)
        {
            text.Value = rewardPreview.Text;
            authoredFontSize = text.FontSize;
        }
        OnInitialized();
    }

    /// <summary>Shrinks the text, never below what fits, when it is wider than its share of a card <paramref name="cardWidth"/> wide.</summary>
    public void FitText(float cardWidth)
    {
        if (text == null || authoredFontSize <= 0f) return;
        var rect = text.RectTransform;
        var room = cardWidth * (rect.AnchorMax.X - rect.AnchorMin.X) + rect.SizeDelta.X;
        text.FontSize = authoredFontSize;
        var wanted = text.PreferredWidth;
        if (wanted > room && room > 0f) text.FontSize = authoredFontSize * room / wanted;
    }

    /// <summary>A card kind's own finishing; nothing by default.</summary>
    protected virtual void OnInitialized()
    {
    }
}
