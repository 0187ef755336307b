/*
 * Supplies the templates for platforms and tiles, and resolves a tile colour to its look by
 * searching the colour table.
 */
using Quorvane.Engine;

namespace Quorvane;

/// <summary>The tile look: the platform and tile templates and the colour table.</summary>
public sealed class TilesVisualsData
{
    public Func<Transform, GameObject>? tilePlatformPrefab;
    public Func<Transform, GameObject>? tileGamePrefab;
    public TileColorData[] colors = Array.Empty<TileColorData>();

    public Func<Transform, GameObject>? TilePlatformPrefab => tilePlatformPrefab;

    public Func<Transform, GameObject>? TileGamePrefab => tileGamePrefab;

    public TileColorData[] Colors => colors;

    /// <summary>
    /// The first matching entry wins over later duplicates; a missing colour logs an error and
    /// returns null.
    /// </summary>
    public TileColorData? GetColorData(TileColor type)
    {
        foreach (var entry in colors)
            if (entry.type == type) return entry;
        Log.Error($"Block color data for {type} not found.");
        return null;
    }
}
