using System.Globalization;
using System.Numerics;
using System.Text;
using Engine.DevGui;
using Game.Client.Modules;
using Game.DevTools.WindowHost;

namespace Game.DevTools.Gm;

/// <summary>
/// The console window "背包": a tab per prop kind, the owned items of the tab with their amount and step buttons
/// (the minus never below 0), and every item of the kind to add one of.
/// </summary>
public sealed class GMBag
{
    private const float ITEM_CELL = 36f, BLOCK = 60f, STEP = 45f;

    private static readonly string[] ClassStr = ["水晶", "隔离", "撤回", "打乱"];
    private static readonly ItemType[] ClassList = [ItemType.Crustal, ItemType.Separate, ItemType.Revoke, ItemType.Refresh];

    /// <summary>The window record.</summary>
    public readonly GUIWindow Window = new("背包", 350, 580);

    private readonly List<BagItemInfo> _items = new();
    private readonly List<ItemData> _addItem = new();
    private string[] _itemStr = [], _addStr = [];
    private int _itemClass, _selected;
    private Vector2 _scrollPos, _addScrollPos;

    /// <summary>The owned items of the tab with an amount above 0.</summary>
    public IReadOnlyList<BagItemInfo> Items => _items;

    /// <summary>The labels of the owned items.</summary>
    public IReadOnlyList<string> ItemLabels => _itemStr;

    /// <summary>Every item of the tab's kind.</summary>
    public IReadOnlyList<ItemData> AddItems => _addItem;

    /// <summary>Shows another tab; the selection moves to the last entry when it would lie past the end.</summary>
    public void SelectTab(int index)
    {
        _itemClass = index;
        Refresh();
        if (_items.Count > 0 && _selected >= _items.Count) _selected = _items.Count - 1;
    }

    /// <summary>Adds one of an item of the tab's kind and rebuilds the lists.</summary>
    public void AddOne(int index) => GMConsole.AddItem(_addItem[index], 1, Refresh);

    /// <summary>A label broken after every four characters.</summary>
    public static string Wrap(string text)
    {
        var b = new StringBuilder(text.Length + text.Length / 4);
        for (int i = 0; i < text.Length; i++)
        {
            if (i > 0 && i % 4 == 0) b.Append('\n');
            b.Append(text[i]);
        }

        return b.ToString();
    }

    private void OnWinOpen() => Refresh();

    private void OnWinClose()
    {
        _items.Clear();
        _addItem.Clear();
        _itemStr = _addStr = [];
    }

    private void Refresh()
    {
        var client = Client.Client.Ins!;
        ItemType kind = ClassList[_itemClass];
        _items.Clear();
        foreach (var info in client.Bag.GetItems(kind))
            if (info.Amount > 0) _items.Add(info);
        _itemStr = new string[_items.Count];
        for (int i = 0; i < _items.Count; i++) _itemStr[i] = Wrap(_items[i].Data?.Name ?? "");
        _addItem.Clear();
        _addItem.AddRange(client.Item.GetItems(kind));
        _addStr = new string[_addItem.Count];
        for (int i = 0; i < _addItem.Count; i++) _addStr[i] = Wrap(_addItem[i].Name);
    }

    private void WinFunc()
    {
        int tab = Gui.SelectionGrid(_itemClass, ClassStr, ClassStr.Length);
        if (tab != _itemClass) SelectTab(tab);

        _scrollPos = Gui.BeginScrollView(_scrollPos, 330, 180);
        _selected = Gui.SelectionGrid(_selected, _itemStr, 4, 300, ITEM_CELL);
        Gui.EndScrollView();

        if (_selected >= 0 && _selected < _items.Count) SelectedItem(_items[_selected]);
        else Gui.Space(BLOCK);

        _addScrollPos = Gui.BeginScrollView(_addScrollPos, 330, 220);
        for (int row = 0; row * 4 < _addStr.Length; row++)
        {
            Gui.BeginHorizontal();
            for (int i = row * 4; i < Math.Min(_addStr.Length, row * 4 + 4); i++)
                if (Gui.Button(_addStr[i], 73, BLOCK)) AddOne(i);
            Gui.EndHorizontal();
        }

        Gui.EndScrollView();
        Gui.FlexibleSpace();
        if (Gui.Button("关闭")) ClientGUI.Ins?.CloseWindow(this);
    }

    // The block of the selected item: its id and name, then its amount with the step buttons; 60 high in all.
    private static void SelectedItem(BagItemInfo item)
    {
        ItemData data = item.Data!;
        Gui.Label("【" + data.ID.ToString(CultureInfo.InvariantCulture) + "】 " + data.Name);
        Gui.BeginHorizontal();
        Gui.Label("数量", 30);
        Gui.Box(item.Amount.ToString(CultureInfo.InvariantCulture), 40);
        if (Gui.Button("+10", STEP)) GMConsole.AddItem(data, 10);
        if (Gui.Button("+100", STEP)) GMConsole.AddItem(data, 100);
        if (Gui.Button("-10", STEP)) GMConsole.AddItem(data, -Math.Min(10, item.Amount));
        if (Gui.Button("-100", STEP)) GMConsole.AddItem(data, -Math.Min(100, item.Amount));
        Gui.EndHorizontal();
        Gui.Space(BLOCK - 48);
    }
}
