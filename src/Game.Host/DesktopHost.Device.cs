/*
 * Answers the game's questions about the device and carries out two requests that reach outside
 * the process: writing analytics and opening web pages. `Call` dispatches to these methods, and
 * `LoginReply` also builds its user id from `DeviceId`. Failed file access is logged instead of
 * thrown, so the game goes on without the stored id or the event.
 */
using System.Globalization;
using System.Text;
using Engine;
using Engine.Storage;
using Game.Foundation.Json;

namespace Game.Host;

public sealed partial class DesktopHost
{
    /// <summary>
    /// Filled by the first `DeviceId` call; from then on this host neither reads nor writes the id
    /// file.
    /// </summary>
    private string? _deviceId;

    /// <summary>
    /// The id kept in the data folder; the first time, one derived from the machine's stable id where the platform
    /// has one (so a new data folder on the same machine gets the same id), else a random one.
    /// </summary>
    public string DeviceId()
    {
        if (_deviceId is not null) return _deviceId;
        string path = Path.Combine(_runtime.DataDir, DEVICE_ID_FILE);
        try
        {
            if (File.Exists(path))
            {
                string stored = File.ReadAllText(path, Utf8).Trim();
                // A blank file counts as no file: control falls through, and a new id is made and
                // written over it.
                if (stored.Length > 0) return _deviceId = stored;
            }

            string made = MachineDeviceId() ?? Guid.NewGuid().ToString();
            AtomicFile.WriteAllText(path, made);
            return _deviceId = made;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("[Host] the device id cannot be kept", e);
            // Without the file, a machine-derived id still comes out the same on the next run,
            // while a random one lasts only as long as this host.
            return _deviceId = MachineDeviceId() ?? Guid.NewGuid().ToString();
        }
    }

    /// <summary>
    /// `ReadMachineId` can be replaced through the options, so its result is checked here even
    /// though `MachineId.Read` already checks its own.
    /// </summary>
    private string? MachineDeviceId() => MachineId.Valid(Options.ReadMachineId()) is { } machine ? MachineId.DeviceIdFor(machine) : null;

    /// <summary>What the game may know about the machine.</summary>
    public static JObject DeviceInfo()
    {
        var info = new JObject();
        info["platform"] = "desktop";
        info["os"] = System.Runtime.InteropServices.RuntimeInformation.OSDescription;
        info["arch"] = System.Runtime.InteropServices.RuntimeInformation.OSArchitecture.ToString();
        info["runtime"] = Environment.Version.ToString();
        info["language"] = CultureInfo.CurrentUICulture.Name;
        return info;
    }

    private void ReportEvent(string platform, string actionId, IReadOnlyDictionary<string, object>? parameters)
    {
        var line = new JObject();
        line["time"] = DateTimeOffset.UtcNow.ToUnixTimeMilliseconds();
        line["event"] = actionId;
        if (platform.Length > 0) line["platform"] = platform;
        var values = new JObject();
        if (parameters is not null)
        {
            foreach (var pair in parameters)
            {
                // Types not listed are written as text: an int 5 becomes the number 5, but a long
                // 5 becomes the string "5".
                values[pair.Key] = pair.Value switch
                {
                    JToken token => token,
                    string s => s,
                    int i => i,
                    bool b => b,
                    double d => d,
                    _ => pair.Value.ToString(),
                };
            }
        }

        line["params"] = values;
        try
        {
            File.AppendAllText(AnalyticsPath, line + "\n", Utf8);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("[Host] analytics event not written", e);
        }
    }

    private void OpenWebView(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Log.Warn("[Host] not opening an address that is not a web address");
            return;
        }

        if (Options.Headless)
        {
            Log.Info("[Host] would open " + Shown(uri));
            return;
        }

        try
        {
            // Without `UseShellExecute` the address would be taken as the name of a program to
            // run.
            System.Diagnostics.Process.Start(new System.Diagnostics.ProcessStartInfo(uri.ToString()) { UseShellExecute = true });
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warn("[Host] cannot open " + Shown(uri) + ": " + e.Message);
        }
    }

    // A query may carry an account's token: the log shows the page only.
    private static string Shown(Uri uri) => uri.GetLeftPart(UriPartial.Path) + (uri.Query.Length > 0 ? " (query not shown)" : "");
}
