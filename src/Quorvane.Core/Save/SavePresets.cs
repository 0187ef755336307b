namespace Quorvane;

/// <summary>
/// Development hook that would store the current save as a named preset. The released game
/// stores nothing; the last request is kept only so the hook's input can be checked.
/// </summary>
public static class SavePresets
{
    public static (string name, string group, string text)? LastRequest { get; private set; }

    public static void CreateSave(string name, string group, string text) => LastRequest = (name, group, text);

    public static void UnloadStatic() => LastRequest = null;
}
