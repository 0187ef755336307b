/*
 * Checks the tweens that scroll a view until a chosen item sits at its top or bottom. Each table
 * row names a setup, an item, the snap call, the content position expected at the end and, where
 * it applies, the item's place relative to the view's top-left corner. The shared test applies the
 * setup to a UIStage, runs the snap to its end and compares both. Two further tests cover stopped
 * game time and a view without content.
 */
using System.Numerics;
using Quorvane.Engine;

namespace Quorvane.Tests.Tween.UI;

public class ScrollSnapTests
{
    /// <summary>How the stage's scroll view is set up before a snap.</summary>
    public sealed record Setup(bool Horizontal = true, bool Vertical = true, ScrollMovement Movement = ScrollMovement.Unrestricted, Vector2 ContentStart = default, float ViewScale = 1f, float ItemHeight = UIStage.ITEM_HEIGHT);

    // The content is anchored to the view's top-left, so the snapped point lands on that corner.
    // Items are 100 high in a 400-high view, 100 apart, with their pivot at their top-left.
    public static TheoryData<string, Setup, int, Func<ScrollRect, RectTransform, TweenCase?>, Vector2, Vector2?> Snaps() => new()
    {
        { "top", new Setup(), 3, (v, r) => v.DoSnapTargetTop(r, 0.3f), new Vector2(0, 300), Vector2.Zero },
        { "top with offsets", new Setup(), 3, (v, r) => v.DoSnapTargetTop(r, 0.3f, offsetX: -40, offsetY: 50), new Vector2(40, 250), new Vector2(40, -50) },
        // Lifted by half the view (200) plus the item's height: a 100-high item ends flush with the bottom...
        { "bottom", new Setup(), 6, (v, r) => v.DoSnapTargetBottom(r, 0.3f), new Vector2(0, 300), new Vector2(0, -300) },
        // ...while a taller one ends partly below it, as the lift grows with the item.
        { "bottom, tall item", new Setup(ItemHeight: 150), 6, (v, r) => v.DoSnapTargetBottom(r, 0.3f), new Vector2(0, 250), new Vector2(0, -350) },
        { "vertical only zeroes x", new Setup(Horizontal: false, ContentStart: new Vector2(37, 0)), 2, (v, r) => v.DoSnapTargetTop(r, 0.3f, offsetX: 25), new Vector2(0, 200), Vector2.Zero },
        { "horizontal only zeroes y", new Setup(Vertical: false, ContentStart: new Vector2(0, 120)), 2, (v, r) => v.SnapToTarget(r.CanvasPosition, 0.3f, offsetX: -100), new Vector2(100, 0), new Vector2(100, -200) },
        { "scaled view", new Setup(ViewScale: 2f), 3, (v, r) => v.DoSnapTargetTop(r, 0.3f), new Vector2(0, 300), Vector2.Zero },
        { "clamped past the end", new Setup(Movement: ScrollMovement.Clamped), 11, (v, r) => v.DoSnapTargetTop(r, 0.3f), new Vector2(0, 800), null },
        { "clamped before the start", new Setup(Movement: ScrollMovement.Clamped, ContentStart: new Vector2(0, 500)), 0, (v, r) => v.DoSnapTargetBottom(r, 0.3f), Vector2.Zero, null },
    };

    /// <summary>
    /// Item 3 starts 300 below the corner, so a top snap moves the content up by 300; an offset of
    /// 50 makes that 250. An axis the view cannot scroll ends at 0 whatever its start or offset, as
    /// with the 37 in the vertical row.
    /// </summary>
    [Theory]
    [MemberData(nameof(Snaps))]
    public void SnapsBringTheTargetToTheContentsReferenceCorner(string what, Setup setup, int itemIndex, Func<ScrollRect, RectTransform, TweenCase?> snap, Vector2 contentEnd, Vector2? itemFromCorner)
    {
        using var stage = new UIStage();
        stage.Scroll.Horizontal = setup.Horizontal;
        stage.Scroll.Vertical = setup.Vertical;
        stage.Scroll.MovementType = setup.Movement;
        stage.Scroll.Transform.LocalScale = new Vector3(setup.ViewScale, setup.ViewScale, 1f);
        stage.Content.AnchoredPosition = setup.ContentStart;
        // Only the height changes. The pivot is at the top-left, so the items' tops stay 100 apart
        // and taller items overlap.
        foreach (var each in stage.Items) each.SizeDelta = each.SizeDelta with { Y = setup.ItemHeight };
        var item = stage.Items[itemIndex];

        var tween = snap(stage.Scroll, item)!;
        stage.Finish(tween, what);
        stage.Frames(1);

        Assert.Equal(contentEnd, stage.Content.AnchoredPosition);
        // Clamped rows give no item position, since the stop at the content's edge keeps the item
        // from the corner: item 11 would need 1100 but the content halts at 800.
        if (itemFromCorner is not { } expected) return;
        var corner = new Vector2(stage.View.X, stage.View.YMax);
        // Expected distances are in the view's own units and have to be scaled to compare canvas
        // positions. The content position above needs no scaling: at scale 2 it still ends at 300.
        Assert.True(Vector2.Distance(corner + expected * setup.ViewScale, item.CanvasPosition) < 1e-3f, $"{what}: item at {item.CanvasPosition}, corner {corner}");
    }

    [Fact]
    public void SnapRunsOnGameTime()
    {
        using var stage = new UIStage();
        Time.TimeScale = 0f;
        try
        {
            // Item 4 calls for a scroll of 400, so a position still at zero after the frames means
            // that the snap has not advanced at all.
            stage.Scroll.DoSnapTargetTop(stage.Items[4], 0.1f);
            stage.Frames(30);
            Assert.Equal(Vector2.Zero, stage.Content.AnchoredPosition);
        }
        finally
        {
            // The time scale is static, so it is put back even when the assert throws.
            Time.TimeScale = 1f;
        }
    }

    /// <summary>
    /// Callers must expect null from a snap, as there is nothing to move without content.
    /// </summary>
    [Fact]
    public void SnapWithoutContentStartsNothing()
    {
        using var stage = new UIStage();
        stage.Scroll.Content = null;

        Assert.Null(stage.Scroll.SnapToTarget(Vector2.Zero, 0.1f));
    }
}
