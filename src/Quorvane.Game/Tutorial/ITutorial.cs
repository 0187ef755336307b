namespace Quorvane;

/// <summary>A first-time guide the tutorial registry hands out by its id.</summary>
public interface ITutorial
{
    /// <summary>The save key of a tutorial's progress; {0} is its id's name ("TUTORIAL:FirstLevel").</summary>
    const string SAVE_IDENTIFIER = "TUTORIAL:{0}";

    TutorialID TutorialID { get; }

    bool IsActive { get; }

    bool IsFinished { get; }

    bool IsInitialised { get; }

    /// <summary>Reads its progress once and decides for itself whether to start.</summary>
    void Init();

    void StartTutorial();

    void FinishTutorial();

    /// <summary>Lets go of the scene it ran in; the next scene's copy initialises again.</summary>
    void Unload();
}
