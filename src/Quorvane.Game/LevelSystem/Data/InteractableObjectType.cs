/*
 * Object kinds whose member names, not numbers, go into save keys.
 */
namespace Quorvane;

public enum InteractableObjectType
{
    None = 0,
    Stopper = 1,
    Rotate = 2,
    Shredder = 3,
    Bomb = 4,
    Wall = 5,
    RotatorDouble = 6,
    RotatorTripple = 7,
    Key = 8,
}
