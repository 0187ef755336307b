namespace Quorvane;

/// <summary>An amount of one power-up, as a reward item shows it.</summary>
public sealed class PUPrice
{
    public PUType powerUpType;
    public int amount;

    public PUType PowerUpType => powerUpType;

    public int Amount => amount;
}
