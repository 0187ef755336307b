/*
 * Checks the built-in easing functions as pure mathematics, with no scene or clock. Some tests
 * walk the whole Ease.Type enum, so a new member is covered for its ends and its function as soon
 * as it is added. Others compare chosen points with known values, or look at behaviour outside the
 * unit range, in output and in input.
 */
using Quorvane.Engine;

namespace Quorvane.Tests.Tween;

public class EaseTests
{
    public static TheoryData<Ease.Type> AllTypes()
    {
        var data = new TheoryData<Ease.Type>();
        foreach (var type in Enum.GetValues<Ease.Type>()) data.Add(type);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllTypes))]
    public void EveryTypeStartsAtZeroAndEndsAtOne(Ease.Type type)
    {
        Assert.Equal(0f, Ease.Interpolate(0f, type), 5);
        Assert.Equal(1f, Ease.Interpolate(1f, type), 5);
    }

    [Fact]
    public void EveryTypeResolvesToItsOwnSharedFunction()
    {
        // Compares by reference, so two types fail only when they return the very same object.
        var seen = new HashSet<Ease.IEasingFunction>(ReferenceEqualityComparer.Instance);
        foreach (var type in Enum.GetValues<Ease.Type>())
        {
            var function = Ease.GetFunction(type);
            Assert.Same(function, Ease.GetFunction(type));
            Assert.True(seen.Add(function), $"{type} shares a function with another type");
            // Ties each function's class name to its enum name, which catches two types whose
            // functions have been swapped.
            Assert.StartsWith(type.ToString(), function.GetType().Name, StringComparison.Ordinal);
        }
    }

    /// <summary>
    /// Compared without tolerance, because a plain 2^(10·(p − 1)) gives about 0.001 rather than 0
    /// at p = 0; the ends need exact handling.
    /// </summary>
    [Theory]
    [InlineData(Ease.Type.ExpoIn)]
    [InlineData(Ease.Type.ExpoOut)]
    [InlineData(Ease.Type.ExpoInOut)]
    public void ExponentialEndsAreExact(Ease.Type type)
    {
        Assert.Equal(0f, Ease.Interpolate(0f, type));
        Assert.Equal(1f, Ease.Interpolate(1f, type));
    }

    /// <summary>
    /// Most points can be worked by hand. QuadOutIn is slow at both ends: 2·0.25² = 0.125, mirrored
    /// to 0.875. BackIn at 0.5 is 0.125 − 0.5 = −0.375. The bounce shapes derive from BounceOut:
    /// BounceIn at 0.2 is 1 − 0.9122426 = 0.0877574, and BounceInOut at 0.1 is half of that.
    /// Results are compared to four decimals.
    /// </summary>
    [Theory]
    [InlineData(Ease.Type.Linear, 0.25f, 0.25f)]
    [InlineData(Ease.Type.QuadIn, 0.5f, 0.25f)]
    [InlineData(Ease.Type.QuadOut, 0.5f, 0.75f)]
    [InlineData(Ease.Type.QuadOutIn, 0.25f, 0.125f)]
    [InlineData(Ease.Type.QuadOutIn, 0.75f, 0.875f)]
    [InlineData(Ease.Type.CubicOut, 0.5f, 0.875f)]
    [InlineData(Ease.Type.CubicInOut, 0.75f, 0.9375f)]
    [InlineData(Ease.Type.QuartOut, 0.5f, 0.9375f)]
    [InlineData(Ease.Type.QuartInOut, 0.25f, 0.03125f)]
    [InlineData(Ease.Type.QuintInOut, 0.75f, 0.984375f)]
    [InlineData(Ease.Type.SineInOut, 0.5f, 0.5f)]
    [InlineData(Ease.Type.CircOut, 0.5f, 0.8660254f)]
    [InlineData(Ease.Type.CircInOut, 0.25f, 0.0669873f)]
    [InlineData(Ease.Type.ExpoIn, 0.5f, 0.03125f)]
    [InlineData(Ease.Type.ExpoInOut, 0.25f, 0.015625f)]
    [InlineData(Ease.Type.BackIn, 0.5f, -0.375f)]
    [InlineData(Ease.Type.BounceOut, 0.36363637f, 1f)]
    [InlineData(Ease.Type.BounceOut, 0.54545456f, 0.7f)]
    [InlineData(Ease.Type.BounceIn, 0.5f, 0.28125f)]
    [InlineData(Ease.Type.BounceInOut, 0.25f, 0.140625f)]
    // Inside the third arc (8/11 <= p < 0.9), and where the in and in-out shapes reach it.
    [InlineData(Ease.Type.BounceOut, 0.8f, 0.9122426f)]
    [InlineData(Ease.Type.BounceOut, 0.85f, 0.9259545f)]
    [InlineData(Ease.Type.BounceIn, 0.2f, 0.0877574f)]
    [InlineData(Ease.Type.BounceInOut, 0.1f, 0.0438787f)]
    [InlineData(Ease.Type.BounceInOut, 0.9f, 0.9561213f)]
    // The in-out elastic's first half: ½·sin(13·π/2·2p)·2^(10·(2p − 1)).
    [InlineData(Ease.Type.ElastinInOut, 0.25f, -0.0110485f)]
    [InlineData(Ease.Type.ElastinInOut, 0.4f, -0.0734732f)]
    [InlineData(Ease.Type.ElastinInOut, 0.45f, -0.1134975f)]
    public void KeyPoints(Ease.Type type, float p, float expected) =>
        Assert.Equal(expected, Ease.Interpolate(p, type), 4);

    [Fact]
    public void OvershootingEasingsLeaveTheUnitRange()
    {
        Assert.True(Ease.Interpolate(0.7f, Ease.Type.BackIn) < 0f);
        Assert.True(Ease.Interpolate(0.3f, Ease.Type.BackOut) > 1f);
        var peaksAboveOne = 0;
        var wasAbove = false;
        for (var p = 0f; p <= 1f; p += 0.001f)
        {
            var above = Ease.Interpolate(p, Ease.Type.ElasticOut) > 1f;
            // Counts only the step from below to above, so a long stretch over 1 is one peak. Two
            // or more show a real oscillation, where a single overshoot like BackOut's would give
            // one.
            if (above && !wasAbove) peaksAboveOne++;
            wasAbove = above;
        }
        Assert.True(peaksAboveOne >= 2, $"ElasticOut crossed above 1 only {peaksAboveOne} time(s)");
    }

    /// <summary>
    /// 1.1² = 1.21, so the input is squared as given instead of being cut back to 1.
    /// </summary>
    [Fact]
    public void InputsAboveOneAreNotClamped() =>
        Assert.Equal(1.21f, Ease.Interpolate(1.1f, Ease.Type.QuadIn), 5);
}
