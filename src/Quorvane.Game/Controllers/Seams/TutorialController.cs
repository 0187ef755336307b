using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// Stand-in for the tutorial registry until tutorials land: the game scene's calls by their names.
/// No tutorial is registered; the activations asked for are recorded by id.
/// </summary>
public sealed class TutorialController : Component
{
    /// <summary>Prepares the scene's tutorials.</summary>
    public void Init() => SeamCalls.Record($"{nameof(TutorialController)}.{nameof(Init)}()");

    /// <summary>The tutorial registered under <paramref name="id"/>: here a handle that only knows its id.</summary>
    public static ITutorial GetTutorial(TutorialID id) => new PendingTutorial(id);

    public static void ActivateTutorial(ITutorial? tutorial)
    {
        if (tutorial != null) SeamCalls.Record($"{nameof(TutorialController)}.{nameof(ActivateTutorial)}({tutorial.TutorialID})");
    }

    private sealed record PendingTutorial(TutorialID TutorialID) : ITutorial;
}
