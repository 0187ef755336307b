/*
 * Tests the colour flash of a platform and what a tap on it does. The flash tests build a lone
 * platform and step the host's clock, reading the colour the renderer shows. The tap test needs a
 * whole level and opens a board, because the platform passes the tap on.
 */
using Quorvane.Engine;

namespace Quorvane.Tests.LevelSystem;

public sealed class PlatformTests : BoardTest
{
    private static readonly Color resting = new(0.4f, 0.45f, 0.5f, 1f);
    private static readonly Color red = new(1f, 0f, 0f, 1f);
    private static readonly Color blue = new(0f, 0f, 1f, 1f);

    [Fact]
    public void Flash_shows_the_colour_at_once_and_fades_back_to_the_resting_colour()
    {
        var (platform, renderer) = Build();

        platform.DoColorAnimation(red);
        // No frame has run yet, so the colour has to be set within the call itself.
        Assert.Equal(red, renderer.EffectiveColor);
        Host.RunSeconds(0.3f);
        Assert.NotEqual(resting, renderer.EffectiveColor);
        Host.RunSeconds(0.31f);

        Assert.Equal(resting, renderer.EffectiveColor);
        // The flash must leave the shared material's own colour alone, as other renderers may use
        // the same material.
        Assert.Equal(resting, renderer.SharedMaterial!.Color);
    }

    [Fact]
    public void Two_quick_flashes_end_at_the_resting_colour_when_the_later_one_ends()
    {
        var (platform, renderer) = Build();

        platform.DoColorAnimation(red);
        Host.RunSeconds(0.2f);
        platform.DoColorAnimation(blue);
        // At 0.65 s the first flash is over while the second is only 0.45 s old; at 0.85 s the
        // second is 0.65 s old and done.
        Host.RunSeconds(0.45f);
        // The first flash has ended; the later one is still on its way back.
        Assert.NotEqual(resting, renderer.EffectiveColor);
        Host.RunSeconds(0.2f);

        Assert.Equal(resting, renderer.EffectiveColor);
    }

    [Fact]
    public void Removed_platform_stops_its_flash_where_it_is()
    {
        var (platform, renderer) = Build();
        platform.DoColorAnimation(red);
        Host.RunSeconds(0.2f);

        platform.OnDestructed();
        var stopped = renderer.EffectiveColor;
        Host.RunSeconds(1f);

        Assert.Equal(stopped, renderer.EffectiveColor);
        // Shows that the flash was halted halfway, not simply finished before the platform was
        // removed.
        Assert.NotEqual(resting, stopped);
    }

    [Fact]
    public void Tapped_platform_hands_its_cell_to_the_level()
    {
        OpenPlainBoard(BoardFixture.Level("w"));

        Board.PlatformsGrid.Get(0, 0)!.OnObjectClicked();

        // The tile leaves the grid within the tap, before any frame has run.
        Assert.False(Board.TilesGrid.Has(0, 0));
        Assert.True(LevelController.IsAnyTileMoving());
    }

    private static (PlatformBehavior platform, MeshRenderer renderer) Build()
    {
        var gameObject = new GameObject("Platform");
        var renderer = gameObject.AddComponent<MeshRenderer>();
        // Renderer and material are in place before the platform component is added, so it finds
        // its resting colour there.
        renderer.SharedMaterial = new Material("platform", resting);
        var platform = gameObject.AddComponent<PlatformBehavior>();
        return (platform, renderer);
    }
}
