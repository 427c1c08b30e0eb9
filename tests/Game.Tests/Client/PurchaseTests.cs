/*
 * Checks how the shop lists products and how bought goods reach the player, the latter through a
 * started client in a temporary world. Products are built from small JSON orders, and deliveries
 * go through the static `UpdateResults`, which acts on the running client. The world must
 * therefore be started before a delivery and disposed after it.
 */
using Game.Client.Modules;
using Game.Foundation.Json;
using Game.Services.Purchases;

namespace Game.Tests.Client;

/// <summary>The purchase module's products and the delivery of bought goods.</summary>
public sealed class PurchaseTests
{
    private static IAPProduct Product(int id, int order) => new(new KGamePayOrder(JObject.Parse(
        "{\"id\": " + id + ", \"name\": \"n\", \"payload\": [], \"info\": {}, \"usPrice\": 1, \"cnPrice\": 6, \"order\": " + order + "}")!, true, new KGameCenterOrders()));

    [Fact]
    public void Products_are_listed_in_catalogue_order()
    {
        using var world = new TestWorld(startClient: true);
        var iap = world.Client.IAP;
        // Ids 7, 8, 9 carry orders 2, 0, 1, so sorting by id or keeping insertion order would give
        // 7, 8, 9 and fail.
        foreach (var (id, order) in new[] { (7, 2), (8, 0), (9, 1) }) iap.Products[id] = Product(id, order);
        Assert.Equal([8, 9, 7], iap.GetProductList().ConvertAll(p => p.ID));
    }

    [Fact]
    public void An_entry_without_a_required_member_is_refused()
    {
        // Only `payload` is left out compared with the entry `Product` builds, so the refusal
        // can't come from another member.
        var entry = JObject.Parse("{\"id\": 1, \"name\": \"n\", \"info\": {}, \"usPrice\": 1, \"cnPrice\": 6, \"order\": 0}")!;
        Assert.ThrowsAny<JsonException>(() => new KGamePayOrder(entry, true, new KGameCenterOrders()));
    }

    [Fact]
    public void Delivery_adds_coins_props_and_unlimited_hours_skips_other_kinds_and_saves()
    {
        using var world = new TestWorld(startClient: true);
        var bag = world.Client.Bag;
        int Amount(ItemType kind) => (int)bag.AcquireItemInfo(kind)!.Amount;
        ItemType[] kinds = [ItemType.Gold, ItemType.Refresh, ItemType.Revoke, ItemType.Separate];
        // Starting amounts are read first because a new game may already hold some of these items.
        int[] before = Array.ConvertAll(kinds, Amount);

        // Code 1000 comes twice, 75 + 25 = 100 gold, and its second entry follows the skipped
        // 7000, which shows that skipping doesn't end the delivery.
        IAPModule.UpdateResults(JArray.Parse("[[1000, 75], [2000, 1], [2001, 2], [2002, 3], [5000, 2], [7000, 1], [1000, 25]]") as JArray);
        Assert.Equal([before[0] + 100, before[1] + 1, before[2] + 2, before[3] + 3], Array.ConvertAll(kinds, Amount));
        // Code 5000 with amount 2 gives two hours, 7200 seconds; the range lets one second be
        // lost.
        Assert.InRange(world.Client.Player.UnlimitStaminaLeftTime(), 2 * 3600 - 1, 2 * 3600);
        world.FlushSave();
        Assert.Equal(before[0] + 100, world.ReadSave()["ModBag"]["1"]["Amount"].AsInt());
    }
}
