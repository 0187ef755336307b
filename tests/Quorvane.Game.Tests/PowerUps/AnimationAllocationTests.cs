namespace Quorvane.Tests.PowerUps;

public sealed class AnimationAllocationTests : PowerUpTest
{
    [Theory]
    [InlineData(PUType.Hammer, 0, 0, 20)]
    [InlineData(PUType.TNT, 0, 1, 50)]
    [InlineData(PUType.Drill, 0, 1, 50)]
    public void Frames_of_a_power_ups_animation_under_way_allocate_nothing(PUType type, int x, int y, int frames)
    {
        OpenPowerUpBoard("#", "_", "w");
        // The sound layer allocates a little when a clip ends; the activation chime would end in the window.
        PUController.Instance!.activateSound = null;
        Use(type, x, y);
        Host.RunFrames(5);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Host.RunFrames(frames);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(PowerUp(type).IsBusy, "the animation was still playing");
        Assert.Equal(0, allocated);
    }
}
