namespace Game.Puzzle.Board;

/// <summary>What the board's rules read of a tile; the tile component implements it, tests use plain fakes.</summary>
public interface IBoardTile
{
    /// <summary>The tile's record.</summary>
    BlockData Data { get; }

    /// <summary>Vanishing after three alike were removed.</summary>
    bool IsDuringDestroy { get; }

    /// <summary>On its way into a separate area.</summary>
    bool IsSeparateFlying { get; }
}
