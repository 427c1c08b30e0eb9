using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Scene;
using Engine.UI;
using Engine.Widgets;
using Game.Client;
using Game.Client.Modules;
using Game.Foundation.Localization;
using Game.Foundation.Widgets;
using Game.Puzzle.Effects;
using Game.Screens.Dialogs;
using Game.Screens.Main;

namespace Game.Meta.Rooms;

/// <summary>
/// The picture of one room behind the room page: its items, the points on items still to decorate, and the bottom
/// panel of swatches with cancel and confirm. Tapping an item opens the panel, a swatch previews its look, confirm pays
/// the crystals of a first look and records it in the <see cref="RoomModule"/>. The main board makes the board of the
/// current room and destroys it when the next room's board replaces it.
/// </summary>
public abstract class Room : Component
{
    /// <summary>Seconds the panel takes to open or close, and the shadows and points to fade or scale.</summary>
    public const float MOVE_SECONDS = 0.5f;

    /// <summary>How far below its open place the closed panel waits, out of sight behind the tab bar and the screen edge.</summary>
    public const float PANEL_DROP = 700f;

    /// <summary>Scale of the swatch of the look shown.</summary>
    public const float SELECTED_SWATCH_SCALE = 1.1f;

    /// <summary>Alpha an item's picture dips to while it changes its look.</summary>
    public const float CHANGE_ALPHA = 0.5f;

    public const float CHANGE_OUT_SECONDS = 0.1f, CHANGE_IN_SECONDS = 0.2f;

    /// <summary>A point is named its item's name followed by this.</summary>
    public const string POINT_SUFFIX = "Point";

#pragma warning disable IDE1006 // the names the room page and the main board know
    public string SelectedItemName = "";
    public bool isOnSelected;
    public Button btnCancel = null!, btnConfirm = null!;
    public RectTransform transformBottom = null!, colorContent = null!, PointManager = null!, TextManager = null!;
    public float posY;
    public int skinIndex = -1;
    public int UnlockCount;
    public string NowRoomName = "";
    public Label textCount = null!;
    public List<RoomData> nowRoomDatas { get; private set; } = new();
    public List<RoomInfo> RoomInfos { get; private set; } = new();
    public bool isBottomBtnMoving;
    public bool isChooseColor;
#pragma warning restore IDE1006

    // The template makes these from the room's table rows; a room without rows has none.
    /// <summary>The item pictures, back to front, each named after its item.</summary>
    public List<RawImage> Items { get; } = new();

    /// <summary>Per item, its highlight picture.</summary>
    public List<RawImage> Shadows { get; } = new();

    /// <summary>The decoration points, each named after its item and <see cref="POINT_SUFFIX"/>.</summary>
    public List<RectTransform> Points { get; } = new();

    /// <summary>The swatch buttons, left to right: swatch k shows look k + 1.</summary>
    public List<Button> Swatches = new();

    /// <summary>Per swatch, its colour ("ColorImage") and its name ("$TxtColorName").</summary>
    public List<Image> SwatchColors = new();
    public List<Label> SwatchNames = new();

    [NotCloned]
    private readonly ClientEventListeners _events;

    protected Room() => _events = new ClientEventListeners()
        .On(GameModule.EventSetOnRoomPoint, OnSetRoomPoint);

    /// <summary>The room's number.</summary>
    public abstract int Number { get; }

    private static RoomModule? Rooms => Client.Client.Ins?.RoomModule;

    protected override void Start()
    {
        NowRoomName = RoomModule.RoomName(Number);
        posY = transformBottom.Position.Y;
        transformBottom.Position = transformBottom.Position with { Y = posY - PANEL_DROP };
        transformBottom.GameObject.SetActive(false);
        InitialRoomInfo();
        foreach (var item in Items) SetLook(item, 0);
        foreach (var data in nowRoomDatas)
            if (FindItem(data.nowName) is { } item) SetLook(item, data.useID);
        // An item without a picture has nothing to tap.
        foreach (var item in Items) item.RaycastTarget = item.Texture is not null;
    }

    protected override void OnEnable() => Listen(true);

    protected override void OnDisable() => Listen(false);

    /// <summary>Reads the room's saved decorations and its table rows again, and hides the points.</summary>
    public void InitialRoomInfo()
    {
        nowRoomDatas = Rooms?.GetRoomData(Number) ?? new List<RoomData>();
        RoomInfos = Rooms?.GetRoomInfo(Number) ?? new List<RoomInfo>();
        foreach (var point in Points) point.GameObject.SetActive(false);
    }

    /// <summary>True once every room is completed (a fully decorated room stays open for changes until it is completed).</summary>
    public bool IsCurRoomComplete()
    {
        if (Rooms is not { } rooms) return true;
        if (rooms.CurrentRoomID > rooms.MAX_ROOM_COUNT) return true;
        return RoomInfos.Count > 0 && nowRoomDatas.Count >= RoomInfos[0].ItemNum && rooms.CompleteRoomCount == rooms.CurrentRoomID;
    }

    /// <summary>
    /// True when a tap at a canvas point lands on this board: on the open panel, or on an item where its picture is
    /// drawn. The page scroller in front lets such taps through.
    /// </summary>
    public bool TakesHit(Vector2 point) => PanelTakesHit(point) || ItemTakesHit(point);

    /// <summary>True when a canvas point lies on the open panel.</summary>
    public bool PanelTakesHit(Vector2 point) =>
        transformBottom.GameObject.ActiveInHierarchy && transformBottom.Rect.Contains(transformBottom.WorldToLocal(point));

    /// <summary>True when a canvas point lies on an item where its picture is drawn (which reads the picture's shape once).</summary>
    public bool ItemTakesHit(Vector2 point)
    {
        for (int i = Items.Count - 1; i >= 0; i--)
        {
            var item = Items[i];
            if (!item.RaycastTarget || !item.IsActiveAndEnabled || !item.HitTest(point)) continue;
            if (item.GameObject.GetComponent<ImageAlphaRaycastFilter>() is not { } filter || filter.IsRaycastLocationValid(point)) return true;
        }
        return false;
    }

    /// <summary>An item's tap (bound by the template with the item's place in <see cref="Items"/>).</summary>
    public void ItemOnClick(int index)
    {
        if (index >= 0 && index < Items.Count) CommonOnClick(Items[index].GameObject.Name);
    }

    /// <summary>
    /// Opens the panel for an item, or closes it when it is open. Ignored off the room page, after a swatch was
    /// tapped, once the room is finished, while the room page holds taps and while the panel moves.
    /// </summary>
    public void CommonOnClick(string itemName)
    {
        if (Client.Client.Ins?.Game?.CurPage != PageType.Room) return;
        if (isChooseColor || IsCurRoomComplete() || HomeView.isTouchBtn || isBottomBtnMoving) return;
        CommonOnSelected(itemName);
        AudioManager.PlaySfx(static a => a.Btn_Down);
        isOnSelected = !isOnSelected;
    }

    /// <summary>A swatch: previews look <paramref name="index"/> (1-based) on the selected item.</summary>
    public void ColorItemOnClick(int index)
    {
        if (HomeView.isTouchBtn || !isOnSelected) return;
        isChooseColor = true;
        skinIndex = index;
        CommonChangeSkin(index);
        FadeShadowOut();
    }

    /// <summary>Cancel: the item takes its saved look back and the panel closes.</summary>
    public void CancelOnClick()
    {
        if (HomeView.isTouchBtn) return;
        OnMoveBottom(false);
        FadeShadowOut();
        isOnSelected = false;
        isChooseColor = false;
        skinIndex = -1;
        if (RoomInfos.Count > 0 && nowRoomDatas.Count >= RoomInfos[0].ItemNum) GameModule.EventRefreshRoomCompleteBtn.Trigger();
    }

    /// <summary>
    /// Confirm: a chosen look is recorded, free when the item already has one, else for its crystals; too few crystals
    /// record nothing and open the check-items dialog. The panel closes in every case, before the dialog covers the
    /// board (a covered board holds the room's taps, which would leave the panel open on the unpaid look).
    /// </summary>
    public void ConfirmOnClick()
    {
        if (HomeView.isTouchBtn) return;
        bool tooFew = false;
        if (skinIndex != -1 && Client.Client.Ins is { } client && Rooms is { } rooms)
        {
            bool hasLook = FindData(SelectedItemName) is { useID: not 0 };
            int crystals = client.Bag.AcquireItemInfo(ItemType.Crustal)?.Amount ?? 0;
            tooFew = !hasLook && crystals < UnlockCount;
            if (!tooFew && rooms.Decorate(NowRoomName, SelectedItemName, skinIndex)) InitialRoomInfo();
            GameModule.EventOnRefreshCollectRoom.Trigger();
        }
        CancelOnClick();
        if (tooFew) CheckItemsDialog.Show();
    }

    private void CommonOnSelected(string itemName)
    {
        OnMoveBottom(false);
        if (isOnSelected)
        {
            FadeShadowOut();
            return;
        }
        SelectedItemName = itemName;
        OnRefreshContent();
        if (ShadowOf(SelectedItemName) is { } shadow)
        {
            shadow.GameObject.SetActive(true);
            shadow.Color = shadow.Color with { A = 0 };
            shadow.FadeTo(1, MOVE_SECONDS);
        }
        ScaleSwatches(FindData(SelectedItemName)?.useID ?? -1);
        TextManager.GameObject.SetActive(FindData(SelectedItemName) is not { useID: not 0 });
    }

    private void OnMoveBottom(bool isInit)
    {
        if (!isInit) OnPlayPointScale(isOnSelected);
        var panel = transformBottom.GameObject;
        panel.SetActive(true);
        isBottomBtnMoving = true;
        bool closing = isOnSelected;
        if (closing)
        {
            CommonCancelSelected();
            GameModule.EventRoomBoardCancelChangeSkin.Trigger();
            GameModule.EventRoomBoardCancelChangeSkinNew.Trigger();
        }
        else
        {
            GameModule.EventRoomBoardChangeSkin.Trigger();
            GameModule.EventRoomBoardChangeSkinNew.Trigger();
        }
        transformBottom.MoveYTo(closing ? posY - PANEL_DROP : posY, MOVE_SECONDS).OnComplete(() =>
        {
            isBottomBtnMoving = false;
            // Closed, the panel also stops taking taps.
            if (closing) panel.SetActive(false);
        });
        GameModule.EventOnRefreshRedPoint.Trigger();
    }

    // Price and swatches of the selected item; swatches the row has no look for are hidden.
    private void OnRefreshContent()
    {
        RoomInfo? row = null;
        foreach (var info in RoomInfos)
            if (info.ItemName == SelectedItemName) row = info;
        UnlockCount = row?.ConsumeNum ?? 0;
        textCount.Text = UnlockCount.ToString(CultureInfo.CurrentCulture);
        if (row is null) return;
        for (int k = 0; k < Swatches.Count; k++)
        {
            bool has = k < row.ColorNum.Count && k < row.ColorName.Count;
            Swatches[k].GameObject.SetActive(has);
            if (!has) continue;
            SwatchColors[k].Color = Color.FromHex(row.ColorNum[k]);
            string key = string.Format(CultureInfo.InvariantCulture, "UI_ROOM_COLOR_{0}", Cells.ParseInt(row.ColorName[k]));
            SwatchNames[k].Text = LocalizedUtil.T(key);
        }
    }

    // The selected item dips, takes the look's picture and comes back; the look's swatch stands out.
    private void CommonChangeSkin(int index)
    {
        if (FindItem(SelectedItemName) is { } item && Picture(item.GameObject.Name, index) is { } picture)
        {
            Tween.Sequence()
                .Append(item.FadeTo(CHANGE_ALPHA, CHANGE_OUT_SECONDS, Ease.Linear))
                .AppendCallback(() => item.Texture = picture)
                .Append(item.FadeTo(1, CHANGE_IN_SECONDS, Ease.Linear));
        }
        ScaleSwatches(index);
    }

    private void CommonCancelSelected()
    {
        if (FindData(SelectedItemName) is { } saved) CommonChangeSkin(saved.useID);
        else
        {
            CommonChangeSkin(0);
            isChooseColor = false;
        }
    }

    private void ScaleSwatches(int look)
    {
        for (int k = 0; k < Swatches.Count; k++)
            Swatches[k].Transform.LocalScale = k + 1 == look ? new(SELECTED_SWATCH_SCALE) : new(1f);
    }

    private void FadeShadowOut()
    {
        if (ShadowOf(SelectedItemName) is not { } shadow || !shadow.GameObject.ActiveSelf) return;
        shadow.FadeTo(0, MOVE_SECONDS).OnComplete(() => shadow.GameObject.SetActive(false));
    }

    /// <summary>Shows exactly the points of items without a look, when <paramref name="canShow"/>.</summary>
    public void ShowDecoratePoint(bool canShow)
    {
        foreach (var point in Points)
        {
            string name = point.GameObject.Name;
            string item = name.EndsWith(POINT_SUFFIX, StringComparison.Ordinal) ? name[..^POINT_SUFFIX.Length] : name;
            point.GameObject.SetActive(canShow && FindData(item) is not { useID: > 0 });
        }
    }

    // The points grow in when the panel closes (or the room page is shown) and shrink away when it opens.
    private void OnPlayPointScale(bool show)
    {
        if (show && !IsCurRoomComplete()) ShowDecoratePoint(true);
        foreach (var point in Points)
        {
            var tween = point.ScaleTo(show ? 1f : 0f, MOVE_SECONDS);
            if (!show) tween.OnComplete(() => ShowDecoratePoint(false));
        }
    }

    private void Listen(bool on) => _events.Listen(on);

    private void OnSetRoomPoint(ClientEvent evt, object[] args) => OnPlayPointScale(args.Length > 0 && args[0] is true);

    private void SetLook(RawImage item, int look)
    {
        if (Picture(item.GameObject.Name, look) is { } picture) item.Texture = picture;
    }

    private Texture? Picture(string itemName, int look) =>
        Rooms?.GetRoomSprite(RoomModule.PictureName(itemName, look, NowRoomName), Number);

    private RawImage? FindItem(string itemName)
    {
        foreach (var item in Items)
            if (item.GameObject.Name == itemName) return item;
        return null;
    }

    private RawImage? ShadowOf(string itemName)
    {
        for (int i = 0; i < Items.Count && i < Shadows.Count; i++)
            if (Items[i].GameObject.Name == itemName) return Shadows[i];
        return null;
    }

    private RoomData? FindData(string itemName)
    {
        foreach (var data in nowRoomDatas)
            if (data.nowName == itemName) return data;
        return null;
    }
}
