using System.Numerics;
using Quorvane.Engine;
using Quorvane.Tests.LevelSystem;
using static Quorvane.Tests.LevelSystem.Effects.EffectBoard;

namespace Quorvane.Tests.Presentation;

/// <summary>A tap on a tile an effect holds says why over the tile, through the real pointer, and changes nothing else.</summary>
public sealed class TapRefusalTests : BoardTest
{
    private const int MOVES = 20;

    private static FloatingTextController Texts => FloatingTextController.Current!;

    // (0, 0) carries the effect; (1, 0) is a free tile that leaves the board.
    // In the drawn look, whose tiles the pointer picks; the board plays as level 1, whose guided first taps are done with.
    private void Held(TileEffectType type)
    {
        FinishTutorials(TutorialID.FirstLevel);
        Create(MOVES, "ww").With(0, 0, Effect(type)).Open(this, drawn: true);
    }

    private static TileEffectData Effect(TileEffectType type) => type switch
    {
        TileEffectType.Chain => Chain(1),
        TileEffectType.Ice => Ice(2),
        _ => Unknown(MOVES - 3),
    };

    private static TextMesh[] Shown() => Texts.Texts.Where(text => text.Text.Length > 0 && text.Color.A > 0f).ToArray();

    private static bool IsPlaying(AudioClip clip)
    {
        var voices = new List<HeadlessVoice>();
        ((HeadlessAudioBackend)Engine.Audio.Backend).GetVoices(voices);
        return voices.Any(voice => voice.IsPlaying && ReferenceEquals(voice.Clip, clip));
    }

    [Theory]
    [InlineData(TileEffectType.Chain, TapRefusal.LOCKED)]
    [InlineData(TileEffectType.Ice, TapRefusal.FROZEN)]
    [InlineData(TileEffectType.Unknown, TapRefusal.HIDDEN)]
    public void A_held_tile_floats_its_reason_with_a_knock_and_takes_no_move(TileEffectType type, string word)
    {
        Held(type);
        var tile = TileAt(0, 0);
        var effect = tile.RefusingEffect()!;
        var ice = tile.GetEffect<IceEffectBehavior>(TileEffectType.Ice);

        TapCell(0, 0);

        var text = Assert.Single(Shown());
        Assert.Equal(word, text.Text);
        Assert.True(IsPlaying(TapRefusal.Sound), "the refusal knock plays");
        Assert.Equal(MOVES, LevelController.MovesCount);
        Assert.Same(tile, Tile(0, 0));
        Assert.False(tile.IsMoving);
        Assert.True(effect.IsActive);
        Assert.Equal(2, ice?.TurnsLeft ?? 2);

        // It rises over the tile and is gone within its life.
        var start = text.Transform.Position;
        Host.RunSeconds(FloatingTextController.LIFETIME * 0.5f);
        Assert.True(Camera.Main!.WorldToScreenPoint(text.Transform.Position).Y < Camera.Main.WorldToScreenPoint(start).Y, "the word rose on the screen");
        Assert.True(Vector3.Distance(text.Transform.Position, tile.Transform.Position) < TapRefusal.LIFT + FloatingTextController.RISE + 0.01f);
        Host.RunSeconds(FloatingTextController.LIFETIME * 0.5f + 0.05f);
        Assert.Empty(Shown());
    }

    [Fact]
    public void A_tile_that_may_move_says_nothing()
    {
        Held(TileEffectType.Chain);

        TapCell(1, 0);

        Assert.Empty(Shown());
        Assert.Equal(MOVES - 1, LevelController.MovesCount);
    }

    [Fact]
    public void Rapid_taps_restart_the_words_they_show_and_never_take_more_texts_than_the_pool_holds()
    {
        // Eight chained tiles in a row, more than the pool has texts.
        Create(MOVES, "wwwwwwww").With(0, 0, Chain(1)).With(1, 0, Chain(1)).With(2, 0, Chain(1)).With(3, 0, Chain(1))
            .With(4, 0, Chain(1)).With(5, 0, Chain(1)).With(6, 0, Chain(1)).With(7, 0, Chain(1)).Open(this);
        var pool = Texts.Texts.ToArray();

        for (var i = 0; i < 5; i++) Click(0, 0);
        Assert.Single(Shown());

        for (var x = 0; x < 8; x++)
        {
            Click(x, 0);
            Host.RunFrames(1);
        }

        Assert.Equal(pool, Texts.Texts);
        Assert.Equal(FloatingTextController.POOL_SIZE, Shown().Length);
        // The newest words won the texts: the first two tapped tiles gave theirs up.
        var origins = Shown().Select(text => Board.LevelTransform.InverseTransformPoint(text.Transform.Position)).ToArray();
        Assert.All(Enumerable.Range(2, 6), x => Assert.Contains(origins, p => MathF.Abs(p.X - Board.GetPosition(new Vector2Int(x, 0)).X) < 1e-3f));
        Assert.Equal(MOVES, LevelController.MovesCount);
    }
}
