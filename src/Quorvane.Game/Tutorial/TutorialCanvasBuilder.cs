using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// Builds the tutorial canvas of the game scene: the dimming over the whole screen, the area inside
/// the safe area that lifted elements go to, and the pointing hand with its ring, all hidden.
/// </summary>
public static class TutorialCanvasBuilder
{
    public const string CANVAS_NAME = "Tutorial Canvas";
    public const string FADE_NAME = "Tutorial Fade";
    public const string POINTER_NAME = "Tutorial Pointer";

    public static TutorialCanvasController Create()
    {
        var canvas = UI.CreateCanvas(CANVAS_NAME, UISortingOrders.TUTORIAL);
        ScreenAspectFit.AddTo(canvas.GameObject);
        var controller = canvas.GameObject.AddComponent<TutorialCanvasController>();

        // The dimming takes every tap, so only what is lifted above it can be pressed.
        var fade = UIBuild.Image(FADE_NAME, canvas.Transform, TutorialLook.Dimming);
        fade.RectTransform.Stretch();
        controller.fadeCanvasGroup = fade.GameObject.AddComponent<CanvasGroup>();

        var safeArea = UI.CreateObject("Safe Area", canvas.Transform).Rect();
        safeArea.Stretch();
        controller.safeAreaRectTransform = safeArea;

        controller.pointerAnimator = CreatePointer(canvas.Transform);
        return controller;
    }

    // The pointer object sits on the target; the hand hangs from it by its fingertip, the ring spreads around it.
    private static AnimationPlayer CreatePointer(Transform parent)
    {
        var pointer = UI.CreateObject(POINTER_NAME, parent);
        var pointerRect = pointer.Rect();
        pointerRect.AnchorMin = pointerRect.AnchorMax = new Vector2(0.5f, 0.5f);
        pointerRect.SetBoth(Vector2.Zero, Vector2.Zero);
        // Taps go through the hand to the tile or button it points at.
        pointer.AddComponent<CanvasGroup>().BlocksRaycasts = false;

        var ripple = UIBuild.Icon("Ripple", pointer.Transform, UISprites.Ring, TutorialLook.Ripple, Vector2.Zero, new Vector2(TutorialLook.RIPPLE_SIZE, TutorialLook.RIPPLE_SIZE));

        var hand = UI.CreateObject("Hand", pointer.Transform).Rect();
        hand.Pivot = TutorialLook.FingertipPivot;
        hand.SetBoth(Vector2.Zero, new Vector2(TutorialLook.HAND_SIZE, TutorialLook.HAND_SIZE));
        var handGroup = hand.GameObject.AddComponent<CanvasGroup>();
        var size = new Vector2(TutorialLook.HAND_SIZE, TutorialLook.HAND_SIZE);
        foreach (var (name, sprite, color) in new[]
                 {
                     ("Rim", TutorialLook.HandRim, TutorialLook.Outline),
                     ("Glove", TutorialLook.Hand, TutorialLook.Glove),
                     ("Cuff", TutorialLook.HandCuff, TutorialLook.Cuff),
                 })
        {
            var layer = UIBuild.Icon(name, hand, sprite, color, Vector2.Zero, size);
            layer.RectTransform.Stretch();
        }

        var animator = pointer.AddComponent<AnimationPlayer>();
        animator.UpdateMode = AnimationUpdateMode.Unscaled;
        PointerClips.AddStates(animator);
        var drawing = pointer.AddComponent<PointerHand>();
        drawing.animator = animator;
        drawing.hand = hand;
        drawing.handGroup = handGroup;
        drawing.ripple = ripple;
        pointer.SetActive(false);
        return animator;
    }
}
