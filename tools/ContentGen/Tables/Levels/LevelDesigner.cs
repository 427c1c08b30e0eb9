using ContentGen.Tables.Solver;
using Game.Puzzle.Board;

namespace ContentGen.Tables.Levels;

/// <summary>
/// Shapes every level to the difficulty curve: builds layouts of the planned size and searches the icon count (and,
/// when that is not enough, the size) until the solver's win rate over seeded deals comes close to the target.
/// Every level draws from its own seeds, so levels can be designed in parallel and always come out the same.
/// </summary>
public sealed class LevelDesigner
{
    private const int SHAPE_TRIES = 10;
    private const int SIZE_ATTEMPTS = 3;
    private const long DAILY_STREAM = 1_000_000;
    private const long RECORD_STREAM = 7_777;

    private readonly LevelsConfig _config;
    private readonly IReadOnlyList<Shape> _shapes;
    private readonly JourneySchedule _journeys;
    private readonly int _goldUnlockLevel;
    private readonly int _dailyUnlockLevel;
    private readonly LayoutBuilder _builder;

    public LevelDesigner(LevelsConfig config, IReadOnlyList<Shape> shapes, JourneySchedule journeys, int goldUnlockLevel,
        int dailyUnlockLevel)
    {
        _config = config;
        _shapes = shapes;
        _journeys = journeys;
        _goldUnlockLevel = goldUnlockLevel;
        _dailyUnlockLevel = dailyUnlockLevel;
        _builder = new LayoutBuilder(config);
        Curve = new DifficultyCurve(config.Curve);
    }

    public DifficultyCurve Curve { get; }

    /// <summary>Gold tiles need a second part on odd levels from the unlock level on; some other levels get one too.</summary>
    public bool HasSecondPart(int level)
        => level >= _goldUnlockLevel && level % 2 == 1
           || level >= _config.SecondPartsAlsoFrom && level % _config.SecondPartsAlsoEvery == 0;

    public LevelDesign DesignNormal(int level)
    {
        var rng = new SeededRandom(_config.Seed, level);
        var target = Curve.Target(level);
        var partCount = HasSecondPart(level) ? 2 : 1;
        var partTarget = Math.Pow(target, 1.0 / partCount);
        var size = _config.Size.Select(s => (s.Level, s.Tiles)).ToList();
        var floorsByLevel = _config.Size.Select(s => (s.Level, s.Floors)).ToList();
        var tiles = LevelsConfig.Interpolate(size, level) * (1 + _config.SizeJitter * (2 * rng.NextDouble() - 1));
        if (partCount == 2) tiles *= _config.PartShare;
        var floors = (int)Math.Round(LevelsConfig.Interpolate(floorsByLevel, level)) + (level > 20 ? rng.Range(-1, 1) : 0);
        var maxIcons = _journeys.IconsAtLevel(level);
        var parts = new List<PartDesign>();
        for (var p = 0; p < partCount; p++)
        {
            var piles = PilePlan(level, rng);
            parts.Add(DesignPart(new SeededRandom(_config.Seed, level, p), tiles, Math.Max(1, floors), piles, partTarget,
                maxIcons, [_config.Seed, level, p]));
        }
        return new LevelDesign(level, parts, target, 0);
    }

    public LevelDesign DesignDaily(int day)
    {
        var daily = _config.Daily;
        var rng = new SeededRandom(_config.Seed, DAILY_STREAM, day);
        var tiles = rng.Range(daily.TilesMin, daily.TilesMax);
        var floors = rng.Range(daily.FloorsMin, daily.FloorsMax);
        var piles = rng.NextDouble() < 0.5 ? RandomPiles(2, rng) : [];
        // The daily challenge opens at the daily unlock level: only the icons owned by then may be dealt.
        var maxIcons = _journeys.IconsAtLevel(_dailyUnlockLevel);
        var part = DesignPart(new SeededRandom(_config.Seed, DAILY_STREAM, day, 1), tiles, floors, piles, daily.TargetRate,
            maxIcons, [_config.Seed, DAILY_STREAM, day]);
        var seconds = daily.CountdownBase + daily.CountdownPerTile * part.Layout.TileCount;
        return new LevelDesign(day, [part], daily.TargetRate, (int)(Math.Round(seconds / 10) * 10));
    }

    private IReadOnlyList<int> PilePlan(int level, SeededRandom rng)
    {
        if (level < _config.PilesFromLevel) return [];
        var chance = LevelsConfig.Interpolate(_config.PileChance, level);
        if (rng.NextDouble() >= chance) return [];
        var count = level >= _config.FourPilesFrom && rng.NextDouble() < 0.5 ? 4 : 2;
        return RandomPiles(count, rng);
    }

    /// <summary>Depths for mirrored piles: the pile and its mirror partner get the same depth.</summary>
    private List<int> RandomPiles(int count, SeededRandom rng)
    {
        var depths = new int[count];
        for (var i = 0; i < count / 2; i++)
            depths[i] = depths[count - 1 - i] = rng.Range(_config.PileDepthMin, _config.PileDepthMax);
        return depths.ToList();
    }

    private PartDesign DesignPart(SeededRandom rng, double tiles, int floors, IReadOnlyList<int> piles, double target, int maxIcons,
        long[] seedBase)
    {
        (PartDesign Design, double Error)? best = null;
        var trialSeed = 0L;
        for (var attempt = 0; attempt < SIZE_ATTEMPTS; attempt++)
        {
            var (layout, shape) = PickLayout(tiles, floors, piles, rng);
            var maxT = Math.Max(1, Math.Min(maxIcons, layout.TileCount / BarRules.ELIMINATE_NUM));
            var minT = Math.Min(_config.MinIconTypes, maxT);
            var rates = new Dictionary<int, double>();
            double Rate(int t)
            {
                if (!rates.TryGetValue(t, out var r))
                {
                    var seed = Seed(seedBase, 1, attempt, trialSeed++);
                    rates[t] = r = LevelPlayer.WinRate(layout, t, _config.DealsPerTrial, seed);
                }
                return r;
            }

            // The win rate falls as icons are added: search for the count closest to the target.
            int lo = minT, hi = maxT;
            while (lo <= hi)
            {
                var mid = (lo + hi) / 2;
                if (Rate(mid) > target) lo = mid + 1;
                else hi = mid - 1;
            }
            foreach (var (t, r) in rates.OrderBy(kv => kv.Key))
            {
                var error = Math.Abs(r - target);
                if (best is null || error < best.Value.Error - 1e-9)
                    best = (new PartDesign(layout, t, BoardFit.Scale(layout, _config.Grid), shape, target, r), error);
            }
            if (best!.Value.Error <= _config.Tolerance) break;

            // Still too easy with every icon: grow the board; too hard with the fewest: shrink it.
            var tooEasy = Rate(maxT) > target;
            tiles *= tooEasy ? 1.2 : 0.8;
            floors = Math.Clamp(floors + (tooEasy ? 1 : -1), 1, 6);
        }

        var chosen = best!.Value.Design;
        var recorded = LevelPlayer.WinRate(chosen.Layout, chosen.IconTypeNum, _config.DealsPerRecord,
            Seed(seedBase, RECORD_STREAM, 0, 0));
        return chosen with { WinRate = recorded };
    }

    private (LevelLayout Layout, string Shape) PickLayout(double tiles, int floors, IReadOnlyList<int> piles, SeededRandom rng)
    {
        var plan = new LayoutPlan(floors, piles);
        var fitting = _shapes.Where(s => !plan.HasPiles || 2 * s.Height - 1 <= _config.Grid.MaxFloorRowWithPiles).ToList();
        (LevelLayout Layout, string Shape)? best = null;
        for (var i = 0; i < SHAPE_TRIES; i++)
        {
            var shape = fitting[rng.Next(fitting.Count)];
            var layout = _builder.Build(shape, plan, rng);
            if (layout.TileCount < BarRules.ELIMINATE_NUM) continue;
            if (best is null || Math.Abs(layout.TileCount - tiles) < Math.Abs(best.Value.Layout.TileCount - tiles))
                best = (layout, shape.Name);
        }
        return best ?? throw new InvalidOperationException("no shape gives a layout");
    }

    private static long Seed(long[] seedBase, long stream, long a, long b)
    {
        var rng = new SeededRandom([.. seedBase, stream, a, b]);
        return (long)rng.NextULong();
    }
}
