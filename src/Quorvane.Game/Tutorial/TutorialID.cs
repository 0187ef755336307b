namespace Quorvane;

/// <summary>The tutorials of the game.</summary>
public enum TutorialID
{
    None = 0,
    FirstLevel = 1,
    PUHammer = 2,
    PUTNT = 3,
    PUDrill = 4,
}
