using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>Builds a message box as a light card, the HUD's look, whose pop swells it wide and short, then tall, then settles.</summary>
public static class MessageBoxBuilder
{
    public const string NAME = "Message Box";

    public static MessageBox Create(Transform parent, Vector2 position, Vector2 size)
    {
        var box = UI.CreateObject(NAME, parent).Rect();
        box.SetBoth(position, size);
        UIBuild.Card("Card", box, UIPalette.Card, Vector2.Zero, size).RaycastTarget = false;
        var text = UIBuild.Label("Text", box, "", 44f, UIPalette.CardInk, Vector2.Zero, size - new Vector2(60f, 40f));
        return new MessageBox
        {
            rectTransform = box,
            messageText = text,
            bounceEffect = new SimpleBounce
            {
                bounceDuration = 0.35f,
                bounceScaleX = Curve(0.6f, 1.12f, 0.96f),
                bounceScaleY = Curve(0.6f, 0.9f, 1.06f),
            },
        };
    }

    // From a small start through an overshoot and a rebound to rest.
    private static AnimationCurve Curve(float start, float overshoot, float rebound) =>
        new(new Keyframe(0f, start), new Keyframe(0.45f, overshoot), new Keyframe(0.75f, rebound), new Keyframe(1f, 1f));
}
