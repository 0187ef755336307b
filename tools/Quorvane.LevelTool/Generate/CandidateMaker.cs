using Quorvane.Engine;

namespace Quorvane;

/// <summary>
/// Turns a <see cref="LevelDesign"/> into candidate levels: the shape's fixed cells as written, the
/// drawn tiles' arrows along a removal order (<see cref="DrawArrows"/>), the effects laid, and
/// every tile coloured by its arrow as the level database's directional colours say.
/// </summary>
internal sealed class CandidateMaker
{
    private const string ARROWS = "wecxzq";

    private readonly LevelDesign design;
    private readonly TileColor[] colors;
    private readonly Random random;
    private readonly int width;
    private readonly int height;

    public CandidateMaker(LevelDesign design, TileColor[] colors)
    {
        this.design = design;
        this.colors = colors.Length == 6 ? colors : [TileColor.Red, TileColor.Orange, TileColor.Yellow, TileColor.LightGreen, TileColor.LightBlue, TileColor.Purple];
        random = new Random(design.seed);
        height = design.shape.Length;
        width = height == 0 ? 0 : design.shape[0].Length;
    }

    /// <summary>A shape fault (ragged rows, an unknown character), or null.</summary>
    public string? Fault()
    {
        if (height == 0) return "the shape has no rows";
        for (var y = 0; y < height; y++)
        {
            if (design.shape[y].Length != width) return $"shape row {y + 1} has {design.shape[y].Length} cells, the first has {width}";
            foreach (var symbol in design.shape[y])
                if (!IsKnown(symbol)) return $"shape row {y + 1}: unknown cell '{symbol}'";
        }
        return null;
    }

    /// <summary>A fresh candidate, with each hidden arrow's effect and the taps it waits for, so that its threshold can follow the budget.</summary>
    public LevelData Next(List<(TileEffectData Effect, int TapsBefore)> hidden)
    {
        hidden.Clear();
        var elements = new LevelElementData?[width * height];
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++) elements[y * width + x] = Fixed(design.shape[height - 1 - y][x]);
        var level = new LevelData { size = new Vector2Int(width, height), levelElements = elements, type = design.type, moves = 999 };
        DrawArrows(level);
        LayEffects(level, hidden);
        return level;
    }

    /// <summary>
    /// Draws arrows along a removal order: each tile, in turn, gets an arrow whose route is clear
    /// once the tiles before it have gone (stops on the way allowed), so that order wins; routes
    /// crossing the cells of earlier tiles are preferred, so that the order matters. A tile with
    /// no clear route gets any arrow, and the solver sorts it out.
    /// </summary>
    private void DrawArrows(LevelData level)
    {
        var drawn = new List<Vector2Int>();
        var occupied = new HashSet<Vector2Int>();
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                var symbol = design.shape[height - 1 - y][x];
                if (symbol == 't') drawn.Add(new Vector2Int(x, y));
                if (symbol == 't' || ARROWS.Contains(symbol)) occupied.Add(new Vector2Int(x, y));
            }
        }
        var gone = new HashSet<Vector2Int>();
        while (occupied.Count > 0)
        {
            var cell = NextToLeave(level, occupied, gone, drawn);
            occupied.Remove(cell);
            if (drawn.Contains(cell) && !(design.mirror && TakesMirror(cell)))
                level.levelElements![level.GetIndex(cell.Y, cell.X)] = Tile(Draw(level, cell, occupied, gone));
            gone.Add(cell);
        }
        if (!design.mirror) return;
        foreach (var cell in drawn)
            if (TakesMirror(cell)) level.levelElements![level.GetIndex(cell.Y, cell.X)] = Tile(Mirror(level.levelElements[level.GetIndex(cell.Y, width - 1 - cell.X)]!.direction));
    }

    /// <summary>A tile drawn at random among those that could leave now: a drawn tile with some clear route, or a fixed one whose own route is clear.</summary>
    private Vector2Int NextToLeave(LevelData level, HashSet<Vector2Int> occupied, HashSet<Vector2Int> gone, List<Vector2Int> drawn)
    {
        var free = new List<Vector2Int>();
        foreach (var cell in occupied.ToList())
        {
            occupied.Remove(cell);
            var element = level.levelElements![level.GetIndex(cell.Y, cell.X)];
            var clear = drawn.Contains(cell)
                ? Enumerable.Range(0, 6).Any(d => RouteWeight(level, cell, (Direction)d, occupied, gone) > 0)
                : RouteWeight(level, cell, element!.direction, occupied, gone) > 0;
            occupied.Add(cell);
            if (clear) free.Add(cell);
        }
        var pool = free.Count > 0 ? free : occupied.ToList();
        pool.Sort((a, b) => a.Y != b.Y ? a.Y.CompareTo(b.Y) : a.X.CompareTo(b.X));
        return pool[random.Next(pool.Count)];
    }

    private bool TakesMirror(Vector2Int cell)
    {
        var mirrored = width - 1 - cell.X;
        return cell.X > mirrored && design.shape[height - 1 - cell.Y][mirrored] == 't';
    }

    private Direction Draw(LevelData level, Vector2Int cell, HashSet<Vector2Int> occupied, HashSet<Vector2Int> gone)
    {
        Span<int> weights = stackalloc int[6];
        var total = 0;
        for (var d = 0; d < 6; d++)
        {
            weights[d] = RouteWeight(level, cell, (Direction)d, occupied, gone);
            total += weights[d];
        }
        if (total == 0) return (Direction)random.Next(6);
        var pick = random.Next(total);
        for (var d = 0; d < 6; d++)
        {
            pick -= weights[d];
            if (pick < 0) return (Direction)d;
        }
        return Direction.Up;
    }

    /// <summary>
    /// 0 when the route from the cell is shut (a tile still there, a wall, a rotator, a loop);
    /// otherwise one plus twice the earlier tiles' cells it crosses.
    /// </summary>
    private static int RouteWeight(LevelData level, Vector2Int cell, Direction direction, HashSet<Vector2Int> occupied, HashSet<Vector2Int> gone)
    {
        var crossed = 0;
        var start = cell;
        for (var steps = 0; steps < MovementWalk.MAX_PATH_STEPS; steps++)
        {
            cell = DirectionHelper.Step(cell, direction);
            if (!level.InBounds(cell.Y, cell.X)) return 1 + 2 * crossed;
            if (cell != start && occupied.Contains(cell)) return 0;
            if (gone.Contains(cell)) crossed++;
            // Tiles still to be drawn have no element yet, but their cells are all occupied.
            var element = level.levelElements![level.GetIndex(cell.Y, cell.X)];
            if (element == null) return 1 + 2 * crossed;
            if (!element.IsInteractableObject()) continue;
            var type = element.interactableObjectData!.type;
            if (type is InteractableObjectType.Wall or InteractableObjectType.RotatorDouble or InteractableObjectType.RotatorTripple) return 0;
            if (type is InteractableObjectType.Shredder or InteractableObjectType.Bomb) return 1 + 2 * crossed;
            if (type == InteractableObjectType.Rotate) direction = element.interactableObjectData.rotateDirection;
        }
        return 0;
    }

    private void LayEffects(LevelData level, List<(TileEffectData Effect, int TapsBefore)> hidden)
    {
        foreach (var effect in design.effects)
        {
            var tiles = TileCells(level);
            var cells = effect.cell is [var x, var y] ? [new Vector2Int(x, y)] : Pick(tiles, effect.count);
            foreach (var cell in cells)
            {
                var element = level.levelElements![level.GetIndex(cell.Y, cell.X)];
                if (element?.IsTile() != true) continue;
                var data = Effect(effect);
                if (data.type == TileEffectType.Unknown) hidden.Add((data, effect.amount));
                element.tileEffects = [.. element.tileEffects ?? [], data];
            }
        }
    }

    private static TileEffectData Effect(EffectDesign effect) => effect.type switch
    {
        TileEffectType.Ice => new TileEffectData { type = effect.type, iceTurnsAmount = effect.amount },
        TileEffectType.Unknown => new TileEffectData { type = effect.type },
        _ => new TileEffectData { type = effect.type, keysAmount = effect.amount },
    };

    private List<Vector2Int> TileCells(LevelData level)
    {
        var cells = new List<Vector2Int>();
        for (var i = 0; i < level.levelElements!.Length; i++)
            if (level.levelElements[i]?.IsTile() == true && (level.levelElements[i]!.tileEffects?.Length ?? 0) == 0) cells.Add(new Vector2Int(i % width, i / width));
        return cells;
    }

    private List<Vector2Int> Pick(List<Vector2Int> cells, int count)
    {
        var picked = new List<Vector2Int>();
        while (picked.Count < count && cells.Count > 0)
        {
            var at = random.Next(cells.Count);
            picked.Add(cells[at]);
            cells.RemoveAt(at);
        }
        return picked;
    }

    private LevelElementData? Fixed(char symbol)
    {
        var arrow = ARROWS.IndexOf(symbol);
        if (arrow >= 0) return Tile((Direction)arrow);
        if (symbol is >= '0' and <= '5') return Object(InteractableObjectType.Rotate, (Direction)(symbol - '0'));
        return symbol switch
        {
            'o' => Object(InteractableObjectType.Stopper, Direction.Up),
            '#' => Object(InteractableObjectType.Wall, Direction.Up),
            's' => Object(InteractableObjectType.Shredder, Direction.Up),
            'b' => Object(InteractableObjectType.Bomb, Direction.Up),
            'k' => Object(InteractableObjectType.Key, Direction.Up),
            'D' => Object(InteractableObjectType.RotatorDouble, Direction.Up),
            'E' => Object(InteractableObjectType.RotatorDouble, Direction.UpRight),
            'F' => Object(InteractableObjectType.RotatorDouble, Direction.DownRight),
            'T' => Object(InteractableObjectType.RotatorTripple, Direction.Up),
            'Y' => Object(InteractableObjectType.RotatorTripple, Direction.UpRight),
            _ => null,
        };
    }

    private LevelElementData Tile(Direction direction) => new() { type = ElementType.Tile, direction = direction, tileColor = colors[(int)direction] };

    private static LevelElementData Object(InteractableObjectType type, Direction direction) => new()
    {
        type = ElementType.InteractableObject,
        interactableObjectData = new InteractableObjectData { type = type, rotateDirection = direction },
    };

    // Left and right swap; up and down stay.
    private static Direction Mirror(Direction direction) => direction switch
    {
        Direction.UpRight => Direction.UpLeft,
        Direction.UpLeft => Direction.UpRight,
        Direction.DownRight => Direction.DownLeft,
        Direction.DownLeft => Direction.DownRight,
        _ => direction,
    };

    private static bool IsKnown(char symbol) => symbol == '.' || symbol == 't' || ARROWS.Contains(symbol) || (symbol is >= '0' and <= '5') || "o#sbkDEFTY".Contains(symbol);
}
