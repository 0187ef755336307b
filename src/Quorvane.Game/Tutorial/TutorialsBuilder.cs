using Quorvane.Engine;

namespace Quorvane;

/// <summary>The game scene's tutorials, one of each, on one object: level 1's and the three power-ups'.</summary>
public static class TutorialsBuilder
{
    public const string NAME = "Tutorials";

    public static GameObject Create()
    {
        var tutorials = new GameObject(NAME);
        tutorials.AddComponent<FirstLevelTutorial>();
        tutorials.AddComponent<PUHammerTutorial>();
        tutorials.AddComponent<PUTNTTutorial>();
        tutorials.AddComponent<PUDrillTutorial>();
        return tutorials;
    }
}
