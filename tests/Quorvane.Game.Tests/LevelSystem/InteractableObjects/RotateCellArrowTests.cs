/*
 * Tests the two blinking chevrons of a rotate cell by comparing each renderer's shared material
 * with the active one. One test samples the cycle while the cell is shown, the other hides the
 * cell and checks that the cycle waits.
 */
using Quorvane.Engine;

namespace Quorvane.Tests.LevelSystem;

public sealed class RotateCellArrowTests : BoardTest
{
    [Fact]
    public void Chevrons_light_in_turn_every_fifth_of_a_second_while_shown()
    {
        OpenBoard(ObjectBoards.Level("4", "w"));
        var cell = (RotateInteractableObjectBehavior)Object(0, 1)!;
        var active = cell.activeArrowMaterial;
        // Converts the step to frames at 60 a second; a step of 0.2 s gives 12.
        var frames = (int)(RotateInteractableObjectBehavior.ARROW_STEP * 60f);

        var seen = new List<(bool first, bool second)>();
        // Eight samples cover the four-phase cycle twice, which also checks the wrap-around. The
        // first is taken before any frame runs.
        for (var step = 0; step < 8; step++)
        {
            seen.Add((cell.firstArrowRenderer!.SharedMaterial == active, cell.secondArrowRenderer!.SharedMaterial == active));
            Host.RunFrames(frames);
        }

        (bool, bool)[] cycle = [(true, false), (true, true), (false, true), (false, false)];
        Assert.Equal([.. cycle, .. cycle], seen);
        Assert.Equal(MathX.FromEuler(0f, DirectionHelper.Get(Direction.DownLeft).Angle, 0f), cell.arrowTransform!.LocalRotation);
    }

    [Fact]
    public void Hidden_cell_stops_its_cycle_and_picks_it_up_when_shown_again()
    {
        OpenBoard(ObjectBoards.Level("4", "w"));
        var cell = (RotateInteractableObjectBehavior)Object(0, 1)!;
        var frames = (int)(RotateInteractableObjectBehavior.ARROW_STEP * 60f);

        cell.GameObject.SetActive(false);
        var frozen = cell.firstArrowRenderer!.SharedMaterial;
        // Two steps of a running cycle would have put the first chevron out, so an unchanged
        // material means it stood still.
        Host.RunFrames(2 * frames);
        Assert.Same(frozen, cell.firstArrowRenderer.SharedMaterial);

        cell.GameObject.SetActive(true);
        Host.RunFrames(1);
        Assert.Same(cell.activeArrowMaterial, cell.firstArrowRenderer.SharedMaterial);
        Assert.Same(cell.defaulArrowMaterial, cell.secondArrowRenderer!.SharedMaterial);
    }
}
