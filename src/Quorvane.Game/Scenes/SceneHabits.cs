using Quorvane.Engine;

namespace Quorvane;

/// <summary>The desktop habits every scene of the game has: Esc as back, the game paused while the window is out of focus, and the keys of keyboard play.</summary>
public static class SceneHabits
{
    public static void AddTo(GameObject holder)
    {
        holder.AddComponent<BackKeyController>();
        holder.AddComponent<FocusPause>();
        holder.AddComponent<KeyboardShortcuts>();
    }
}
