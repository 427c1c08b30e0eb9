/*
 * Declares the static events of the lucky-prize feature and holds no state to save: Init calls its
 * done callback at once, and ToJsonKey and ToJsonValue both give null. The events belong to the
 * type, so a listener can register without having a module instance.
 */
using Game.Client;
using Game.Foundation.Json;
using Game.Foundation.Tables;

namespace Game.Meta.LuckyPrize;

/// <summary>The lucky-prize period and its prizes.</summary>
public sealed class LuckyPrizeModule : BaseModule
{
    public static readonly ClientEvent OnSlotFieldGridsChanged = new();
    public static readonly ClientEvent OnLuckyPrizeFailed = new();
    public static readonly ClientEvent OnLuckyPrizeSuccess = new();
    public static readonly ClientEvent OnClickBoxPrize = new();
    public static readonly ClientEvent OnEventLuckyPrizeDialogClosed = new();

    /// <inheritdoc />
    public void Init(JsonLiteDB db, JObject json, Action done) => done();

    /// <inheritdoc />
    public void Ready() { }

    /// <inheritdoc />
    public void Destroy() { }

    /// <inheritdoc />
    public string? ToJsonKey() => null;

    /// <inheritdoc />
    public JObject? ToJsonValue() => null;
}
