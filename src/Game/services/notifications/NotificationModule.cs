using Game.Client;
using Game.Client.Modules;
using Game.Foundation.Json;
using Game.Foundation.Localization;
using Game.Foundation.Tables;

namespace Game.Services.Notifications;

/// <summary>
/// Posts the daily "stamina is full" notices at 12:00 and 18:00 when the game goes to the background and cancels
/// them when it comes back. Each pause posts one set: equal entries are folded into one.
/// </summary>
public sealed class NotificationModule : BaseModule
{
    /// <summary>The entries posted as daily repeating notifications.</summary>
    public readonly List<NotificationInfo> RepeatDayMessage = new();

    /// <inheritdoc />
    public void Init(JsonLiteDB db, JObject json, Action done)
    {
        Clean();
        done();
    }

    /// <inheritdoc />
    public void Ready() { }

    /// <inheritdoc />
    public void Destroy() { }

    /// <inheritdoc />
    public string? ToJsonKey() => null;

    /// <inheritdoc />
    public JObject? ToJsonValue() => null;

    /// <summary>Cancels every pending notification.</summary>
    public void Clean() => Client.Client.Ins?.Native?.CleanNotification();

    /// <summary>Builds the stamina notices for noon and evening and posts every repeating entry.</summary>
    public void Register()
    {
        var client = Client.Client.Ins;
        var player = client?.Player;
        if (client is null || player is null) return;
        DateTime now = WallClock.Now;
        string title = LocalizedUtil.T("UI_NOTIFY_TITLE");
        string message = LocalizedUtil.T("UI_NOTIFY_CONTENT", title);
        foreach (int hour in StaminaNotificationPlan.Hours)
        {
            bool today = StaminaNotificationPlan.CanNotifyAt(hour, now, player.GetStamina(), player.StrengthMax,
                player.GetStaminaRestoreNextTime(), client.Config.life_recover_time);
            AddRepeat(new NotificationInfo
            {
                Title = title,
                Message = message,
                Time = new NotificationTime { Hour = hour, Minute = 0, DelayDays = today ? 0 : 1 },
            });
        }

        foreach (var info in RepeatDayMessage) Schedule(info.Title, info.Message, info.Time, true);
    }

    /// <summary>Posts one notification.</summary>
    public void Schedule(string title, string message, NotificationTime time, bool isRepeatDay) =>
        Client.Client.Ins?.Native?.LocalNotification(title, message, time.ToTimeMillis(), isRepeatDay);

    /// <summary>Posts one notification once.</summary>
    public void Send(NotificationInfo info) => Schedule(info.Title, info.Message, info.Time, false);

    /// <summary>Adds a repeating entry; an entry at the same hour replaces the one there, so a pause never stacks sets.</summary>
    public void AddRepeat(NotificationInfo info)
    {
        for (int i = 0; i < RepeatDayMessage.Count; i++)
        {
            var known = RepeatDayMessage[i];
            if (ReferenceEquals(known, info)) return;
            if (known.Time.Hour == info.Time.Hour && known.Time.AddSecond == info.Time.AddSecond && known.Title == info.Title)
            {
                RepeatDayMessage[i] = info;
                return;
            }
        }

        RepeatDayMessage.Add(info);
    }
}
