using System.Numerics;
using Quorvane.Engine;

namespace Quorvane;

/// <summary>Reads the pointer through the actions "Point" and "Click" and keeps them where picking can read them.</summary>
public class InputController : Component
{
    private const string LOG_PREFIX = "[Input]: ";

    /// <summary>The authored set of actions; set before the component is added to replace the game's set.</summary>
    public InputActionAsset? inputActions = InputActionAsset.CreateDefault();

    private InputAction? mousePositionAction;

    public static InputActionAsset? InputActionsAsset { get; private set; }

    /// <summary>The last pointer position read, in screen pixels from the top-left.</summary>
    public static Vector2 MousePosition { get; private set; }

    /// <summary>The action "Click"; null until an input controller has been created.</summary>
    public static InputAction? ClickAction { get; private set; }

    /// <summary>Forgets the actions of the last controller; run when class-wide state is reset.</summary>
    public static void UnloadStatic()
    {
        InputActionsAsset = null;
        ClickAction = null;
        MousePosition = Vector2.Zero;
    }

    protected override void Awake()
    {
        InputActionsAsset = inputActions;
        if (inputActions == null)
        {
            Log.Error($"{LOG_PREFIX}No input actions are set.");
            return;
        }
        mousePositionAction = Require(inputActions, InputActionAsset.POINT_ACTION);
        mousePositionAction?.Enable();
        ClickAction = Require(inputActions, InputActionAsset.CLICK_ACTION);
        ClickAction?.Enable();
        ReadPointer();
    }

    protected override void Update() => ReadPointer();

    protected override void OnDestroy()
    {
        if (!ReferenceEquals(InputActionsAsset, inputActions)) return;
        InputActionsAsset = null;
        ClickAction = null;
    }

    private void ReadPointer()
    {
        if (mousePositionAction != null) MousePosition = mousePositionAction.ReadVector2();
    }

    private static InputAction? Require(InputActionAsset asset, string name)
    {
        var action = asset.FindAction(name);
        if (action == null) Log.Error($"{LOG_PREFIX}The input action \"{name}\" is missing.");
        return action;
    }
}
