/*
 * Measures the managed memory allocated while confetti flies and three held tiles refuse taps.
 * Busy starts both effects; its first call is the warm-up, and the next two run inside the
 * measured span.
 */
using Quorvane.Engine;
using Quorvane.Tests.LevelSystem;
using static Quorvane.Tests.LevelSystem.Effects.EffectBoard;

namespace Quorvane.Tests.Presentation;

public sealed class PresentationAllocationTests : BoardTest
{
    [Fact]
    public void Frames_with_confetti_in_the_air_and_refused_taps_floating_their_words_allocate_nothing_after_a_warm_up()
    {
        Create(20, "www").With(0, 0, Chain(1)).With(1, 0, Ice(2)).With(2, 0, Unknown(10)).Open(this);
        var particles = SceneManager.FindObjectOfType<ParticlesController>()!;
        void Busy()
        {
            WinCelebration.Play(particles, Board);
            for (var x = 0; x < 3; x++) Click(x, 0);
        }
        Busy();
        Host.RunFrames(30);

        // The counter covers the current thread only, so work on other threads does not disturb
        // the result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Busy();
        Host.RunFrames(20);
        Busy();
        Host.RunFrames(20);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(ParticlesController.POOL_SIZE, particles.LiveBursts);
        // Busy has tapped each of the three tiles three times, yet there are three texts and not
        // nine: a repeated tap reuses its tile's text.
        Assert.Equal(3, FloatingTextController.Current!.Texts.Count(text => text.Text.Length > 0));
    }
}
