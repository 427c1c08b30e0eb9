namespace Game.Meta.LuckyPrize;

/// <summary>What the rules ask of a block on screen; without one the rules run on their own (as in the rule tests).</summary>
public interface ILuckyPrizeBlockView
{
    /// <summary>The block now belongs to <paramref name="cell"/>: slide there, or fly on to it when still flying.</summary>
    void MoveToCell(SlotFieldGrid cell);

    /// <summary>Plays the removal and destroys the block; <paramref name="removed"/> runs once it is gone.</summary>
    void Eliminate(Action removed);
}
