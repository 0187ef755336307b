/*
 * Effect kinds by which LevelDatabase.GetEffectData finds the template record.
 */
namespace Quorvane;

public enum TileEffectType
{
    None = 0,
    Ice = 1,
    Unknown = 2,
    Chain = 3,
}
