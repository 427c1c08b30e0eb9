using Game.Client.Modules;
using Game.Screens.Dialogs;

namespace Game.Screens.Shop;

/// <summary>The gift package: coins and props for a rewarded video, flown home by the main board once it has closed.</summary>
public sealed class GiftPackageDialog : UIDialog
{
    /// <summary>What the package holds, in the order it is granted.</summary>
    public static readonly IReadOnlyList<(ItemType Kind, int Amount)> Contents =
    [
        (ItemType.Gold, 188),
        (ItemType.Refresh, 3),
        (ItemType.Revoke, 2),
        (ItemType.Separate, 1),
    ];

    /// <summary>Overlays the backdrop and the gift package.</summary>
    public static void Show() => ShowDialog(nameof(GiftPackageDialog));

    /// <summary>The claim button: the package is paid for by a video watched to the end.</summary>
    public void GetGiftPackage() => Utility.Ads_ShowVideo(OnVideoWatched, "", null);

    /// <inheritdoc />
    public override void Close() => base.Close();

    // Into the bag without refreshing the counters: the fly-in counts them up.
    private void OnVideoWatched()
    {
        var client = Client.Client.Ins;
        if (client?.Game is not { } game) return;
        game.IsGetGiftPackage = true;
        foreach (var (kind, amount) in Contents) client.Bag.AcquireItemInfo(kind)?.ChangeAmount(amount, false);
        foreach (var (kind, amount) in Contents) game.AddReward(kind, amount);
        if (!IsDestroyed) Close();
        GameModule.EventGetReward.Trigger(false);
    }
}
