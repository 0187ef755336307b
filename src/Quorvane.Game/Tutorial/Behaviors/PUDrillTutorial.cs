using System.Numerics;

namespace Quorvane;

/// <summary>The first use of the drill, in the level that opens it.</summary>
public sealed class PUDrillTutorial : PUTutorial
{
    public PUDrillTutorial()
    {
        tutorialId = TutorialID.PUDrill;
        firstMessage = "Use <color={0}>Drill</color> to cut through a platform!";
        secondMessage = "<color={0}>Tap</color> on an empty platform to drill";
        firstMessagePosition = new Vector2(0f, 755f);
    }

    public override PUType POWER_UP_TYPE => PUType.Drill;

    // The drill leaves a rotator's ring alone.
    protected override bool HasTarget(LevelRepresentation board)
    {
        foreach (var platform in board.Platforms)
            if (IsEmpty(board, platform.Position) && !PUDrillBehavior.IsInRotatorRing(board, platform.Position)) return true;
        return false;
    }
}
