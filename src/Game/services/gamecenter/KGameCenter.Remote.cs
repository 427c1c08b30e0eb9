using System.IO.Compression;
using System.Text;
using Game.Foundation.Json;
using Game.Services.Web;

namespace Game.Services.GameCenter;

/// <summary>The answer of a remote call: the transport error, the service's error, and the result; at most one is set.</summary>
public delegate void RemoteCallback(string? error, string? serviceError, JToken? result);

public sealed partial class KGameCenter
{
    /// <summary>The service error of a reply that is not a JSON object.</summary>
    public const string FORMAT_ERROR = "Response format error!";

    /// <summary>The update check's address; empty without a service address.</summary>
    public static string CheckUpdateURL => BaseURL.Length == 0 ? "" : BaseURL + "/api/update/check";

    /// <summary>The feedback page of the player; empty without a service address.</summary>
    public string FeedBackURL
    {
        get
        {
            if (BaseURL.Length == 0) return "";
            if (AppConfig is not { } app) return BaseURL + "/feedback?uid=" + Uri.EscapeDataString(CurUid);
            return BaseURL + "/feedback?appId=" + Uri.EscapeDataString(app.AppID) + "&udid=" + Uri.EscapeDataString(app.UDID)
                + "&uid=" + Uri.EscapeDataString(CurUid);
        }
    }

    /// <summary>
    /// Posts {"P": params} deflated to the service's "/api/" address of the method ("Report.Upload" goes to
    /// /api/report/upload); the answer comes on the main thread.
    /// </summary>
    public static void RequestAPI(string method, JToken parameters, RemoteCallback? cb)
    {
        var body = new JObject();
        body["P"] = parameters;
        string url = BaseURL.Length == 0 ? "" : BaseURL + "/api/" + method.ToLowerInvariant().Replace('.', '/');
        var call = HttpCall.Post(url, Deflate(body.ToString()), "application/json").WithHeader("Content-Encoding", "deflate");
        HttpManager.Send(call, (error, request) => Answer(error, request, cb), null, 0);
    }

    private static void Answer(string? error, HttpRequest request, RemoteCallback? cb)
    {
        if (cb is null) return;
        if (error is not null)
        {
            cb(error, null, null);
            return;
        }

        if (JObject.OptParse(request.Text, null) is not { } reply)
        {
            cb(null, FORMAT_ERROR, null);
            return;
        }

        if (reply["E"] is JString text)
        {
            cb(null, text.OptString(""), null);
            return;
        }

        cb(null, null, reply["P"]);
    }

    /// <summary>Raw deflate (RFC 1951) of the UTF-8 text.</summary>
    public static byte[] Deflate(string text)
    {
        using var output = new MemoryStream();
        using (var deflate = new DeflateStream(output, CompressionLevel.Optimal, leaveOpen: true))
        {
            deflate.Write(Encoding.UTF8.GetBytes(text));
        }

        return output.ToArray();
    }

    /// <summary>Asks whether the feedback page has news for the player; false when the answer says nothing.</summary>
    public void CheckFeedbackRedPoint(Action<bool> cb)
    {
        var parameters = new JObject();
        parameters["appId"] = AppConfig?.AppID ?? "";
        parameters["udid"] = AppConfig?.UDID ?? "";
        parameters["uid"] = CurUid;
        RequestAPI("Feedback.RedPoint", parameters, (_, _, result) => cb(result?.OptBool(false) ?? false));
    }
}
