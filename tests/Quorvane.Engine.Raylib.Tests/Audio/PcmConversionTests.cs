/*
 * Pins the conversion of float samples to 16-bit PCM and of the engine's pan to raylib's,
 * including out-of-range and NaN input.
 */
using Quorvane.Engine.Raylib;

namespace Quorvane.Tests;

public class PcmConversionTests
{
    [Fact]
    public void SamplesScaleRoundAndClipIntoSixteenBits()
    {
        float[] source = [0f, 1f, -1f, 0.5f, -0.5f, 1e-6f, 2f, -3f, float.PositiveInfinity, float.NegativeInfinity, float.NaN];
        // The scale is 32767 on both sides, so -1 gives -32767 and -32768 is not used. 0.5 gives
        // 16383.5, rounded to 16384; infinities clip like any other excess, and NaN becomes
        // silence.
        short[] expected = [0, 32767, -32767, 16384, -16384, 0, 32767, -32767, 32767, -32767, 0];
        var destination = new short[source.Length];

        PcmConversion.ToPcm16(source, destination);

        Assert.Equal(expected, destination);
    }

    [Fact]
    public void ADestinationLongerThanTheSourceKeepsItsTail()
    {
        // Rented buffers are often longer than the clip; only the clip's part may be written.
        var destination = new short[] { 7, 7, 7 };

        PcmConversion.ToPcm16([1f], destination);

        Assert.Equal(new short[] { 32767, 7, 7 }, destination);
    }

    [Fact]
    public void AShortDestinationIsRefused() =>
        Assert.Throws<ArgumentException>(() => PcmConversion.ToPcm16([0f, 0f], new short[1]));

    /// <summary>
    /// The expected values follow (1 - pan) / 2 after clamping pan to -1..1: -0.5 gives 0.75 and -4
    /// gives 1. NaN falls back to the centre.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.5f)]
    [InlineData(-1f, 1f)]
    [InlineData(1f, 0f)]
    [InlineData(-0.5f, 0.75f)]
    [InlineData(0.5f, 0.25f)]
    [InlineData(-4f, 1f)]
    [InlineData(4f, 0f)]
    [InlineData(float.NaN, 0.5f)]
    public void PanMapsOntoRaylibsRangeWithOneOnTheLeft(float pan, float expected) =>
        Assert.Equal(expected, PcmConversion.ToRaylibPan(pan), 6);
}
