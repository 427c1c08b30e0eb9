/*
 * Gives each analytics event a shared handle whose text id is what gets sent. Callers either use a
 * static field directly or let ForCoins and ForBundle assemble a field name from an amount or a
 * position, which Find resolves by reflection to that same field's object. The pair-list Trigger
 * builds its map with Param and hands it to the map overload, the one place that reaches the
 * analytics client. When there is no client or no analytics on it, that send quietly does nothing,
 * though Param has by then already built its map and logged any odd-length list.
 */
namespace Game.Client.Modules;

/// <summary>The analytics events; each handle sends its own field name.</summary>
public sealed class StatEvent
{
    /// <summary>
    /// In this list nameof ties the id to the identifier, so the field name is data: renaming a
    /// field changes the event name that is sent. For the coin and bundle fields it also breaks the
    /// lookup by assembled name, which compiles as before and then returns null.
    /// </summary>
    public static readonly StatEvent Level_Start = new(nameof(Level_Start));
    public static readonly StatEvent Level_Success = new(nameof(Level_Success));
    public static readonly StatEvent Level_Failed = new(nameof(Level_Failed));
    public static readonly StatEvent Use_Back_Rune = new(nameof(Use_Back_Rune));
    public static readonly StatEvent Use_undo_Rune = new(nameof(Use_undo_Rune));
    public static readonly StatEvent Use_Transform_Rune = new(nameof(Use_Transform_Rune));
    public static readonly StatEvent Playon_Click = new(nameof(Playon_Click));
    public static readonly StatEvent Playon_Finish = new(nameof(Playon_Finish));
    public static readonly StatEvent Giveup_Click = new(nameof(Giveup_Click));
    public static readonly StatEvent Level_Start_Dailypuzzle = new(nameof(Level_Start_Dailypuzzle));
    /// <summary>
    /// The daily-puzzle names can't be derived from the plain level names by adding a suffix: the
    /// plain event is Level_Failed, this one Level_Failure_Dailypuzzle. Refer to the field itself
    /// rather than building its name.
    /// </summary>
    public static readonly StatEvent Level_Failure_Dailypuzzle = new(nameof(Level_Failure_Dailypuzzle));
    public static readonly StatEvent Level_Success_Dailypuzzle = new(nameof(Level_Success_Dailypuzzle));
    public static readonly StatEvent Playon_Dailypuzzle_Click = new(nameof(Playon_Dailypuzzle_Click));
    public static readonly StatEvent Playon_Dailypuzzle_Finish = new(nameof(Playon_Dailypuzzle_Finish));
    public static readonly StatEvent Moretime_Dailypuzzle_Click = new(nameof(Moretime_Dailypuzzle_Click));
    public static readonly StatEvent Moretime_Dailypuzzle_Finish = new(nameof(Moretime_Dailypuzzle_Finish));
    public static readonly StatEvent Giveup_Dailypuzzle_Click = new(nameof(Giveup_Dailypuzzle_Click));
    public static readonly StatEvent Refill_Lives_Click = new(nameof(Refill_Lives_Click));
    public static readonly StatEvent Refill_Lives_Finish = new(nameof(Refill_Lives_Finish));
    public static readonly StatEvent Unlock_Theme = new(nameof(Unlock_Theme));
    public static readonly StatEvent Unlock_Theme_Wallpaper = new(nameof(Unlock_Theme_Wallpaper));
    public static readonly StatEvent Unlock_Tile = new(nameof(Unlock_Tile));
    public static readonly StatEvent Complete_Room = new(nameof(Complete_Room));
    public static readonly StatEvent Stage_Plant = new(nameof(Stage_Plant));
    public static readonly StatEvent Shop_Open = new(nameof(Shop_Open));
    public static readonly StatEvent Fortune_Path_Reward = new(nameof(Fortune_Path_Reward));
    public static readonly StatEvent Fortune_Path_Failed = new(nameof(Fortune_Path_Failed));
    public static readonly StatEvent Lucky_Bonus_Reward = new(nameof(Lucky_Bonus_Reward));
    public static readonly StatEvent Gold_Reserve_Buy_Click = new(nameof(Gold_Reserve_Buy_Click));
    public static readonly StatEvent Gold_Reserve_Buy_Finish = new(nameof(Gold_Reserve_Buy_Finish));
    /// <summary>
    /// This pair has the same shape as the names ForBundle builds, but "Lucky" is not in Bundles,
    /// so ForBundle never returns it; use the two fields directly.
    /// </summary>
    public static readonly StatEvent Lucky_Bundle_Buy_Click = new(nameof(Lucky_Bundle_Buy_Click));
    public static readonly StatEvent Lucky_Bundle_Buy_Finish = new(nameof(Lucky_Bundle_Buy_Finish));
    public static readonly StatEvent Ad_Reward_Any_Click = new(nameof(Ad_Reward_Any_Click));
    public static readonly StatEvent Ad_Reward_Any_Finish = new(nameof(Ad_Reward_Any_Finish));
    public static readonly StatEvent Ad_Reward_Dailypuzzle_Click = new(nameof(Ad_Reward_Dailypuzzle_Click));
    public static readonly StatEvent Ad_Reward_Dailypuzzle_Finish = new(nameof(Ad_Reward_Dailypuzzle_Finish));
    public static readonly StatEvent Ad_Reward_TriCoin_Click = new(nameof(Ad_Reward_TriCoin_Click));
    public static readonly StatEvent Ad_Reward_TriCoin_Finish = new(nameof(Ad_Reward_TriCoin_Finish));
    public static readonly StatEvent Ad_Is_Play = new(nameof(Ad_Is_Play));
    public static readonly StatEvent Ad_Is_Back_Play = new(nameof(Ad_Is_Back_Play));
    public static readonly StatEvent Ad_Is_Finish_Play = new(nameof(Ad_Is_Finish_Play));
    public static readonly StatEvent Ad_Is_Restar_Play = new(nameof(Ad_Is_Restar_Play));
    public static readonly StatEvent Ad_Is_Activate_Play = new(nameof(Ad_Is_Activate_Play));
    /// <summary>
    /// From here to Coins_12000_Buy_Finish the names must keep the exact form Coins_, amount, then
    /// _Buy_Click or _Buy_Finish, because ForCoins assembles them as text. For example,
    /// ForCoins(375, true) builds "Coins_375_Buy_Finish" and returns that field's object. Each
    /// amount here is also listed in CoinAmounts; a new one needs both fields and an entry there.
    /// </summary>
    public static readonly StatEvent Coins_75_Buy_Click = new(nameof(Coins_75_Buy_Click));
    public static readonly StatEvent Coins_75_Buy_Finish = new(nameof(Coins_75_Buy_Finish));
    public static readonly StatEvent Coins_375_Buy_Click = new(nameof(Coins_375_Buy_Click));
    public static readonly StatEvent Coins_375_Buy_Finish = new(nameof(Coins_375_Buy_Finish));
    public static readonly StatEvent Coins_900_Buy_Click = new(nameof(Coins_900_Buy_Click));
    public static readonly StatEvent Coins_900_Buy_Finish = new(nameof(Coins_900_Buy_Finish));
    public static readonly StatEvent Coins_2000_Buy_Click = new(nameof(Coins_2000_Buy_Click));
    public static readonly StatEvent Coins_2000_Buy_Finish = new(nameof(Coins_2000_Buy_Finish));
    public static readonly StatEvent Coins_4000_Buy_Click = new(nameof(Coins_4000_Buy_Click));
    public static readonly StatEvent Coins_4000_Buy_Finish = new(nameof(Coins_4000_Buy_Finish));
    public static readonly StatEvent Coins_8000_Buy_Click = new(nameof(Coins_8000_Buy_Click));
    public static readonly StatEvent Coins_8000_Buy_Finish = new(nameof(Coins_8000_Buy_Finish));
    public static readonly StatEvent Coins_113_Buy_Click = new(nameof(Coins_113_Buy_Click));
    public static readonly StatEvent Coins_113_Buy_Finish = new(nameof(Coins_113_Buy_Finish));
    public static readonly StatEvent Coins_563_Buy_Click = new(nameof(Coins_563_Buy_Click));
    public static readonly StatEvent Coins_563_Buy_Finish = new(nameof(Coins_563_Buy_Finish));
    public static readonly StatEvent Coins_1350_Buy_Click = new(nameof(Coins_1350_Buy_Click));
    public static readonly StatEvent Coins_1350_Buy_Finish = new(nameof(Coins_1350_Buy_Finish));
    public static readonly StatEvent Coins_3000_Buy_Click = new(nameof(Coins_3000_Buy_Click));
    public static readonly StatEvent Coins_3000_Buy_Finish = new(nameof(Coins_3000_Buy_Finish));
    public static readonly StatEvent Coins_6000_Buy_Click = new(nameof(Coins_6000_Buy_Click));
    public static readonly StatEvent Coins_6000_Buy_Finish = new(nameof(Coins_6000_Buy_Finish));
    public static readonly StatEvent Coins_12000_Buy_Click = new(nameof(Coins_12000_Buy_Click));
    public static readonly StatEvent Coins_12000_Buy_Finish = new(nameof(Coins_12000_Buy_Finish));
    /// <summary>
    /// The regular-price bundle names, which ForBundle builds when onSale is false: position 0 with
    /// finish false gives "Starter_Bundle_Buy_Click".
    /// </summary>
    public static readonly StatEvent Starter_Bundle_Buy_Click = new(nameof(Starter_Bundle_Buy_Click));
    public static readonly StatEvent Starter_Bundle_Buy_Finish = new(nameof(Starter_Bundle_Buy_Finish));
    public static readonly StatEvent Lumo_Bundle_Buy_Click = new(nameof(Lumo_Bundle_Buy_Click));
    public static readonly StatEvent Lumo_Bundle_Buy_Finish = new(nameof(Lumo_Bundle_Buy_Finish));
    public static readonly StatEvent Master_Bundle_Buy_Click = new(nameof(Master_Bundle_Buy_Click));
    public static readonly StatEvent Master_Bundle_Buy_Finish = new(nameof(Master_Bundle_Buy_Finish));
    public static readonly StatEvent Sensei_Bundle_Buy_Click = new(nameof(Sensei_Bundle_Buy_Click));
    public static readonly StatEvent Sensei_Bundle_Buy_Finish = new(nameof(Sensei_Bundle_Buy_Finish));
    public static readonly StatEvent Spirit_Bundle_Buy_Click = new(nameof(Spirit_Bundle_Buy_Click));
    public static readonly StatEvent Spirit_Bundle_Buy_Finish = new(nameof(Spirit_Bundle_Buy_Finish));
    public static readonly StatEvent Highness_Bundle_Buy_Click = new(nameof(Highness_Bundle_Buy_Click));
    public static readonly StatEvent Highness_Bundle_Buy_Finish = new(nameof(Highness_Bundle_Buy_Finish));
    /// <summary>
    /// The same six bundles with "_Sale" between "_Bundle" and the ending, chosen when onSale is
    /// true. A bundle therefore needs four fields in total, Click and Finish in both forms, for
    /// every argument combination of ForBundle to find an event.
    /// </summary>
    public static readonly StatEvent Starter_Bundle_Sale_Buy_Click = new(nameof(Starter_Bundle_Sale_Buy_Click));
    public static readonly StatEvent Starter_Bundle_Sale_Buy_Finish = new(nameof(Starter_Bundle_Sale_Buy_Finish));
    public static readonly StatEvent Lumo_Bundle_Sale_Buy_Click = new(nameof(Lumo_Bundle_Sale_Buy_Click));
    public static readonly StatEvent Lumo_Bundle_Sale_Buy_Finish = new(nameof(Lumo_Bundle_Sale_Buy_Finish));
    public static readonly StatEvent Master_Bundle_Sale_Buy_Click = new(nameof(Master_Bundle_Sale_Buy_Click));
    public static readonly StatEvent Master_Bundle_Sale_Buy_Finish = new(nameof(Master_Bundle_Sale_Buy_Finish));
    public static readonly StatEvent Sensei_Bundle_Sale_Buy_Click = new(nameof(Sensei_Bundle_Sale_Buy_Click));
    public static readonly StatEvent Sensei_Bundle_Sale_Buy_Finish = new(nameof(Sensei_Bundle_Sale_Buy_Finish));
    public static readonly StatEvent Spirit_Bundle_Sale_Buy_Click = new(nameof(Spirit_Bundle_Sale_Buy_Click));
    public static readonly StatEvent Spirit_Bundle_Sale_Buy_Finish = new(nameof(Spirit_Bundle_Sale_Buy_Finish));
    public static readonly StatEvent Highness_Bundle_Sale_Buy_Click = new(nameof(Highness_Bundle_Sale_Buy_Click));
    public static readonly StatEvent Highness_Bundle_Sale_Buy_Finish = new(nameof(Highness_Bundle_Sale_Buy_Finish));
    public static readonly StatEvent Rate_Game_Good = new(nameof(Rate_Game_Good));
    public static readonly StatEvent Rate_Game_Bad = new(nameof(Rate_Game_Bad));
    public static readonly StatEvent Firebase_Remote_GetSuccess = new(nameof(Firebase_Remote_GetSuccess));
    public static readonly StatEvent Firebase_Remote_GetFail = new(nameof(Firebase_Remote_GetFail));

    /// <summary>
    /// The amounts ForCoins accepts. Only membership is tested, so the order has no meaning here;
    /// an amount missing from the list yields null before any reflection is done, even if fields
    /// for it exist.
    /// </summary>
    private static readonly int[] CoinAmounts = [75, 375, 900, 2000, 4000, 8000, 113, 563, 1350, 3000, 6000, 12000];
    /// <summary>
    /// Here the order does matter: the index is the position callers pass to ForBundle. Position 2
    /// on sale and finished gives "Master" and so "Master_Bundle_Sale_Buy_Finish". Inserting or
    /// reordering entries would silently report a different bundle, so append new ones at the end.
    /// </summary>
    private static readonly string[] Bundles = ["Starter", "Lumo", "Master", "Sensei", "Spirit", "Highness"];

    /// <summary>The coin-shop event of goods with that many coins (Click or Finish), or null for another amount.</summary>
    public static StatEvent? ForCoins(int coins, bool finish) =>
        Array.IndexOf(CoinAmounts, coins) < 0 ? null : Find("Coins_" + coins + (finish ? "_Buy_Finish" : "_Buy_Click"));

    /// <summary>The event of the bundle at <paramref name="position"/> 0 to 5, its Sale form during the promotion; null outside.</summary>
    public static StatEvent? ForBundle(int position, bool onSale, bool finish) =>
        position < 0 || position >= Bundles.Length ? null
            : Find(Bundles[position] + "_Bundle" + (onSale ? "_Sale" : "") + (finish ? "_Buy_Finish" : "_Buy_Click"));

    /// <summary>
    /// Looks the name up, case-sensitively, among the public static fields, which keeps the private
    /// arrays out of reach. GetValue takes null because a static field has no instance. An unknown
    /// name gives null rather than an exception, and a match is the very object held by the field,
    /// so it can be compared by reference. The reflection lookup is repeated on each call.
    /// </summary>
    private static StatEvent? Find(string name) =>
        typeof(StatEvent).GetField(name, System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static)?.GetValue(null) as StatEvent;

    /// <summary>A handle sending <paramref name="id"/>.</summary>
    public StatEvent(string id) => this.id = id;

#pragma warning disable IDE1006 // the analytics handle's own member name
    /// <summary>The event name sent to analytics.</summary>
    public string id { get; }
#pragma warning restore IDE1006

    /// <summary>Sends the event with a parameter map (none allowed).</summary>
    public void Trigger(Dictionary<string, object?>? param) => Client.Ins?.Analytcs?.Event(id, null, param, "");

    /// <summary>Sends the event with key and value pairs.</summary>
    public void Trigger(params object?[] pairs) => Trigger(Param(pairs));

    /// <summary>A map of key and value pairs; an odd-length list is reported and its last element dropped.</summary>
    public static Dictionary<string, object?> Param(object?[]? pairs)
    {
        var map = new Dictionary<string, object?>();
        // A null array gives an empty map, not null, so the pair-list Trigger passes a map on in
        // every case; only the map overload can send null parameters.
        if (pairs is null) return map;
        // Reporting does not stop the event: the complete pairs before the leftover element are
        // still used.
        if (pairs.Length % 2 != 0) Engine.Log.Error("Param should be pair!");
        // The test on i + 1 is what drops an unpaired last element: with "a", 1, "b" the pass at 0
        // stores a = 1, and at 2 the test 3 < 3 ends the loop. Keys are turned into text and must
        // then be distinct, because Add throws on a repeat: 1 and "1" collide, and so do two null
        // keys. Values are stored as they are, null included.
        for (int i = 0; i + 1 < pairs.Length; i += 2) map.Add(pairs[i]?.ToString() ?? "", pairs[i + 1]);
        return map;
    }

    /// <summary>
    /// Lets a handle be written straight into a log line or used as a key in Param, which calls
    /// ToString on keys, and appear there as its event name.
    /// </summary>
    public override string ToString() => id;
}
