using Quorvane.Engine;

namespace Quorvane;

/// <summary>The game's physics layers. The engine names only its built-in layers, so the game names its own here.</summary>
public static class PhysicsHelper
{
    public const string GROUND_LAYER_NAME = "Ground";

    /// <summary>The slot the game keeps for "Ground"; fixed, so the looked-up index stays right after the engine starts over.</summary>
    public const int GROUND_LAYER_SLOT = 8;

    /// <summary>Index of the layer "Ground" the platforms are on, looked up once. Picking does not filter by it.</summary>
    public static readonly int LAYER_GROUND = LookUpGround();

    /// <summary>Names the game's layers; the engine forgets layer names when a host starts, so the game start calls this again.</summary>
    public static void DefineLayers()
    {
        if (Layers.NameToLayer(GROUND_LAYER_NAME) < 0) Layers.Define(GROUND_LAYER_SLOT, GROUND_LAYER_NAME);
    }

    private static int LookUpGround()
    {
        DefineLayers();
        return Layers.NameToLayer(GROUND_LAYER_NAME);
    }
}
