using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// Narrow stand-in for the power-up controller: the armed power-up, the hand-over of a tap to it, and
/// the scene flow's calls by their names (recorded, with no power-up registered). The power-up
/// module replaces it with the full controller (stock, sounds, the bar).
/// </summary>
public class PUController : Component
{
    /// <summary>The armed power-up that the next tap on the board goes to, or null.</summary>
    public static PUBehavior? SelectedPU { get; internal set; }

    /// <summary>The registered power-ups in database order; none until power-ups land.</summary>
    public static PUBehavior[] ActivePowerUps { get; private set; } = [];

    /// <summary>Registers the power-ups of the database (when the scene's controller starts, before the level loads).</summary>
    public void Init() => SeamCalls.Record($"{nameof(PUController)}.{nameof(Init)}()");

    /// <summary>Game scene only, right after <see cref="Init"/>: starts the power-ups and links the bar.</summary>
    public void InitBehaviors() => SeamCalls.Record($"{nameof(PUController)}.{nameof(InitBehaviors)}()");

    /// <summary>The in-game screen is shown for the level of displayed index <paramref name="levelIndex"/>.</summary>
    public static void OnLevelLoaded(int levelIndex) => SeamCalls.Record($"{nameof(PUController)}.{nameof(OnLevelLoaded)}({levelIndex})");

    /// <summary>The level was won, lost or left: the selection ends.</summary>
    public static void OnLevelEnded()
    {
        SelectedPU = null;
        SeamCalls.Record($"{nameof(PUController)}.{nameof(OnLevelEnded)}()");
    }

    /// <summary>Hands the tap to the armed power-up; the selection ends whether or not it accepted the cell.</summary>
    public static bool ApplyToElement(IClickableObject clickableObject, Vector3 clickPosition)
    {
        var selected = SelectedPU;
        if (selected == null) return false;
        var applied = selected.ApplyToElement(clickableObject, clickPosition);
        SelectedPU = null;
        return applied;
    }

    public static void UnloadStatic()
    {
        SelectedPU = null;
        ActivePowerUps = [];
    }
}
