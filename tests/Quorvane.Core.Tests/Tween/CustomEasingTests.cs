/*
 * Covers easings defined by animation curves: how they are registered and looked up, what a failed
 * lookup returns, how a curve is mapped onto progress, and the hash behind lookup by number. The
 * curves passed to TweenScene become the registered set for that test, and Ease finds them by name
 * or by name hash. The mapping and hash tests need no scene because they call the functions
 * directly.
 */
using Quorvane.Engine;

namespace Quorvane.Tests.Tween;

public class CustomEasingTests
{
    private static AnimationCurve Line(float endTime, float endValue) => AnimationCurve.Linear(0f, 0f, endTime, endValue);

    [Fact]
    public void LookupByNameOrHashFindsTheFirstEntryOfAName()
    {
        using var scene = new TweenScene(customEasings:
        [
            new CustomEasingFunction("pop", Line(1f, 2f)),
            new CustomEasingFunction("pop", Line(1f, 5f)),
            new CustomEasingFunction("slow", Line(1f, 1f)),
        ]);

        // The two "pop" entries end at 2 and 5, so the value at progress 1 tells which was found.
        var pop = Ease.GetCustomEasingFunction("pop");
        Assert.Equal(2f, pop.Interpolate(1f), 5);
        Assert.Same(pop, Ease.GetCustomEasingFunction(EasingNameHash.Of("pop")));
        Assert.Equal("slow", Ease.GetCustomEasingFunction("slow").Name);
        Assert.DoesNotContain(scene.Host.Logs.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void MissingNamesLogAndYieldTheDefaultCurve()
    {
        using var scene = new TweenScene();

        var byName = Ease.GetCustomEasingFunction("nowhere");
        var byHash = Ease.GetCustomEasingFunction(12345);

        Assert.Equal("default", byName.Name);
        Assert.Same(byName, byHash);
        Assert.Equal(0.5f, byName.Interpolate(0.5f), 5);
        // This is 3p² − 2p³ at p = 0.25, about 0.156. The midpoint alone could not tell this curve
        // from a straight line, as both give 0.5 there.
        Assert.Equal(3f * 0.25f * 0.25f - 2f * 0.25f * 0.25f * 0.25f, byName.Interpolate(0.25f), 5);
        Assert.True(scene.Host.Logs.Contains("[Tween]: Custom easing nowhere is missing!", LogLevel.Error));
        Assert.True(scene.Host.Logs.Contains("[Tween]: Custom easing is missing!", LogLevel.Error));
    }

    [Fact]
    public void CurveEasingsSpanTheWholeCurve()
    {
        var longCurve = Line(2f, 1f);
        var easing = new AnimationCurveEasingFunction(longCurve);
        // Progress is scaled by the curve's end time: 0.5 on a curve of length 2 reads time 1.
        // Used unscaled, it would read 0.25 instead of 0.5.
        Assert.Equal(longCurve.Evaluate(1f), easing.Interpolate(0.5f), 5);
        Assert.Equal(1f, easing.Interpolate(1f), 5);
        Assert.Equal(longCurve.Evaluate(1.5f), new CustomEasingFunction("c", longCurve).Interpolate(0.75f), 5);
    }

    /// <summary>
    /// Expected values are literals because the hash must be the same in every run, which
    /// string.GetHashCode does not promise. The second constant overflows int, so it needs
    /// unchecked to compile and to wrap as the hash does.
    /// </summary>
    [Theory]
    [InlineData("abc", 1099313834)]
    [InlineData("", unchecked(5381 + 5381 * 1566083941))]
    public void NameHashIsTheFixedStringHash(string text, int expected)
        => Assert.Equal(expected, EasingNameHash.Of(text));
}
