using Quorvane.Engine;

namespace Quorvane;

/// <summary>The in-game message box tutorials talk through: a card with a text that pops in with a squash-and-stretch.</summary>
[Serializable]
public sealed class MessageBox
{
    public RectTransform? rectTransform;
    public Text? messageText;
    public SimpleBounce bounceEffect = new();

    public RectTransform? RectTransform => rectTransform;

    public Text? MessageText => messageText;

    public bool IsShown => rectTransform != null && rectTransform.GameObject.ActiveSelf;

    /// <summary>Binds the bounce to the box and hides it.</summary>
    public void Init()
    {
        if (rectTransform == null) return;
        bounceEffect.Init(rectTransform);
        rectTransform.GameObject.SetActive(false);
    }

    /// <summary>Shows <paramref name="text"/> at <paramref name="fontSize"/> and pops the box in.</summary>
    public void Activate(string text, int fontSize)
    {
        if (messageText != null)
        {
            messageText.Value = text;
            messageText.FontSize = fontSize;
        }
        rectTransform?.GameObject.SetActive(true);
        bounceEffect.Bounce();
    }

    public void Disable() => rectTransform?.GameObject.SetActive(false);
}
