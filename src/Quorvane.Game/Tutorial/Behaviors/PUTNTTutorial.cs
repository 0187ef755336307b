using System.Numerics;

namespace Quorvane;

/// <summary>The first use of the TNT, in the level that opens it.</summary>
public sealed class PUTNTTutorial : PUTutorial
{
    public PUTNTTutorial()
    {
        tutorialId = TutorialID.PUTNT;
        firstMessage = "Use <color={0}>TNT</color> to destroy neighboring tiles!";
        secondMessage = "Tap on an empty platform<br>to place <color={0}>TNT</color>";
        firstMessagePosition = new Vector2(0f, 540f);
    }

    public override PUType POWER_UP_TYPE => PUType.TNT;
}
