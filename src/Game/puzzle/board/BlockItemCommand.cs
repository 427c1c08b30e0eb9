namespace Game.Puzzle.Board;

/// <summary>The undo record of one tap.</summary>
public sealed class BlockItemCommand(BlockItem item)
{
    /// <summary>The tapped tile.</summary>
    public BlockItem Item { get; } = item;
}
