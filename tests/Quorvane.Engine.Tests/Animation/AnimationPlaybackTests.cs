/*
 * Checks what AnimationPlayer writes to the transform and reports about its time. The tests add
 * clips as states, advance the player by Evaluate or by host frames, and compare position, angles,
 * float channels and normalized time with values worked out from linear curves. The first state
 * added becomes current by itself, so many tests never call Play. Values that the current clip
 * does not key either stay as other code set them or, if an earlier state had animated them,
 * return to the rest pose.
 */
using System.Numerics;
using Quorvane.Engine;

namespace Quorvane.Tests.Animation;

public sealed class AnimationPlaybackTests
{
    [Theory]
    [InlineData(0.25f, 0.25f, 22.5f)]
    [InlineData(0.5f, 0.5f, 45f)]
    [InlineData(1f, 1f, 90f)]
    [InlineData(3f, 1f, 90f)] // a finished clip holds its last pose
    public void ClipIsSampledOnTheTransformAtTheStateTime(float elapsed, float y, float eulerY)
    {
        using var fixture = new AnimationFixture();
        fixture.Player.AddState("Rise", AnimationFixture.Rise());

        fixture.Player.Evaluate(elapsed);

        Assert.Equal(y, fixture.Position.Y, 3);
        Assert.Equal(eulerY, fixture.Model.Transform.LocalEulerAngles.Y, 2);
        // Without looping, normalized time stops at 1, so 3 s on this 1 s clip reads 1.
        Assert.Equal(MathF.Min(elapsed, 1f), fixture.Player.NormalizedTime, 4);
    }

    [Fact]
    public void LoopingClipWrapsAndCountsLoopsInNormalizedTime()
    {
        using var fixture = new AnimationFixture();
        fixture.Player.AddState("Rise", AnimationFixture.Rise(loop: true));

        fixture.Player.Evaluate(2.25f);

        // The whole part of 2.25 counts finished loops and the fraction gives the pose, hence y
        // 0.25.
        Assert.Equal(0.25f, fixture.Position.Y, 3);
        Assert.Equal(2.25f, fixture.Player.NormalizedTime, 4);
    }

    [Fact]
    public void UnkeyedValuesAreLeftToOtherCode()
    {
        using var fixture = new AnimationFixture();
        fixture.Model.Transform.LocalPosition = new Vector3(3f, 0f, 7f);
        fixture.Model.Transform.LocalScale = new Vector3(2f, 2f, 2f);
        fixture.Player.AddState("Rise", AnimationFixture.Rise());

        fixture.Player.Evaluate(0.5f);
        // Writes z between two steps, as a script might. Rise keys only y and the turn about y, so
        // the next step must move y to 0.75 and keep this z and the x set at the start.
        fixture.Model.Transform.LocalPosition = fixture.Position with { Z = -4f };
        fixture.Player.Evaluate(0.25f);

        Assert.Equal(new Vector3(3f, 0.75f, -4f), fixture.Position);
        Assert.Equal(new Vector3(2f, 2f, 2f), fixture.Model.Transform.LocalScale);
    }

    [Fact]
    public void FloatChannelIsReadableByScripts()
    {
        using var fixture = new AnimationFixture();
        // Curve keys are in seconds, so on this 2 s clip 0.5 s gives 0.25.
        var glow = new AnimationClip("Glow", 2f).SetCurve("glow", AnimationCurve.Linear(0f, 0f, 2f, 1f));
        fixture.Player.AddState("Idle", AnimationFixture.Rise());
        fixture.Player.AddState("Glow", glow);

        fixture.Player.Play("Glow");
        fixture.Player.Evaluate(0.5f);

        Assert.Equal(0.25f, fixture.Player.GetFloat("glow"), 3);
        // A channel that no clip has reads as 0 instead of throwing.
        Assert.Equal(0f, fixture.Player.GetFloat("missing"));
    }

    [Fact]
    public void PlayRestartsMidClipAndCanStartPartWay()
    {
        using var fixture = new AnimationFixture();
        fixture.Player.AddState("Rise", AnimationFixture.Rise());
        fixture.Player.AddState("HoldX", AnimationFixture.HoldX());
        fixture.Player.Evaluate(0.6f);

        fixture.Player.Play("HoldX");
        fixture.Player.Evaluate(0.1f);
        Assert.Equal("HoldX", fixture.Player.CurrentState?.Name);
        // The new state starts from its own beginning; the 0.6 s spent in Rise is not carried
        // over.
        Assert.Equal(0.1f, fixture.Player.NormalizedTime, 4);
        Assert.Equal(5f, fixture.Position.X, 3);

        // Half of a 1 s clip is 0.5 s, and the 0.25 s step brings y to 0.75.
        fixture.Player.Play("Rise", normalizedTime: 0.5f);
        fixture.Player.Evaluate(0.25f);
        Assert.Equal(0.75f, fixture.Position.Y, 3);
    }

    [Fact]
    public void UnknownStateIsLoggedAndIgnored()
    {
        using var fixture = new AnimationFixture();
        fixture.Player.AddState("Rise", AnimationFixture.Rise());

        fixture.Player.Play("Nope");

        Assert.Equal("Rise", fixture.Player.CurrentState?.Name);
        Assert.Contains(fixture.Host.Logs.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("'Nope'"));
    }

    [Fact]
    public void StateMovesOnWhenItsClipEnds()
    {
        using var fixture = new AnimationFixture();
        var move = fixture.Player.AddState("Move", AnimationFixture.Rise());
        var idle = fixture.Player.AddState("Idle", AnimationFixture.HoldX());
        move.ThenPlay(idle);

        fixture.Player.Evaluate(0.9f);
        Assert.Equal("Move", fixture.Player.CurrentState?.Name);
        // This step takes Move from 0.9 past its end at 1, and Idle is already current when
        // Evaluate returns.
        fixture.Player.Evaluate(0.2f);
        Assert.Equal("Idle", fixture.Player.CurrentState?.Name);
        fixture.Player.Evaluate(0.1f);
        // Idle keys only x: the jump's height and turn go back to the rest pose instead of freezing.
        Assert.Equal(0f, fixture.Position.Y, 4);
        Assert.Equal(0f, fixture.Model.Transform.LocalEulerAngles.Y, 3);
        Assert.Equal(5f, fixture.Position.X, 4);
    }

    [Fact]
    public void ScaledPlayerStopsUnderPauseWhileUnscaledOneRuns()
    {
        using var fixture = new AnimationFixture();
        fixture.Player.AddState("Rise", AnimationFixture.Rise());
        // A second player on the same host, differing only in its update mode, so both see the
        // same frames.
        var pointer = new GameObject("Pointer").AddComponent<AnimationPlayer>();
        pointer.UpdateMode = AnimationUpdateMode.Unscaled;
        pointer.AddState("Rise", AnimationFixture.Rise());

        Time.TimeScale = 0f;
        fixture.Host.RunFrames(30);

        Assert.Equal(0f, fixture.Player.NormalizedTime);
        // Thirty frames are half a second, which is half of the 1 s clip.
        Assert.Equal(0.5f, pointer.NormalizedTime, 3);
        Assert.Equal(0.5f, pointer.Transform.LocalPosition.Y, 3);
    }

    [Fact]
    public void LayerWeightBlendsOverTheLayersBelow()
    {
        using var fixture = new AnimationFixture();
        fixture.Player.AddState("HoldX", AnimationFixture.HoldX());
        // Layers are numbered in order of adding after the base layer 0, so this one is 1 in the
        // SetLayerWeight calls below. At weight 0 it leaves x at 5.
        var overlay = fixture.Player.AddLayer("Overlay", 0f);
        overlay.AddState("Left", new AnimationClip("Left", 1f).SetCurve(AnimatedProperty.PositionX, AnimationCurve.Linear(0f, -5f, 1f, -5f)));

        fixture.Player.Evaluate(0.1f);
        Assert.Equal(5f, fixture.Position.X, 3);

        // A quarter of the way from the base layer's 5 to the overlay's −5: 5 − 0.25 × 10 = 2.5.
        fixture.Player.SetLayerWeight(1, 0.25f);
        fixture.Player.Evaluate(0.1f);
        Assert.Equal(2.5f, fixture.Position.X, 3);

        // With the overlay silenced, what remains is the base layer's own weight, which blends
        // against the rest pose.
        fixture.Player.SetLayerWeight(0, 0.5f);
        fixture.Player.SetLayerWeight(1, 0f);
        fixture.Player.Evaluate(0.1f);
        Assert.Equal(2.5f, fixture.Position.X, 3); // half way from the rest pose (x 0) to 5
    }
}
