using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// The tutorial canvas: a screen layer over the in-game screen that dims everything under it, lifts
/// chosen screen elements above the dimming (and puts them back), and shows the pointing hand over a
/// screen element or a board position. It is switched on only while something is shown on it. Its
/// state is class-wide, so the tutorials reach it without a reference; each game scene sets it again.
/// </summary>
public sealed partial class TutorialCanvasController : Component
{
    public const float FADE_DURATION = 0.3f;

    public static readonly int POINTER_SWIPE_UP = AnimationPlayer.StringToHash(PointerClips.SWIPE_UP);
    public static readonly int POINTER_SWIPE_DOWN = AnimationPlayer.StringToHash(PointerClips.SWIPE_DOWN);
    public static readonly int POINTER_SHOW_PU = AnimationPlayer.StringToHash(PointerClips.SHOW);
    public static readonly int POINTER_CLICK = AnimationPlayer.StringToHash(PointerClips.CLICK);

    /// <summary>The full-screen dimming; its alpha is the dimming's opacity.</summary>
    public CanvasGroup? fadeCanvasGroup;

    /// <summary>The pointing hand's animation player, on the object placed at the target.</summary>
    public AnimationPlayer? pointerAnimator;

    /// <summary>Where lifted elements go: the canvas's area kept inside the safe area, as the in-game screen's is.</summary>
    public RectTransform? safeAreaRectTransform;

    private static TutorialCanvasController? instance;
    private static Canvas? tutorialCanvas;
    private static List<TransformCase> activeTransformCases = new();
    private static TweenCase? fadeTweenCase;

    public static TutorialCanvasController? Instance => instance;

    /// <summary>The canvas itself; enabled only while a pointer or a lifted element is shown.</summary>
    public static Canvas? TutorialCanvas => tutorialCanvas;

    public static IReadOnlyList<TransformCase> ActiveTransformCases => activeTransformCases;

    public static bool IsFadeShown => instance?.fadeCanvasGroup != null && instance.fadeCanvasGroup.GameObject.ActiveSelf;

    public static bool IsPointerShown => instance?.pointerAnimator != null && instance.pointerAnimator.GameObject.ActiveSelf;

    public void Init()
    {
        instance = this;
        tutorialCanvas = GetComponent<Canvas>();
        if (tutorialCanvas != null) tutorialCanvas.Enabled = false;
        activeTransformCases = new List<TransformCase>();
        if (safeAreaRectTransform != null) NotchSaveArea.RegisterRectTransform(safeAreaRectTransform);
        fadeCanvasGroup?.GameObject.SetActive(false);
        pointerAnimator?.GameObject.SetActive(false);
    }

    /// <summary>
    /// Lifts <paramref name="element"/> above the dimming, leaving a placeholder in its slot when
    /// <paramref name="createDummy"/>, and fades the dimming in when <paramref name="fadeImage"/> and it
    /// is not shown yet. An element already lifted stays with the case that lifted it first, so it is
    /// put back where it truly came from.
    /// </summary>
    public static void ActivateTutorialCanvas(RectTransform element, bool createDummy, bool fadeImage)
    {
        if (instance == null || tutorialCanvas == null) return;
        if (!IsLifted(element))
        {
            var transformCase = new TransformCase(element);
            transformCase.SetNewParent(instance.safeAreaRectTransform ?? tutorialCanvas.RectTransform, createDummy);
            activeTransformCases.Add(transformCase);
        }
        tutorialCanvas.Enabled = true;

        var fade = instance.fadeCanvasGroup;
        if (!fadeImage || fade == null || fade.GameObject.ActiveSelf) return;
        fadeTweenCase.KillActive();
        fade.GameObject.SetActive(true);
        fade.Alpha = 0f;
        fadeTweenCase = fade.DOFade(1f, FADE_DURATION, unscaledTime: true);
    }

    /// <summary>Puts every lifted element back in the order they were lifted, removes the dimming and the pointer and switches the canvas off.</summary>
    public static void ResetTutorialCanvas()
    {
        foreach (var transformCase in activeTransformCases) transformCase.Reset();
        activeTransformCases.Clear();
        fadeTweenCase.KillActive();
        fadeTweenCase = null;
        var fade = instance?.fadeCanvasGroup;
        if (fade != null)
        {
            fade.Alpha = 0f;
            fade.GameObject.SetActive(false);
        }
        ResetPointer();
    }

    /// <summary>Places the pointer over <paramref name="worldPosition"/> on the board, seen through the main camera, and plays the state <paramref name="animationHash"/>.</summary>
    public static void ActivatePointer(Vector3 worldPosition, int animationHash)
    {
        var camera = Camera.Main;
        if (!ShowPointer()) return;
        // Without a camera there is no screen point: the hand shows where it was, still.
        if (camera == null) return;
        var screen = camera.WorldToScreenPoint(worldPosition);
        PlacePointer(new Vector2(screen.X, screen.Y), animationHash);
    }

    /// <summary>
    /// Places the pointer over <paramref name="element"/> (its pivot, moved by the x and y of
    /// <paramref name="offset"/> in canvas units; depth does not show on a flat screen) and plays the
    /// state <paramref name="animationHash"/>.
    /// </summary>
    public static void ActivatePointer(RectTransform element, Vector3 offset, int animationHash)
    {
        if (!ShowPointer()) return;
        var point = element.CanvasPosition + new Vector2(offset.X, offset.Y);
        var screen = UI.CanvasToScreen(new Rect(point.X, point.Y, 0f, 0f), element.RootCanvas);
        PlacePointer(new Vector2(screen.X, screen.Y), animationHash);
    }

    /// <summary>Hides the pointer and switches the canvas off.</summary>
    public static void ResetPointer()
    {
        instance?.pointerAnimator?.GameObject.SetActive(false);
        if (tutorialCanvas != null) tutorialCanvas.Enabled = false;
    }

    /// <summary>Pins <paramref name="rectTransform"/> to a corner (or edge middle) of its parent, <paramref name="anchoredPosition"/> away from it.</summary>
    public static void AlignToCorner(RectTransform rectTransform, UIAnchorCorner corner, Vector2 anchoredPosition)
    {
        var anchor = AnchorOf(corner);
        rectTransform.LocalPosition = Vector3.Zero;
        rectTransform.AnchorMin = anchor;
        rectTransform.AnchorMax = anchor;
        rectTransform.Pivot = anchor;
        rectTransform.AnchoredPosition = anchoredPosition;
    }

    public static void UnloadStatic()
    {
        instance = null;
        tutorialCanvas = null;
        activeTransformCases = new List<TransformCase>();
        fadeTweenCase = null;
    }

    protected override void OnDestroy()
    {
        if (!ReferenceEquals(instance, this)) return;
        foreach (var transformCase in activeTransformCases) transformCase.Abandon();
        activeTransformCases.Clear();
        fadeTweenCase.KillActive();
        UnloadStatic();
    }

    private static bool IsLifted(RectTransform element)
    {
        foreach (var transformCase in activeTransformCases)
            if (transformCase.IsActive && ReferenceEquals(transformCase.RectTransform, element)) return true;
        return false;
    }

    // Shown over everything else on the canvas; false without a pointer to show.
    private static bool ShowPointer()
    {
        var pointer = instance?.pointerAnimator;
        if (pointer == null || tutorialCanvas == null) return false;
        pointer.GameObject.SetActive(true);
        pointer.Transform.SetAsLastSibling();
        tutorialCanvas.Enabled = true;
        return true;
    }

    private static void PlacePointer(Vector2 screenPoint, int animationHash)
    {
        var pointer = instance!.pointerAnimator!;
        var rect = pointer.GameObject.Rect();
        if (rect.Parent is RectTransform parent) rect.AnchoredPosition3D = new Vector3(parent.ScreenToLocal(screenPoint), 0f);
        pointer.Play(animationHash, -1, 0f);
        pointer.GetComponent<PointerHand>()?.Apply();
    }
}
