/*
 * Checks the tweens that drive UI values by running them on a UIStage, whose headless host
 * advances frames only when a test asks. The table-driven tests take one function that starts the
 * tween and another that reads the animated value back or picks the object to destroy, so a single
 * body serves targets of different types. Expected starting values repeat the layout set up in the
 * UIStage constructor, so a change there has to be matched here. Each test builds its own stage
 * and disposes it when it ends.
 */
using System.Numerics;
using Quorvane.Engine;

namespace Quorvane.Tests.Tween.UI;

public class UIValueTweenTests
{
    /// <summary>
    /// Flattens a value to its components in declaration order, so that vectors and colours compare
    /// as plain float arrays; the colour overload puts alpha last.
    /// </summary>
    private static float[] V(Vector2 v) => [v.X, v.Y];

    private static float[] V(Vector3 v) => [v.X, v.Y, v.Z];

    private static float[] V(Color c) => [c.R, c.G, c.B, c.A];

    /// <summary>
    /// Each row gives a name, a start function, a reader, and the values before and after. The two
    /// rows that set PreferredHeight or FillAmount do so before starting the tween, because that
    /// value is its starting point. The size row passes a depth of 99 that the two-component reader
    /// leaves out, and scaling 100 × 60 by 1.5 gives 150 × 90.
    /// </summary>
    public static TheoryData<string, Func<UIStage, TweenCase>, Func<UIStage, float[]>, float[], float[]> EntryPoints() => new()
    {
        { "anchored position", s => s.Panel.RectTransform.DOAnchoredPosition(new Vector2(700, 900), 0.5f), s => V(s.Panel.RectTransform.AnchoredPosition), [600, 1000], [700, 900] },
        { "anchored position of a graphic", s => s.Panel.DOAnchoredPosition(new Vector2(0, 0), 0.5f), s => V(s.Panel.RectTransform.AnchoredPosition), [600, 1000], [0, 0] },
        { "anchored position with depth", s => s.Panel.DOAnchoredPosition(new Vector3(620, 1040, -8), 0.5f), s => V(s.Panel.RectTransform.AnchoredPosition3D), [600, 1000, 0], [620, 1040, -8] },
        { "size", s => s.Panel.DOSize(new Vector3(300, 20, 99), 0.5f), s => V(s.Panel.RectTransform.SizeDelta), [100, 60], [300, 20] },
        { "size scale", s => s.Panel.RectTransform.DOSizeScale(1.5f, 0.5f), s => V(s.Panel.RectTransform.SizeDelta), [100, 60], [150, 90] },
        { "graphic colour", s => s.Panel.DOColor(new Color(0.2f, 0.4f, 0.6f, 0.8f), 0.5f), s => V(s.Panel.Color), [1, 1, 1, 1], [0.2f, 0.4f, 0.6f, 0.8f] },
        { "graphic fade", s => s.Panel.DOFade(0.25f, 0.5f), s => V(s.Panel.Color), [1, 1, 1, 1], [1, 1, 1, 0.25f] },
        { "group fade", s => s.Group.DOFade(0f, 0.5f), s => [s.Group.Alpha], [1], [0] },
        { "preferred height", s => { s.Layout.PreferredHeight = 40; return s.Layout.DOPreferredHeight(120, 0.5f); }, s => [s.Layout.PreferredHeight], [40], [120] },
        { "fill amount", s => s.Panel.DOFillAmount(0.25f, 0.5f), s => [s.Panel.FillAmount], [1], [0.25f] },
        { "sliced fill amount", s => { s.Bar.FillAmount = 0.2f; return s.Bar.DOFillAmount(0.9f, 0.5f); }, s => [s.Bar.FillAmount], [0.2f], [0.9f] },
        { "horizontal scroll", s => s.Scroll.DOHorizontalNormalizedPos(0.75f, 0.5f), s => [s.Scroll.HorizontalNormalizedPosition], [0], [0.75f] },
        { "vertical scroll", s => s.Scroll.DOVerticalNormalizedPos(0.25f, 0.5f), s => [s.Scroll.VerticalNormalizedPosition], [1], [0.25f] },
    };

    [Theory]
    [MemberData(nameof(EntryPoints))]
    public void EntryPointsFollowTheEasingAndEndExactly(string what, Func<UIStage, TweenCase> start, Func<UIStage, float[]> read, float[] from, float[] to)
    {
        using var stage = new UIStage();
        // QuadIn is set before any frame runs and differs clearly from a linear blend: a progress
        // of 0.5 becomes 0.25, so a tween that ignored its easing would miss the expected middle.
        var tween = start(stage).SetEasing(Ease.Type.QuadIn);

        // The loop stops on the first frame at or past the middle, so State may be a little over
        // 0.5; the expected value is computed from the State actually reached.
        stage.Host.RunUntil(() => tween.State >= 0.5f, 60, what);
        var e = tween.State * tween.State;
        var mid = read(stage);
        // At a State of 0.5 the anchored x going from 600 to 700 is expected at 600 + 100 × 0.25 =
        // 625.
        for (var i = 0; i < from.Length; i++)
            Assert.True(MathF.Abs(from[i] + (to[i] - from[i]) * e - mid[i]) < 1e-3f, $"{what}[{i}] at e={e}: {mid[i]}");

        stage.Finish(tween, what);
        // No tolerance here: the last step has to leave the target value itself, not a blend that
        // lands near it.
        Assert.Equal(to, read(stage));
    }

    [Fact]
    public void FontSizeShowsTheBlendTruncatedOnEveryTick()
    {
        using var stage = new UIStage();
        stage.Label.FontSize = 10;
        var tween = stage.Label.DOFontSize(13, 0.5f);
        // Collects the size after each frame; Distinct keeps first appearances in order, so the
        // list compared below also shows that no size is skipped.
        var seen = new List<float>();

        while (tween.IsActive)
        {
            stage.Frames(1);
            seen.Add(stage.Label.FontSize);
            // The blend is compared only while the tween is active; the frame that ends it is
            // covered by the final check for 13.
            if (tween.IsActive) Assert.Equal((int)(10 + 3 * tween.State), stage.Label.FontSize);
        }

        // Rounding would show 12 from the middle on; truncation holds 11 until two thirds.
        Assert.Equal([10f, 11f, 12f, 13f], seen.Distinct().ToArray());
        Assert.Equal(13f, stage.Label.FontSize);
    }

    [Fact]
    public void VerticalOffsetCurveShapesTheHeightAtTheRawProgress()
    {
        using var stage = new UIStage();
        var rect = stage.Panel.RectTransform;
        rect.AnchoredPosition = Vector2.Zero;
        // The curve falls from 3 to 1, so its factor is 1 at the end and the path still finishes
        // at the target height.
        var arc = AnimationCurve.Linear(0f, 3f, 1f, 1f);
        var tween = rect.DOAnchoredPositionWithVerticalOffset(new Vector2(100, 50), arc, 0.5f).SetEasing(Ease.Type.QuadIn);

        stage.Host.RunUntil(() => tween.State >= 0.5f);
        var s = tween.State;
        var e = s * s;
        // At s = 0.5 the eased progress is 0.25, so x is 25. The curve read at s gives 2 and y is
        // 50 × 2 × 0.25 = 25; read at the eased progress it would give 2.5 and y would be 31.25.
        Assert.Equal(100 * e, rect.AnchoredPosition.X, 2);
        Assert.Equal(50 * (3 - 2 * s) * e, rect.AnchoredPosition.Y, 2);

        stage.Finish(tween);
        Assert.Equal(new Vector2(100, 50), rect.AnchoredPosition);
    }

    [Fact]
    public void ShakeStaysWithinTheEasedAmplitudeAndEndsOnItsStart()
    {
        using var stage = new UIStage();
        var rect = stage.Panel.RectTransform;
        var start = rect.AnchoredPosition;
        var tween = stage.Panel.DOAnchoredPositionShake(20f, 0.5f);
        var farthest = 0f;

        while (tween.IsActive)
        {
            stage.Frames(1);
            var distance = Vector2.Distance(start, rect.AnchoredPosition);
            farthest = MathF.Max(farthest, distance);
            // The allowed distance grows with progress: at a State of 0.25 the panel may be at
            // most 5 units from its start. The ending frame is left out because the panel is then
            // back at its start.
            if (tween.IsActive) Assert.True(distance <= 20f * tween.State + 1e-3f, $"{distance} at {tween.State}");
        }

        // Without this lower bound a shake that never moved the panel would pass the other checks.
        Assert.True(farthest > 5f, $"farthest {farthest}");
        Assert.Equal(start, rect.AnchoredPosition);
    }

    [Fact]
    public void GraphicFadeKeepsColourChangesMadeMeanwhileAndGroupFadeLeavesColoursAlone()
    {
        using var stage = new UIStage();
        var graphicFade = stage.Panel.DOFade(0.5f, 0.3f);
        var groupFade = stage.Group.DOFade(0.5f, 0.3f);
        stage.Frames(5);
        // Replaces red, green and blue in mid-fade but hands the current alpha back, so the final
        // colour shows whether the fade writes alpha alone.
        stage.Panel.Color = new Color(1f, 0f, 0f, stage.Panel.Color.A);

        stage.Finish(graphicFade);
        stage.Finish(groupFade);

        Assert.Equal(new Color(1f, 0f, 0f, 0.5f), stage.Panel.Color);
        Assert.Equal(Color.White, stage.GroupChild.Color);
        // The group's alpha does not appear in the child's own Color; it shows only in the
        // collected draw commands, where the white child comes out at 0.5.
        var commands = new List<UIDrawCommand>();
        UIRenderer.Collect(commands);
        Assert.Equal(0.5f, commands.Single(c => c.Source == stage.GroupChild).Color.A, 4);
        Assert.Equal(0.5f, commands.Single(c => c.Source == stage.Panel).Color.A, 4);
    }

    /// <summary>
    /// The last row destroys the scroll view's content instead of the object holding the
    /// ScrollRect, so losing either one has to end a snap.
    /// </summary>
    public static TheoryData<string, Func<UIStage, TweenCase?>, Func<UIStage, GameObject>> DestroyedTargets() => new()
    {
        { "anchored position", s => s.Panel.DOAnchoredPosition(Vector2.Zero, 0.3f), s => s.Panel.GameObject },
        { "graphic fade", s => s.Panel.DOFade(0f, 0.3f), s => s.Panel.GameObject },
        { "group fade", s => s.Group.DOFade(0f, 0.3f), s => s.Group.GameObject },
        { "font size", s => s.Label.DOFontSize(40, 0.3f), s => s.Label.GameObject },
        { "scroll", s => s.Scroll.DOVerticalNormalizedPos(0f, 0.3f), s => s.Scroll.GameObject },
        { "snap, content destroyed", s => s.Scroll.DoSnapTargetTop(s.Items[5], 0.3f), s => s.Content.GameObject },
    };

    [Theory]
    [MemberData(nameof(DestroyedTargets))]
    public void DestroyedTargetsAreDroppedWithoutCallbacks(string what, Func<UIStage, TweenCase?> start, Func<UIStage, GameObject> owner)
    {
        using var stage = new UIStage();
        var calls = 0;
        var tween = start(stage)!.OnComplete(() => calls++);
        stage.Frames(3);

        GameObject.Destroy(owner(stage));
        // Thirty frames are half a second, longer than the 0.3 second tweens, so one that had
        // survived would have finished and called back by now.
        stage.Frames(30);

        Assert.False(tween.IsActive, what);
        Assert.Equal(0, calls);
    }
}
