/*
 * Checks the translation of keys and colours between the engine and raylib. The first test walks
 * the whole Key enum, so a newly added key without a mapping fails here; the others pin chosen
 * values.
 */
using Quorvane.Engine;
using Quorvane.Engine.Raylib;
using Raylib_cs;

namespace Quorvane.Tests;

public class RaylibMappingTests
{
    [Fact]
    public void EveryEngineKeyHasItsOwnRaylibKeyAndBack()
    {
        // Holds the codes taken so far, with their engine key. Both loops share it, and the first
        // must finish before the second starts, so that second codes are compared with the main
        // codes of all keys.
        var seen = new Dictionary<KeyboardKey, Key>();
        foreach (var key in Enum.GetValues<Key>())
        {
            if (key == Key.None) continue;
            var code = RaylibKeyMap.ToRaylib(key);
            Assert.NotEqual(KeyboardKey.Null, code);
            Assert.True(seen.TryAdd(code, key), $"{key} and {seen.GetValueOrDefault(code)} share {code}.");
            Assert.Equal(key, RaylibKeyMap.FromRaylib(code));
        }
        // A second code means its key alone: it never shadows another key's own code.
        foreach (var key in Enum.GetValues<Key>())
        {
            var alternate = RaylibKeyMap.AlternateOf(key);
            if (alternate == KeyboardKey.Null) continue;
            Assert.True(seen.TryAdd(alternate, key), $"{key}'s second code {alternate} is also {seen.GetValueOrDefault(alternate)}'s.");
            Assert.Equal(key, RaylibKeyMap.FromRaylib(alternate));
        }
        Assert.Equal(KeyboardKey.Null, RaylibKeyMap.ToRaylib(Key.None));
        Assert.Equal(Key.None, RaylibKeyMap.FromRaylib(KeyboardKey.Null));
        // Codes that no engine key uses, even numbers outside the raylib enum, must give None and
        // not throw.
        Assert.Equal(Key.None, RaylibKeyMap.FromRaylib(KeyboardKey.Kp7));
        Assert.Equal(Key.None, RaylibKeyMap.FromRaylib((KeyboardKey)100000));
    }

    /// <summary>
    /// The round trip above would still pass if two keys were swapped; these fixed pairs would not.
    /// </summary>
    [Theory]
    [InlineData(Key.Escape, KeyboardKey.Escape)]
    [InlineData(Key.F11, KeyboardKey.F11)]
    [InlineData(Key.F12, KeyboardKey.F12)]
    [InlineData(Key.Up, KeyboardKey.Up)]
    [InlineData(Key.P, KeyboardKey.P)]
    [InlineData(Key.Digit1, KeyboardKey.One)]
    [InlineData(Key.Shift, KeyboardKey.LeftShift)]
    public void KeysMapToTheirNamesakes(Key key, KeyboardKey expected) => Assert.Equal(expected, RaylibKeyMap.ToRaylib(key));

    /// <summary>
    /// Channels are multiplied by 255, rounded and clamped: 0.5 gives 127.5 and so 128, 0.25 gives
    /// 63.75 and so 64, and 0.999 rounds up to 255.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 1f, 0, 0, 0, 255)]
    [InlineData(1f, 0.5f, 0.25f, 0f, 255, 128, 64, 0)]
    [InlineData(-0.5f, 2f, 1.0001f, 0.999f, 0, 255, 255, 255)]
    public void ColoursRoundAndClampIntoBytes(float r, float g, float b, float a, byte er, byte eg, byte eb, byte ea)
    {
        // Color is written out in full because Raylib_cs has a type of that name too.
        var color = RaylibColors.ToRaylib(new Quorvane.Engine.Color(r, g, b, a));

        Assert.Equal((er, eg, eb, ea), (color.R, color.G, color.B, color.A));
    }
}
