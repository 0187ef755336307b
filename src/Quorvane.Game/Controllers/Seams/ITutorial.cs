namespace Quorvane;

/// <summary>Stand-in for a tutorial until tutorials land: only its id.</summary>
public interface ITutorial
{
    TutorialID TutorialID { get; }
}
