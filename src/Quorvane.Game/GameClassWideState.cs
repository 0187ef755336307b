using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// Registers the reset of every class-wide state of the game with <see cref="ClassWideState"/>,
/// once, when the assembly loads. The framework's resets are registered first, so a host clears
/// the engine, then the framework, then the game. Within the game the order runs from the tap
/// inwards: input first, so no tap reaches a half-cleared level; then the level and its effects;
/// then the session and the game flow that outlives a level; last the lives, a service of the
/// start-up that outlives them all.
/// </summary>
internal static class GameClassWideState
{
    [ModuleInitializer]
    [SuppressMessage("Usage", "CA2255", Justification = "The resets must be known before any game class can hold state, whoever loads the assembly.")]
    internal static void Register()
    {
        RuntimeHelpers.RunModuleConstructor(typeof(Initializer).Module.ModuleHandle);

        ClassWideState.Register(RaycastController.UnloadStatic);
        ClassWideState.Register(InputController.UnloadStatic);
        ClassWideState.Register(PUController.UnloadStatic);

        ClassWideState.Register(LevelController.UnloadStatic);
        ClassWideState.Register(ChainManager.UnloadStatic);
        ClassWideState.Register(IceEffectBehavior.UnloadStatic);
        ClassWideState.Register(UnknownEffectBehavior.UnloadStatic);
        ClassWideState.Register(TapRefusal.UnloadStatic);
        ClassWideState.Register(FloatingTextController.UnloadStatic);

        ClassWideState.Register(ActiveSession.UnloadStatic);
        ClassWideState.Register(GameData.UnloadStatic);
        ClassWideState.Register(GameController.UnloadStatic);
        ClassWideState.Register(MenuController.UnloadStatic);
        ClassWideState.Register(GameScenes.UnloadStatic);
        ClassWideState.Register(FeatureAnnouncementPopup.UnloadStatic);
        ClassWideState.Register(IAPStore.StoreSettings.UnloadStatic);
        ClassWideState.Register(TutorialController.UnloadStatic);
        ClassWideState.Register(TutorialCanvasController.UnloadStatic);

        ClassWideState.Register(LivesSystem.UnloadStatic);
    }
}
