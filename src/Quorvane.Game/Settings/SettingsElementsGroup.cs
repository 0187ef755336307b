using Quorvane.Engine;

namespace Quorvane;

/// <summary>Marks a row of the settings page that holds several buttons; the row shows while any of them does.</summary>
public sealed class SettingsElementsGroup : Component
{
    /// <summary>True when at least one direct child is itself switched on (whatever its parents); false with no children.</summary>
    public bool IsGroupActive
    {
        get
        {
            for (var i = 0; i < Transform.ChildCount; i++)
                if (Transform.GetChild(i).GameObject.ActiveSelf) return true;
            return false;
        }
    }
}
