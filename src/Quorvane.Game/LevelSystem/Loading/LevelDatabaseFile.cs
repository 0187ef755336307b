namespace Quorvane;

/// <summary>The database file: the level files in play order and the database's own authored fields.</summary>
internal sealed class LevelDatabaseFile
{
    public string[]? levels;
    public TileColor[]? directionalColors;
}
