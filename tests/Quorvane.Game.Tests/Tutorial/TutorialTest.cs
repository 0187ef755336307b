using System.Numerics;
using Quorvane.Engine;
using Quorvane.Testing;

namespace Quorvane.Tests.Tutorial;

/// <summary>A game test that reads the tutorial canvas as the player sees it: the hand, the dimming, the message box and what is lifted.</summary>
public abstract class TutorialTest : GameTest
{
    public static RectTransform Pointer => TutorialCanvasController.Instance!.pointerAnimator!.GameObject.Rect();

    public static MessageBox Box => UIController.GetPage<UIGame>()!.MessageBox;

    public static string? MessageShown => Box.IsShown ? Box.MessageText!.Value : null;

    public static bool CanvasOn => TutorialCanvasController.TutorialCanvas!.Enabled;

    public static PUUIBehavior Button(PUType type) => PUController.PowerUpsUIController!.GetPanel(type)!;

    /// <summary>Where the hand's fingertip is on the screen, in pixels.</summary>
    public static Vector2 PointerOnScreen => Pointer.ScreenRect.Center;

    /// <summary>Where a world point shows on the screen through the main camera, in pixels.</summary>
    public static Vector2 OnScreen(Vector3 world)
    {
        var point = Camera.Main!.WorldToScreenPoint(world);
        return new Vector2(point.X, point.Y);
    }

    public static void AssertNear(Vector2 expected, Vector2 actual, string what) =>
        Assert.True(Vector2.Distance(expected, actual) < 1f, $"{what}: expected {expected}, got {actual}");

    /// <summary>The message as the tutorial shows it: the highlight colour's code in place of {0}.</summary>
    public static string Formatted(string message) => string.Format(message, "#FF0000FF");

    /// <summary>The message box's place: its pinned corner and its distance from it.</summary>
    public static (Vector2 Anchor, Vector2 Position) BoxPlacement => (Box.RectTransform!.AnchorMin, Box.RectTransform.AnchoredPosition);
}
