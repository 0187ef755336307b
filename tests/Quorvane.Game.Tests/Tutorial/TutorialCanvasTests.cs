/*
 * Drives the tutorial canvas and the tutorial registry directly, without a tutorial running that
 * would move the hand or lift buttons by itself. The tests lift interface elements with
 * ActivateTutorialCanvas, point the hand with ActivatePointer or pin the message box with
 * AlignToCorner, then run frames and compare the layout. Both the canvas and the registry are
 * reached through static members, so the tests work on the state of the level opened last. Frames
 * matter here: a lifted element gets its place, and the dimming its full strength, only after some
 * have run.
 */
using System.Numerics;
using Quorvane.Engine;
using Quorvane.Testing;

namespace Quorvane.Tests.Tutorial;

/// <summary>The tutorial canvas and registry on a game scene no tutorial runs in (level 2): lifting, putting back, the dimming, the corners.</summary>
public sealed class TutorialCanvasTests : TutorialTest
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each row of a theory also starts from a
    /// freshly opened level 2.
    /// </summary>
    public TutorialCanvasTests() => OpenLevel(2);

    [Fact]
    public void The_registry_keeps_one_entry_per_tutorial_and_forgets_only_what_it_holds()
    {
        var hammer = Tutorial(TutorialID.PUHammer);
        // A copy, so that the comparisons below hold a fixed list against the registry rather than
        // the registry against itself.
        var before = TutorialController.RegisteredTutorials.ToArray();

        TutorialController.RegisterTutorial(hammer);
        Assert.Equal(before, TutorialController.RegisteredTutorials);
        // This instance was never registered, so removing it has to leave the list as it was.
        TutorialController.RemoveTutorial(new PUTNTTutorial());
        Assert.Equal(before, TutorialController.RegisteredTutorials);
        Assert.Null(TutorialController.GetTutorial((TutorialID)42));

        TutorialController.RemoveTutorial(hammer);
        Assert.Null(TutorialController.GetTutorial(TutorialID.PUHammer));
    }

    [Fact]
    public void A_button_lifted_out_of_the_bar_row_sits_over_its_placeholder_a_frame_later_and_goes_back_to_its_slot()
    {
        // Level 16 has a power-up tutorial of its own that would use the same canvas; finishing
        // them first leaves the lifting to this test.
        FinishTutorials(GameTest.PowerUpTutorials);
        OpenLevel(16);
        Host.RunFrames(30);
        var tnt = Button(PUType.TNT).GameObject.Rect();
        var row = tnt.Parent!;
        // The full placement in the row is noted before the lift, because the reset has to restore
        // all four values, not just the parent.
        var (slot, place, size, anchor) = (tnt.SiblingIndex, tnt.AnchoredPosition, tnt.SizeDelta, tnt.AnchorMin);
        var screen = tnt.ScreenRect;
        var others = new[] { Button(PUType.Hammer), Button(PUType.Drill) }.Select(item => item.GameObject.Rect().ScreenRect).ToArray();

        // The placeholder takes over the button's sibling index, which keeps the other buttons
        // from closing the gap. The lifted button is not placed at once: the reposition is still
        // pending right after the call and done when the frames below have run.
        TutorialCanvasController.ActivateTutorialCanvas(tnt, createDummy: true, fadeImage: true);
        var transformCase = Assert.Single(TutorialCanvasController.ActiveTransformCases);
        Assert.True(transformCase.IsRepositionPending);
        Assert.Equal(slot, row.Find(TutorialCanvasController.TransformCase.DUMMY_NAME)!.SiblingIndex);
        Host.RunFrames(2);
        Assert.False(transformCase.IsRepositionPending);
        AssertNear(screen.Center, tnt.ScreenRect.Center, "the lifted button over its old slot");
        Assert.Equal(screen.Size, tnt.ScreenRect.Size);
        Assert.Equal(others, new[] { Button(PUType.Hammer), Button(PUType.Drill) }.Select(item => item.GameObject.Rect().ScreenRect));

        TutorialCanvasController.ResetTutorialCanvas();
        Host.RunFrames(2);
        Assert.Same(row, tnt.Parent);
        Assert.Equal((slot, place, size, anchor), (tnt.SiblingIndex, tnt.AnchoredPosition, tnt.SizeDelta, tnt.AnchorMin));
        Assert.Null(row.Find(TutorialCanvasController.TransformCase.DUMMY_NAME));
        // Exact equality here, while the lifted button's centre above may be off by less than a
        // pixel: once back in the row, nothing may have drifted.
        Assert.Equal(screen, tnt.ScreenRect);
        Assert.False(TutorialCanvasController.IsFadeShown);
        Assert.False(CanvasOn);
    }

    [Fact]
    public void Lifting_with_the_dimming_already_shown_does_not_fade_it_in_again()
    {
        var fade = TutorialCanvasController.Instance!.fadeCanvasGroup!;
        TutorialCanvasController.ActivateTutorialCanvas(Button(PUType.Hammer).GameObject.Rect(), true, true);
        Host.RunFrames(30);
        Assert.Equal(1f, fade.Alpha);

        // One frame is run on purpose: a fade started again from zero would still be well short of
        // 1 and show up here. The second lift also adds to the first instead of replacing it,
        // hence two active cases.
        TutorialCanvasController.ActivateTutorialCanvas(Box.RectTransform!, false, true);
        Host.RunFrames(1);
        Assert.Equal(1f, fade.Alpha);
        Assert.Equal(2, TutorialCanvasController.ActiveTransformCases.Count);
    }

    public static TheoryData<string> PointerStates => new() { "Swipe Up", "Swipe Down", "Show", "Click" };

    [Theory]
    [MemberData(nameof(PointerStates))]
    public void Each_pointer_state_plays_on_the_hand_and_keeps_the_pointer_on_its_target(string state)
    {
        var target = Board.Tiles[0].Transform.Position;
        var hand = Pointer.Find("Hand")!.GameObject.Rect();

        TutorialCanvasController.ActivatePointer(target, AnimationPlayer.StringToHash(state));
        // Collects the distinct places of the hand over 60 frames. A still hand gives 1 and one
        // that jumps between two places gives 2, so more than 10 means it is really animated,
        // while the pointer around it stays on the target.
        var places = new HashSet<Vector2>();
        for (var frame = 0; frame < 60; frame++)
        {
            Host.Step(Host.FrameStep);
            places.Add(hand.AnchoredPosition);
        }

        Assert.Equal(state, TutorialCanvasController.Instance!.pointerAnimator!.CurrentState!.Name);
        Assert.True(places.Count > 10, $"the hand moves in \"{state}\"");
        AssertNear(OnScreen(target), PointerOnScreen, "the pointer on its target");
        Assert.True(CanvasOn);
        TutorialCanvasController.ResetPointer();
        // Both have to be off, as either one being true makes the condition true.
        Assert.False(TutorialCanvasController.IsPointerShown || CanvasOn);
    }

    public static TheoryData<TutorialCanvasController.UIAnchorCorner, float, float> Corners => new()
    {
        // corner, the anchor point it selects
        { TutorialCanvasController.UIAnchorCorner.TopLeft, 0f, 1f },
        { TutorialCanvasController.UIAnchorCorner.TopCenter, 0.5f, 1f },
        { TutorialCanvasController.UIAnchorCorner.MiddleRight, 1f, 0.5f },
        { TutorialCanvasController.UIAnchorCorner.BottomCenter, 0.5f, 0f },
        { TutorialCanvasController.UIAnchorCorner.BottomRight, 1f, 0f },
    };

    [Theory]
    [MemberData(nameof(Corners))]
    public void A_box_aligned_to_a_corner_sits_that_far_from_the_same_point_of_its_parent(TutorialCanvasController.UIAnchorCorner corner, float x, float y)
    {
        var box = Box.RectTransform!;
        var parent = (RectTransform)box.Parent!;

        TutorialCanvasController.AlignToCorner(box, corner, new Vector2(0f, 755f));

        var anchor = new Vector2(x, y);
        // With both anchors and the pivot on the same point, the box's offset is measured from
        // that point of the parent to the same point of the box.
        Assert.Equal((anchor, anchor, anchor), (box.AnchorMin, box.AnchorMax, box.Pivot));
        var parentRect = parent.CanvasRect;
        var boxRect = box.CanvasRect;
        // The anchor picks a point inside each rectangle: (1, 0) gives the right end of the bottom
        // edge, (0.5, 1) the middle of the top edge.
        var parentPoint = parentRect.Min + anchor * parentRect.Size;
        var boxPoint = boxRect.Min + anchor * boxRect.Size;
        // The rectangles are in canvas measure, so the difference is divided by the parent's scale
        // to get back to its own units: at a scale of 0.5, a gap of 377.5 reads as 755.
        Assert.Equal(new Vector2(0f, 755f), (boxPoint - parentPoint) / RectPlacement.CanvasScaleOf(parent), new ToleranceComparer());
    }

    private sealed class ToleranceComparer : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 0.01f;

        /// <summary>
        /// Equal values must share a hash code, and closeness within 0.01 cannot be read from a
        /// hash of the coordinates, so one constant serves for all.
        /// </summary>
        public int GetHashCode(Vector2 value) => 0;
    }
}
