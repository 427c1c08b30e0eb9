using System.Collections;
using Engine;
using Engine.Routines;
using Game.Foundation.Json;

namespace Game.Host;

public sealed partial class DesktopHost
{
    /// <summary>Seconds a slow store ("store-slow") takes to answer.</summary>
    public const float SLOW_STORE_SECONDS = 4f;

    /// <summary>
    /// Answers an "order" as a store does: paid ({"Status": true, "Order": the order}) on the next frame; with
    /// "store" failing, declined with an error; with "store-cancel", cancelled by the player; with "store-slow", paid
    /// after <see cref="SLOW_STORE_SECONDS"/>.
    /// </summary>
    private void Order(int cb, string info)
    {
        if (cb < 0) return;
        if (Options.Fails("store-cancel"))
        {
            var cancelled = Status(false);
            cancelled["Cancelled"] = true;
            ReplyNextFrame(cb, "", () => cancelled);
        }
        else if (Options.Fails("store-slow") && !Options.Fails("store"))
        {
            _runtime.StartRoutine(PaySlowly(cb, info));
        }
        else
        {
            ReplyNextFrame(cb, "store", () => OrderReply(info));
        }
    }

    private IEnumerator PaySlowly(int cb, string info)
    {
        Log.Info("[Host] the store takes " + SLOW_STORE_SECONDS + " s to answer");
        yield return Wait.RealSeconds(SLOW_STORE_SECONDS);
        Answer(cb, OrderReply(info).ToString());
    }

    private static JObject OrderReply(string info)
    {
        var reply = Status(true);
        reply["Order"] = JObject.OptParse(info);
        return reply;
    }
}
