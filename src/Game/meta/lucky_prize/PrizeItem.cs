using System.Globalization;
using Engine.Scene;
using Engine.UI;

namespace Game.Meta.LuckyPrize;

/// <summary>One card of the lucky-prize ladder: the prize's picture and amount, and a lock that shows whether it is won.</summary>
public sealed class PrizeItem : Component
{
    public Image CurIcon = null!;
    public Label Num = null!;
    public Image LockImg = null!;
    public GameObject Tip = null!;

    /// <summary>One picture per prize, in ladder order; only the card's own shows.</summary>
    public GameObject[] PrizeIconsList = [];

    /// <summary>The card's face: index 0 for a normal card, 1 for the box.</summary>
    public Sprite?[] BGList = [];

    /// <summary>The lock's picture: index 0 locked, 1 won.</summary>
    public Sprite?[] LockTexList = [];

    public Image BG = null!;

#pragma warning disable IDE1006 // the field's name as the game knows it
    public PrizeType curType;
#pragma warning restore IDE1006

    /// <summary>The card's width, the unit of the ladder's spacing.</summary>
    public float Width => Transform.SizeDelta.X;

    private static LuckyPrizeModule? Module => Client.Client.Ins?.LuckyPrize;

    /// <summary>Sets the card up for a prize and its amount, at its place in the ladder.</summary>
    public void Init(PrizeType type, int num)
    {
        curType = type;
        for (int i = 0; i < PrizeIconsList.Length; i++) PrizeIconsList[i].SetActive(i == (int)type);
        CurIcon = PrizeIconsList[(int)type].GetComponent<Image>()!;
        Num.GameObject.SetActive(num > 0);
        if (num > 0) Num.Text = "x" + num.ToString(CultureInfo.InvariantCulture);
        Tip.SetActive(type == PrizeType.Box);
        BG.Sprite = BGList[type == PrizeType.Box ? 1 : 0];
        Transform.LocalPosition = new System.Numerics.Vector2((Width + 20) * (int)type, -10);
        LockImg.Sprite = LockTexList[Module?.GetPrizeInfo(type)?.IsGet == true ? 1 : 0];
    }

    /// <summary>Won: the won mark; the current prize: no lock; any other: locked.</summary>
    public void Refresh()
    {
        var module = Module;
        bool won = module?.GetPrizeInfo(curType)?.IsGet == true;
        bool current = !won && module?.GetCurPrize() == curType;
        LockImg.GameObject.SetActive(!current);
        if (!current) LockImg.Sprite = LockTexList[won ? 1 : 0];
    }

    /// <summary>A tap on the box card asks the dialog for the box's tip.</summary>
    public void OnClick()
    {
        if (curType == PrizeType.Box) LuckyPrizeModule.OnClickBoxPrize.Trigger();
    }
}
