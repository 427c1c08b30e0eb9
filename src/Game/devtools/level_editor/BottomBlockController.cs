using System.Globalization;
using System.Numerics;

namespace Game.DevTools.LevelEditor;

/// <summary>
/// The pile controls of one selected bottom cell: how many further tiles it holds and where they spread, with one
/// preview tile per further tile. Changes reach the editor's total through the cell's editor.
/// </summary>
public sealed class BottomBlockController
{
    /// <summary>Preview tiles lie this many editor units apart, in the pile's direction.</summary>
    public const float PREVIEW_STEP = 12f;

    private readonly List<Vector2> _allBlockCopy = new();

    public BottomBlockController(BlockItem block) => this.block = block;

#pragma warning disable IDE1006 // the names the editor's tables and designers use
    /// <summary>The cell the pile stands on.</summary>
    public readonly BlockItem block;

    /// <summary>Further tiles of the pile.</summary>
    public int num { get; private set; }

    /// <summary>Where they spread.</summary>
    public BottomBlockGenerateDirection dir { get; private set; }

    /// <summary>The pile is done: the editing controls give way to the re-edit button.</summary>
    public bool isComplete { get; private set; }

    /// <summary>The preview tiles' offsets from the cell, in order (y down).</summary>
    public IReadOnlyList<Vector2> allBlockCopy => _allBlockCopy;
#pragma warning restore IDE1006

    /// <summary>The minus button works while there are further tiles.</summary>
    public bool CanMinus => num > 0;

    /// <summary>The plus button works once a direction is chosen.</summary>
    public bool CanAdd => dir != BottomBlockGenerateDirection.None;

    /// <summary>The text of the count: the pile's size.</summary>
    public string TxtNum => BlockNum().ToString(CultureInfo.InvariantCulture);

    /// <summary>Whether a direction button works: every one but the chosen.</summary>
    public bool CanChoose(BottomBlockGenerateDirection direction) => direction != dir;

    /// <summary>One more further tile.</summary>
    public void OnClickAddNum()
    {
        num++;
        MakePreview();
        block.Editor.RefreshTotalNum(1);
    }

    /// <summary>One further tile less.</summary>
    public void OnClickMinusNum()
    {
        if (num == 0) return;
        _allBlockCopy.RemoveAt(num - 1);
        num--;
        block.Editor.RefreshTotalNum(-1);
    }

    /// <summary>Chooses the direction; a change starts the pile over with one further tile.</summary>
    public void OnClickDir(BottomBlockGenerateDirection direction)
    {
        if (direction == dir) return;
        if (num > 0)
        {
            block.Editor.RefreshTotalNum(-num);
            num = 0;
            _allBlockCopy.Clear();
        }

        dir = direction;
        num = 1;
        block.Editor.RefreshTotalNum(1);
        MakePreview();
    }

    /// <summary>Marks the pile done.</summary>
    public void OnClickComplete() => isComplete = true;

    /// <summary>Opens the pile for editing again.</summary>
    public void OnClickFix() => isComplete = false;

    /// <summary>Sets a pile read from a level: its direction and further tiles, without touching the total.</summary>
    public void Load(int overlay, BottomBlockGenerateDirection direction)
    {
        dir = direction;
        num = 0;
        _allBlockCopy.Clear();
        for (int i = 0; i < overlay; i++)
        {
            num++;
            MakePreview();
        }

        isComplete = true;
    }

    /// <summary>"{cell},{further tiles},{direction number}".</summary>
    public string BlockData() => string.Create(CultureInfo.InvariantCulture, $"{block.Name},{num},{(int)dir}");

    /// <summary>The pile's size.</summary>
    public int BlockNum() => num + 1;

    /// <summary>Whether the preview tile at <paramref name="index"/> is grey: every one but the last, the only free tile.</summary>
    public bool IsPreviewGrey(int index) => index < _allBlockCopy.Count - 1;

    /// <summary>The cell itself is grey once further tiles lie on it.</summary>
    public bool IsCellGrey => num > 0;

    private void MakePreview()
    {
        float d = PREVIEW_STEP * num;
        _allBlockCopy.Add(dir switch
        {
            BottomBlockGenerateDirection.Left => new Vector2(-d, 0),
            BottomBlockGenerateDirection.Right => new Vector2(d, 0),
            BottomBlockGenerateDirection.Down => new Vector2(0, d),
            _ => Vector2.Zero,
        });
    }
}
