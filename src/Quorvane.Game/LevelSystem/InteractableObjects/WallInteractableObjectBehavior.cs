namespace Quorvane;

/// <summary>Never lets a tile in: the base answers (no passage, no stop, direction kept) are a wall's.</summary>
public class WallInteractableObjectBehavior : InteractableObjectBehavior
{
}
