using Engine.Scene;
using Engine.UI;

namespace Game.Puzzle.Results;

/// <summary>
/// The parts of a reward item template ("RewardPrefabs/..."): a counted item has its count, a tile item its icon, a
/// background item its picture; each template binds the one it has.
/// </summary>
public sealed class RewardItem : Component
{
    /// <summary>The amount under a counted item.</summary>
    public Label? Count;

    /// <summary>The tile's icon of a tile item.</summary>
    public Image? Icon;

    /// <summary>The background's picture of a background item.</summary>
    public RawImage? Picture;

    /// <summary>What the reward is, under it (every item has one).</summary>
    public Label? Caption;
}
