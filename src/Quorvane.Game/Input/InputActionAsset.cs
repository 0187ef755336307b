namespace Quorvane;

/// <summary>An authored set of input actions, found by name.</summary>
public sealed class InputActionAsset
{
    public const string POINT_ACTION = "Point";
    public const string CLICK_ACTION = "Click";

    private readonly List<InputAction> actions = new();

    public InputActionAsset(params InputAction[] actions) => this.actions.AddRange(actions);

    public IReadOnlyList<InputAction> Actions => actions;

    /// <summary>The game's set: "Point" follows the pointer, "Click" is its press (mouse or touch alike).</summary>
    public static InputActionAsset CreateDefault() => new(
        new InputAction(POINT_ACTION, InputActionBinding.PointerPosition),
        new InputAction(CLICK_ACTION, InputActionBinding.PointerPress));

    /// <summary>The first action called <paramref name="name"/>, or null.</summary>
    public InputAction? FindAction(string name)
    {
        foreach (var action in actions)
            if (action.Name == name) return action;
        return null;
    }
}
