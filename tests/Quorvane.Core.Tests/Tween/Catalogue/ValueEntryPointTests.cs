/*
 * Runs the tween entry points listed in CatalogueRows against live objects, then pins down the
 * value tweens with rules of their own: font size, layer weight and text fade. For the shared
 * theories a row prepares a target, starts its tween and reads the value back, so one test body
 * covers every row. Expected values are computed from the tween's own State rather than from
 * elapsed time, which keeps the checks independent of frame length. The single-purpose tests build
 * their component by hand and watch it frame by frame.
 */
using System.Numerics;
using Quorvane.Engine;

namespace Quorvane.Tests.Tween.Catalogue;

public class ValueEntryPointTests
{
    public static TheoryData<CatalogueRow> Rows() => CatalogueRows.Table();

    [Theory]
    [MemberData(nameof(Rows))]
    public void StartsFromTheCurrentValuePassesTheEasedMidpointAndEndsExactly(CatalogueRow row)
    {
        using var scene = new TweenScene();
        var target = new GameObject(row.Name);
        row.Prepare(target);
        var tween = row.Start(target).SetEasing(Ease.Type.QuadIn);

        scene.Frames(1);
        // After one frame the value must still lie near From; a tween that captured a wrong start
        // would already be off here.
        AssertNear(row.From + (row.To - row.From) * Ease.Interpolate(tween.State, Ease.Type.QuadIn), row.Read(target), row.Name);

        scene.Host.RunUntil(() => tween.State >= 0.5f, 120, row.Name);
        // QuadIn squares the state, so 0.5 gives 0.25. The upper bound of 0.3 matches a state of
        // about 0.548, which leaves room for the frame that first passes the midpoint to overshoot
        // it a little.
        var eased = Ease.Interpolate(tween.State, Ease.Type.QuadIn);
        // QuadIn lags behind linear: a case that ignored the easing would sit near the halfway value.
        Assert.InRange(eased, 0.25f, 0.3f);
        AssertNear(row.From + (row.To - row.From) * eased, row.Read(target), row.Name);

        scene.Host.RunUntil(() => !tween.IsActive, 120, row.Name);
        // No tolerance here: the last tick has to write the target value itself, not an
        // interpolation that lands close to it.
        Assert.Equal(row.To, row.Read(target));
    }

    [Theory]
    [MemberData(nameof(Rows))]
    public void DestroyedTargetsAreDroppedWithoutCallbacksButMaterialsRunToTheEnd(CatalogueRow row)
    {
        using var scene = new TweenScene();
        var target = new GameObject(row.Name);
        row.Prepare(target);
        var completed = false;
        var tween = row.Start(target).OnComplete(() => completed = true);
        scene.Frames(3);

        GameObject.Destroy(target);
        scene.Frames(90);

        // A material cannot tell it was thrown away with its renderer.
        var isMaterial = row.Name.StartsWith("material", StringComparison.Ordinal);
        // Both outcomes are checked by one assertion: material rows must have completed, and all
        // other rows must have ended without their callback.
        Assert.Equal(isMaterial, completed);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void FontSizeMovesInWholeStepsTruncatedTowardZero()
    {
        using var scene = new TweenScene();
        var text = new GameObject("label").AddComponent<TextMesh>();
        text.FontSize = 10f;
        var tween = text.DOFontSize(13, 1f);

        var seen = new List<float>();
        while (tween.IsActive)
        {
            scene.Frames(1);
            Assert.Equal(MathF.Truncate(text.FontSize), text.FontSize);
            // At state 0.5 the raw value is 11.5 and the text must show 11. The check is skipped
            // on the frame that ends the tween, whose value is covered after the loop.
            if (tween.IsActive) Assert.Equal(MathF.Truncate(10f + 3f * tween.State), text.FontSize);
            seen.Add(text.FontSize);
        }

        // Distinct keeps the order of first appearance, so this shows that no whole step is
        // skipped and that 13 is reached last.
        Assert.Equal([10f, 11f, 12f, 13f], seen.Distinct());
        Assert.Equal(13f, text.FontSize);
    }

    [Fact]
    public void LayerWeightStaysWithinZeroAndOneWhereOtherFloatsOvershoot()
    {
        using var scene = new TweenScene();
        var target = new GameObject("rig");
        var player = target.AddComponent<AnimationPlayer>();
        player.AddLayer("Upper", 0f);
        var camera = target.AddComponent<Camera>();
        camera.OrthographicSize = 0f;
        // Layer 1 is the added "Upper" layer, since index 0 is already taken by the base layer.
        // Both tweens run from 0 to 1 with the same easing and duration, so any difference in
        // their peaks comes from how the target takes the value.
        var weightTween = player.DOLayerWeight(1, 1f, 0.5f).SetEasing(Ease.Type.BackOut);
        camera.DOSize(1f, 0.5f).SetEasing(Ease.Type.BackOut);

        float peakWeight = 0f, peakSize = 0f;
        while (weightTween.IsActive)
        {
            scene.Frames(1);
            peakWeight = MathF.Max(peakWeight, player.GetLayerWeight(1));
            peakSize = MathF.Max(peakSize, camera.OrthographicSize);
        }

        // Proves that the easing really overshoots in this run; without it, a weight peak of
        // exactly 1 would say nothing about clamping.
        Assert.True(peakSize > 1.05f, $"size peak {peakSize}");
        Assert.Equal(1f, peakWeight);
        Assert.Equal(1f, player.GetLayerWeight(1));
    }

    [Fact]
    public void UnknownLayerNameWarnsOnceLeavesTheWeightsAndStillCompletes()
    {
        using var scene = new TweenScene();
        var player = new GameObject("rig").AddComponent<AnimationPlayer>();
        player.AddLayer("Upper", 0.5f);
        var completed = false;
        player.DOLayerWeight("Missing", 0f, 0.2f).OnComplete(() => completed = true);

        scene.Host.RunSeconds(0.5f);

        Assert.True(completed);
        Assert.Equal(1f, player.GetLayerWeight(0));
        Assert.Equal(0.5f, player.GetLayerWeight(1));
        // The tween lives for many frames, so a single entry means the warning is not repeated on
        // each tick.
        Assert.Single(scene.Host.Logs.Entries, e => e.Message.Contains("no animation layer", StringComparison.Ordinal));
    }

    [Fact]
    public void TextFadeKeepsAColourChangeMadeWhileItRuns()
    {
        using var scene = new TweenScene();
        var text = new GameObject("label").AddComponent<TextMesh>();
        var tween = text.DOFade(0f, 0.5f);
        scene.Frames(5);

        // The current alpha is carried over, so only the colour channels change and the fade is
        // not disturbed. The fade must in turn write alpha alone, or the green would be lost.
        text.Color = new Color(0f, 1f, 0f, text.Color.A);
        scene.Host.RunUntil(() => !tween.IsActive);

        Assert.Equal(new Color(0f, 1f, 0f, 0f), text.Color);
    }

    /// <summary>
    /// Measures one distance over all four components, so a stray change in any of them fails the
    /// row too.
    /// </summary>
    private static void AssertNear(Vector4 expected, Vector4 actual, string what) =>
        Assert.True(Vector4.Distance(expected, actual) < 1e-4f, $"{what}: expected {expected}, got {actual}");
}
