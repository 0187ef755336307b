/*
 * Covers two kinds of small authored values: pairs, where Lerp blends from the first value to the
 * second, and toggles, where Handle returns either the toggle's own value or the fallback passed
 * in. The toggle table runs each row with the switch on and off, so one row proves both outcomes.
 */
using System.Numerics;
using Quorvane.Engine;

namespace Quorvane.Tests.Shared;

public sealed class DuoAndToggleTests
{
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0.25f, 1.25f)]
    [InlineData(1f, 2f)]
    [InlineData(-3f, 1f)]   // clamped below
    [InlineData(1.75f, 2f)] // clamped above, as a pitch series that ran past its steps
    public void DuoFloatLerpClampsItsRatio(float t, float expected)
    {
        // With the pair 1 and 2, a ratio of 0.25 gives 1 + 0.25 * 1 = 1.25, while 1.75 is cut to 1
        // and gives 2. The 5 is the number of decimals compared.
        Assert.Equal(expected, new DuoFloat(1f, 2f).Lerp(t), 5);
    }

    [Fact]
    public void DuoFloatLerpRunsDownwardsRanges()
    {
        // 10 + (0 - 10) * 0.25 = 7.5. The first value may be the larger one, so a clamp must act
        // on the ratio and not assume that the result lies above the first value.
        Assert.Equal(7.5f, new DuoFloat(10f, 0f).Lerp(0.25f), 5);
    }

    [Fact]
    public void DuoIntKeepsItsPair()
    {
        var range = new DuoInt(3, 9);

        Assert.Equal((3, 9), (range.firstValue, range.secondValue));
    }

    /// <summary>
    /// A row takes the switch as an argument and builds its toggle on the spot. Its fallback must
    /// differ from its value, or the check with the switch off would fail.
    /// </summary>
    public static TheoryData<Func<bool, object?>, object?> Toggles => new()
    {
        { on => new IntToggle(on, 5).Handle(1), 5 },
        { on => new BoolToggle(on, true).Handle(false), true },
        { on => new FloatToggle(on, 0.5f).Handle(2f), 0.5f },
        { on => new LongToggle(on, 1L << 40).Handle(3L), 1L << 40 },
        { on => new DoubleToggle(on, 0.25).Handle(1.0), 0.25 },
        { on => new StringToggle(on, "remote").Handle("authored"), "remote" },
        { on => new Vector2Toggle(on, Vector2.One).Handle(Vector2.Zero), Vector2.One },
        { on => new Vector3Toggle(on, Vector3.UnitY).Handle(Vector3.Zero), Vector3.UnitY },
    };

    [Theory]
    [MemberData(nameof(Toggles))]
    public void ToggleReplacesTheFallbackOnlyWhenEnabled(Func<bool, object?> handle, object? value)
    {
        Assert.Equal(value, handle(true));
        Assert.NotEqual(value, handle(false));
    }

    [Fact]
    public void ReferenceTogglesHandOverTheirObjects()
    {
        var clip = new AudioClip("click", new float[8], 1, 8000);
        var fallback = new object();

        Assert.Same(clip, new AudioClipToggle(true, clip).Handle(null));
        Assert.Null(new AudioClipToggle(false, clip).Handle(null));
        Assert.Same(fallback, new ObjectToggle(false, "x").Handle(fallback));
        // An enabled toggle wins even when its value is empty.
        Assert.Null(new StringToggle(true).Handle("authored"));
    }

    [Fact]
    public void AuthoredFieldsCanBeFlippedAfterCreation()
    {
        var toggle = new IntToggle();
        // A toggle made without arguments is off, so the fallback 4 passes through.
        Assert.Equal(4, toggle.Handle(4));

        toggle.enabled = true;
        toggle.value = 9;

        Assert.Equal(9, toggle.Handle(4));
    }
}
