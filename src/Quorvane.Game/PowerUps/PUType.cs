namespace Quorvane;

/// <summary>The power-ups; saves and settings name them by member name, so the order may change.</summary>
public enum PUType
{
    Hammer = 0,
    TNT = 1,
    Drill = 2,
}

/// <summary>Raised with the power-up that was just used.</summary>
public delegate void PowerUpCallback(PUType powerUpType);
