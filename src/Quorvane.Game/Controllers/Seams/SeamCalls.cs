namespace Quorvane;

/// <summary>
/// What the game flow asked of the services that are not part of this build yet (the tutorials),
/// in the order it asked, so a test can follow the flow through them. Each stand-in records its
/// call here and does nothing alarming.
/// </summary>
public static class SeamCalls
{
    private static readonly List<string> asked = new();

    /// <summary>Each call as "Class.Method(arguments)", oldest first.</summary>
    public static IReadOnlyList<string> Asked => asked;

    public static void Record(string call) => asked.Add(call);

    public static void UnloadStatic() => asked.Clear();
}
