using ContentGen.Tables.Solver;
using Game.Puzzle.Board;

namespace ContentGen.Tables.Levels;

/// <summary>
/// Builds a level part from a shape: the bottom floor is the shape centred on the grid, every upper floor sits half a
/// tile aside on the floor below (or straight on it) and keeps a symmetric share of its places; piles lie on one row
/// below the floors. The tile count is trimmed to a multiple of three, symmetrically where it can be.
/// </summary>
public sealed class LayoutBuilder(LevelsConfig config)
{
    private const int GRID_CENTRE = 9;

    public LevelLayout Build(Shape shape, LayoutPlan plan, SeededRandom rng)
    {
        var centreRow = plan.HasPiles ? (config.Grid.MaxFloorRowWithPiles + 1) / 2 : GRID_CENTRE;
        var x0 = centreRow + 1 - shape.Height;
        var y0 = GRID_CENTRE + 1 - shape.Width;
        var baseFloor = shape.Cells.Select(c => new GridCell(x0 + 2 * c.Row, y0 + 2 * c.Col)).ToList();
        GridCell Mirror(GridCell p) => shape.Symmetry == ShapeSymmetry.Mirror
            ? new GridCell(p.X, 2 * GRID_CENTRE - p.Y)
            : new GridCell(2 * centreRow - p.X, 2 * GRID_CENTRE - p.Y);

        var floors = new List<List<GridCell>> { baseFloor };
        while (floors.Count < plan.Floors)
        {
            var below = floors[^1].ToHashSet();
            var upper = UpperFloor(below, rng);
            if (upper.Count == 0) break;
            floors.Add(Thin(upper, Mirror, rng));
        }

        var piles = Piles(plan);
        TrimToTriples(floors, piles, Mirror);
        return new LevelLayout(floors.Where(f => f.Count > 0).Select(f => (IReadOnlyList<GridCell>)f).ToList(), piles);
    }

    private List<GridCell> UpperFloor(HashSet<GridCell> below, SeededRandom rng)
    {
        var modes = config.ModeWeights.Where(m => m.Value > 0).Select(m => m.Key).ToList();
        while (modes.Count > 0)
        {
            var total = modes.Sum(m => config.ModeWeights[m]);
            var pick = rng.Next(total);
            var mode = modes[0];
            foreach (var m in modes)
            {
                if (pick < config.ModeWeights[m]) { mode = m; break; }
                pick -= config.ModeWeights[m];
            }
            var places = Places(below, mode);
            if (places.Count > 0) return places;
            modes.Remove(mode);
        }
        return [];
    }

    private static List<GridCell> Places(HashSet<GridCell> below, UpperFloorMode mode)
    {
        var places = new List<GridCell>();
        foreach (var p in below.OrderBy(p => p.X).ThenBy(p => p.Y))
        {
            var ok = mode switch
            {
                UpperFloorMode.Diagonal => below.Contains(new(p.X + 2, p.Y)) && below.Contains(new(p.X, p.Y + 2))
                                           && below.Contains(new(p.X + 2, p.Y + 2)),
                UpperFloorMode.Across => below.Contains(new(p.X, p.Y + 2)),
                UpperFloorMode.Down => below.Contains(new(p.X + 2, p.Y)),
                _ => true,
            };
            if (!ok) continue;
            places.Add(mode switch
            {
                UpperFloorMode.Diagonal => new GridCell(p.X + 1, p.Y + 1),
                UpperFloorMode.Across => new GridCell(p.X, p.Y + 1),
                UpperFloorMode.Down => new GridCell(p.X + 1, p.Y),
                _ => p,
            });
        }
        return places;
    }

    /// <summary>Keeps a random share of the places, a place and its mirror image together, at least one pair.</summary>
    private List<GridCell> Thin(List<GridCell> places, Func<GridCell, GridCell> mirror, SeededRandom rng)
    {
        var keep = config.KeepMin + (config.KeepMax - config.KeepMin) * rng.NextDouble();
        var set = places.ToHashSet();
        var kept = new HashSet<GridCell>();
        var seen = new HashSet<GridCell>();
        var orbits = new List<GridCell[]>();
        foreach (var p in places)
        {
            if (!seen.Add(p)) continue;
            var m = mirror(p);
            seen.Add(m);
            orbits.Add(m == p || !set.Contains(m) ? [p] : [p, m]);
        }
        foreach (var orbit in orbits)
            if (rng.NextDouble() < keep) kept.UnionWith(orbit);
        if (kept.Count == 0) kept.UnionWith(orbits[rng.Next(orbits.Count)]);
        return places.Where(kept.Contains).ToList();
    }

    private List<PileSpec> Piles(LayoutPlan plan)
    {
        var piles = new List<PileSpec>();
        if (!plan.HasPiles) return piles;
        if (!config.Grid.PileColumns.TryGetValue(plan.PileDepths.Count, out var columns))
            throw new InvalidOperationException($"no pile columns for {plan.PileDepths.Count} piles");
        for (var i = 0; i < columns.Length; i++)
        {
            var direction = columns[i] < GRID_CENTRE ? 1 : 2;
            piles.Add(new PileSpec(config.Grid.PileRow, columns[i], plan.PileDepths[i], direction));
        }
        return piles;
    }

    /// <summary>Removes tiles from the top floor down until the count is a multiple of three: whole mirror pairs first.</summary>
    private static void TrimToTriples(List<List<GridCell>> floors, List<PileSpec> piles, Func<GridCell, GridCell> mirror)
    {
        int Total() => floors.Sum(f => f.Count) + piles.Sum(p => p.TileCount);
        for (var f = floors.Count - 1; f >= 0 && Total() % 3 != 0; f--)
        {
            var floor = floors[f];
            var singles = floor.Where(p => mirror(p) == p || !floor.Contains(mirror(p))).ToList();
            var pairs = floor.Where(p => mirror(p) != p && floor.Contains(mirror(p))).ToList();
            while (Total() % 3 != 0 && floor.Count > (f == 0 ? 3 : 0))
            {
                var r = Total() % 3;
                // r = 2: one pair or two singles; r = 1: one single or two pairs.
                if (r == 2 && pairs.Count >= 2) RemovePair(floor, pairs, mirror);
                else if (r == 1 && singles.Count >= 1) Remove(floor, singles, singles[^1]);
                else if (pairs.Count >= 2) RemovePair(floor, pairs, mirror);
                else if (singles.Count >= 1) Remove(floor, singles, singles[^1]);
                else break;
            }
        }
        // A shape whose places only come in pairs on one floor: take from the piles, then any tile.
        for (var i = piles.Count - 1; i >= 0 && Total() % 3 != 0; i--)
            while (piles[i].OverlayNum > 0 && Total() % 3 != 0) piles[i] = piles[i] with { OverlayNum = piles[i].OverlayNum - 1 };
        while (Total() % 3 != 0)
        {
            var top = floors.Last(f => f.Count > 0);
            top.RemoveAt(top.Count - 1);
        }
    }

    private static void RemovePair(List<GridCell> floor, List<GridCell> pairs, Func<GridCell, GridCell> mirror)
    {
        var p = pairs[^1];
        var m = mirror(p);
        floor.Remove(p);
        floor.Remove(m);
        pairs.Remove(p);
        pairs.Remove(m);
    }

    private static void Remove(List<GridCell> floor, List<GridCell> from, GridCell p)
    {
        floor.Remove(p);
        from.Remove(p);
    }
}
