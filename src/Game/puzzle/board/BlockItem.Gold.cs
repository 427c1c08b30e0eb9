using System.Numerics;
using Engine.Scene;
using Game.Client;

namespace Game.Puzzle.Board;

// The tile's gold overlay and its cracks.
public sealed partial class BlockItem
{
    private bool _isGoldBlock;
    private GoldBlock? _goldBlock;
    private int _goldSplitTimes;

    /// <summary>A gold tile (fewer than four cracks).</summary>
    public bool IsGoldBlock => _isGoldBlock;

    /// <summary>Cracks so far.</summary>
    public int GoldSplitTimes => _goldSplitTimes;

    /// <summary>The gold overlay, or none.</summary>
    public GoldBlock? GoldOverlay => _goldBlock;

    /// <summary>Makes the tile gold with an intact overlay showing its icon.</summary>
    public void SetGoldBlock()
    {
        _isGoldBlock = true;
        _goldSplitTimes = 0;
        if (_goldBlock is not null) GameObject.Destroy(_goldBlock.GameObject);
        var overlay = GameObject.Instantiate(GoldBlock, GameObject);
        // The face is the tile's own image, so the overlay sits at the tile's origin.
        overlay.Transform.LocalPosition = Vector2.Zero;
        overlay.SetActive(true);
        _goldBlock = overlay.GetComponent<GoldBlock>()!;
        _goldBlock.Init(ImgIcon.Sprite);
        _goldBlock.SetState(_isCanClick);
    }

    /// <summary>
    /// Refresh's gold hand-off: true makes a plain tile gold with its overlay hidden until the spin shows it;
    /// false takes the gold from a gold tile (the spin removes the overlay).
    /// </summary>
    public void ResetGoldBlock(bool isGoldBlock)
    {
        if (isGoldBlock)
        {
            if (_isGoldBlock) return;
            SetIcon();
            SetGoldBlock();
            _goldBlock!.GameObject.SetActive(false);
            return;
        }
        if (!_isGoldBlock) return;
        _isGoldBlock = false;
        _goldSplitTimes = 0;
    }

    /// <summary>Removes the overlay; the tile is no longer gold.</summary>
    public void DestroyGoldBlock()
    {
        if (_goldBlock is not null) GameObject.Destroy(_goldBlock.GameObject);
        _goldBlock = null;
        _isGoldBlock = false;
    }

    /// <summary>Another tile was tapped: an uncovered gold tile cracks once; the fourth crack ends the gold.</summary>
    public void SplitGold(ClientEvent evt, object[] args)
    {
        if (!_isGoldBlock || !_isCanClick) return;
        _goldSplitTimes += 1;
        _goldBlock?.Split(_goldSplitTimes);
        if (GoldRules.IsStillGold(_goldSplitTimes)) return;
        _goldBlock = null;
        _isGoldBlock = false;
    }

    /// <summary>Takes over a crack count handed on by Refresh.</summary>
    public void SetSplitGold(int splitTimes)
    {
        _goldSplitTimes = splitTimes;
        _goldBlock?.SetSplit(splitTimes);
    }
}
