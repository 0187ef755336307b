using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// Base of the game's tutorials: a scene component that is in the registry while it is on, and
/// initialises itself when it starts if <see cref="autoInitialise"/> is set (otherwise the game
/// activates it through the registry).
/// </summary>
public abstract class BaseTutorial : Component, ITutorial
{
    public TutorialID tutorialId;
    public bool autoInitialise;

    protected bool isInitialised;

    public TutorialID TutorialID => tutorialId;

    public bool IsInitialised => isInitialised;

    public abstract bool IsActive { get; }

    public abstract bool IsFinished { get; }

    public abstract int Progress { get; }

    public abstract void Init();

    public abstract void StartTutorial();

    public abstract void FinishTutorial();

    public abstract void Unload();

    protected override void OnEnable() => TutorialController.RegisterTutorial(this);

    protected override void OnDisable() => TutorialController.RemoveTutorial(this);

    protected override void Start()
    {
        if (autoInitialise) Init();
    }

    // A tutorial that goes before the registry does leaves no listener on the class-wide events behind.
    protected override void OnDestroy()
    {
        if (isInitialised) Unload();
    }
}
