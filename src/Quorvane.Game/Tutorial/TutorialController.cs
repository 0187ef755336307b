using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// The game scene's registry of tutorials: each tutorial registers itself while its component is
/// on, and the game asks for one by id. The registry never starts a tutorial; a tutorial decides in
/// its <see cref="ITutorial.Init"/> whether its moment has come.
/// </summary>
public sealed class TutorialController : Component
{
    public const string LOG_PREFIX = "[Tutorial]: ";

    /// <summary>The scene's tutorial canvas, set by the scene's builder.</summary>
    public TutorialCanvasController? tutorialCanvasController;

    private static readonly List<ITutorial> registeredTutorials = new();
    private static TutorialController? tutorialController;
    private static bool isTutorialSkipped;

    /// <summary>The game scene's registry, or null without a game scene.</summary>
    public static TutorialController? Controller => tutorialController;

    /// <summary>The developer switch that finishes every tutorial as it is handed out.</summary>
    public static bool IsTutorialSkipped => isTutorialSkipped;

    public static IReadOnlyList<ITutorial> RegisteredTutorials => registeredTutorials;

    /// <summary>Called by the game controller as the game scene starts.</summary>
    public void Init()
    {
        tutorialController = this;
        isTutorialSkipped = TutorialHelper.IsTutorialSkipped();
        tutorialCanvasController?.Init();
    }

    /// <summary>Adds <paramref name="tutorial"/> unless that very object is registered already.</summary>
    public static void RegisterTutorial(ITutorial tutorial)
    {
        foreach (var registered in registeredTutorials)
            if (ReferenceEquals(registered, tutorial)) return;
        registeredTutorials.Add(tutorial);
    }

    public static void RemoveTutorial(ITutorial tutorial)
    {
        var index = registeredTutorials.FindIndex(registered => ReferenceEquals(registered, tutorial));
        if (index >= 0) registeredTutorials.RemoveAt(index);
    }

    /// <summary>The first registered tutorial with <paramref name="id"/>, initialised (and finished when skipped), or null.</summary>
    public static ITutorial? GetTutorial(TutorialID id)
    {
        foreach (var tutorial in registeredTutorials)
        {
            if (tutorial.TutorialID != id) continue;
            Prepare(tutorial);
            return tutorial;
        }
        return null;
    }

    /// <summary>Initialises <paramref name="tutorial"/> if it is not yet (it starts itself when its moment has come); skipped, it finishes.</summary>
    public static void ActivateTutorial(ITutorial? tutorial)
    {
        if (tutorial != null) Prepare(tutorial);
    }

    public static void UnloadStatic()
    {
        registeredTutorials.Clear();
        tutorialController = null;
        isTutorialSkipped = false;
    }

    // The tutorials go with the scene; a newer scene's registry is not this one's to empty.
    protected override void OnDestroy()
    {
        if (tutorialController != null && !ReferenceEquals(tutorialController, this)) return;
        tutorialController = null;
        // Unload may make a tutorial leave the list; walk a copy.
        foreach (var tutorial in registeredTutorials.ToArray()) tutorial.Unload();
        registeredTutorials.Clear();
    }

    private static void Prepare(ITutorial tutorial)
    {
        if (!tutorial.IsInitialised) tutorial.Init();
        if (isTutorialSkipped) tutorial.FinishTutorial();
    }
}
