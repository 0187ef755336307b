/*
 * Difficulty class by which LevelDatabase.GetMapLevelData finds a level's look.
 */
namespace Quorvane;

public enum LevelType
{
    Normal = 0,
    Hard = 1,
}
