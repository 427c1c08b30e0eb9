using Game.Puzzle.Board;

namespace Game.Tests.Puzzle;

public class SeededRandomTests
{
    [Fact]
    public void A_seed_gives_the_same_sequence_everywhere()
    {
        // The generated level tables depend on these draws: a change here changes the content.
        var random = new SeededRandom(20261226, 1);
        Assert.Equal([0xD09D4E85131994B7UL, 0x18E27DBDAE5C7530UL, 0x80955CAB7C411C65UL, 0x8603DABDA50DFE9AUL],
            Enumerable.Range(0, 4).Select(_ => random.NextULong()));
        var small = new SeededRandom(7);
        Assert.Equal([9, 4, 5, 9, 7, 1, 7, 5], Enumerable.Range(0, 8).Select(_ => small.Next(10)));
        Assert.NotEqual(new SeededRandom(1, 2).NextULong(), new SeededRandom(2, 1).NextULong());
    }

    [Fact]
    public void Draws_stay_in_their_ranges()
    {
        var random = new SeededRandom(3);
        for (var i = 0; i < 1000; i++)
        {
            Assert.InRange(random.Next(7), 0, 6);
            Assert.InRange(random.Range(-3, 3), -3, 3);
            Assert.InRange(random.NextDouble(), 0.0, 0.9999999999);
        }
        Assert.Equal(5, random.Range(5, 5));
        // An empty range gives 0 as System.Random does, so a short table still picks a row.
        Assert.Equal(0, random.Next(0));
        Assert.Equal(4, random.Range(4, 3));
        Assert.Throws<ArgumentOutOfRangeException>(() => random.Next(-1));
    }
}
