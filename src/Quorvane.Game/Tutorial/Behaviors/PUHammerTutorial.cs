using System.Numerics;

namespace Quorvane;

/// <summary>The first use of the hammer, in the level that opens it.</summary>
public sealed class PUHammerTutorial : PUTutorial
{
    public PUHammerTutorial()
    {
        tutorialId = TutorialID.PUHammer;
        firstMessage = "Use <color={0}>Hammer</color> to destroy<br>a selected tile!";
        secondMessage = "<color={0}>Tap</color> on any tile to smash it.";
        firstMessagePosition = new Vector2(0f, 755f);
    }

    public override PUType POWER_UP_TYPE => PUType.Hammer;

    protected override bool HasTarget(LevelRepresentation board) => board.Tiles.Count > 0;
}
