/*
 * Builds layouts from each shape in the library and checks their geometry. Configuration and
 * shapes are parsed once into static fields, and ShapeNames turns the shapes into one test case
 * each. Fixed seeds make a failure repeatable. In these coordinates X counts rows and Y counts
 * columns.
 */
using ContentGen.Tables;
using ContentGen.Tables.Levels;
using ContentGen.Tables.Solver;
using Game.Puzzle.Board;

namespace Content.Tests;

/// <summary>Layouts built from every shape: inside the grid, no overlaps on a floor, symmetric, in threes, fitting.</summary>
public sealed class LayoutTests
{
    private static readonly LevelsConfig Config = LevelsConfig.Parse(SourceFiles.ReadJson("Tables/levels.json"));
    private static readonly IReadOnlyList<Shape> Shapes = ShapeLibrary.Parse(SourceFiles.ReadText("Tables/shapes.txt"));

    public static TheoryData<string> ShapeNames()
    {
        var data = new TheoryData<string>();
        foreach (var s in Shapes) data.Add(s.Name);
        return data;
    }

    [Theory]
    [MemberData(nameof(ShapeNames))]
    public void LayoutsOfTheShapeKeepTheRules(string name)
    {
        var shape = Shapes.Single(s => s.Name == name);
        var builder = new LayoutBuilder(Config);
        for (var seed = 0; seed < 6; seed++)
        {
            // Odd seeds ask for two piles of three tiles, but only if the shape leaves room for
            // them. Tiles sit two grid steps apart, so a shape of height 5 spans 2 * 5 - 1 = 9
            // rows.
            var piles = seed % 2 == 1 && 2 * shape.Height - 1 <= Config.Grid.MaxFloorRowWithPiles ? new[] { 3, 3 } : [];
            // The first argument runs through 1, 2, 3, 4, 5 and back to 1 over the six seeds.
            var layout = builder.Build(shape, new LayoutPlan(1 + seed % 5, piles), new SeededRandom(seed));
            Assert.Equal(0, layout.TileCount % 3);
            foreach (var floor in layout.Floors)
            {
                Assert.All(floor, c => Assert.True(c.X is >= 1 and <= 17 && c.Y is >= 1 and <= 17, $"{c} outside"));
                // Two tiles overlap when they are less than two steps apart in both directions:
                // (3,3) and (4,4) collide, (3,3) and (5,3) only touch.
                for (var i = 0; i < floor.Count; i++)
                    for (var j = i + 1; j < floor.Count; j++)
                        Assert.False(Math.Abs(floor[i].X - floor[j].X) < 2 && Math.Abs(floor[i].Y - floor[j].Y) < 2, $"{floor[i]} overlaps {floor[j]}");
            }
            if (piles.Length > 0)
                Assert.All(layout.Floors.SelectMany(f => f), c => Assert.True(c.X <= Config.Grid.MaxFloorRowWithPiles));
            var scale = BoardFit.Scale(layout, Config.Grid);
            Assert.InRange(scale, 0.5, Config.Grid.MaxScale);
        }
    }

    [Theory]
    [MemberData(nameof(ShapeNames))]
    public void UpperFloorsAreSymmetricLikeTheShape(string name)
    {
        var shape = Shapes.Single(s => s.Name == name);
        var layout = new LayoutBuilder(Config).Build(shape, new LayoutPlan(4, []), new SeededRandom(11));
        // Trimming to threes may take single tiles off the top floor; the floors below it stay symmetric.
        foreach (var floor in layout.Floors.Take(layout.Floors.Count - 1))
        {
            // Cells run from 1 to 17, so 18 minus a value reflects it about the middle, 9.
            // Mirroring sends (3,5) to (3,13), and a half turn sends it to (15,13).
            var set = floor.ToHashSet();
            Assert.All(floor, c => Assert.Contains(shape.Symmetry == ShapeSymmetry.Mirror ? new GridCell(c.X, 18 - c.Y) : new GridCell(18 - c.X, 18 - c.Y), set));
        }
    }

    [Fact]
    public void ShapeThatIsNeitherMirroredNorTurnedIsRefused()
        => Assert.Throws<FormatException>(() => ShapeLibrary.Parse("[odd]\n##.\n#..\n"));
}
