namespace Game.Services.Notifications;

/// <summary>Whether today's noon and evening notices fit the stamina refill.</summary>
public static class StaminaNotificationPlan
{
    /// <summary>The hours of the stamina notices.</summary>
    public static readonly int[] Hours = [12, 18];

    /// <summary>
    /// Whether today's <paramref name="hour"/>:00 is a fit: stamina full now, the hour already past, or the time to it at
    /// least the time until stamina is full. Otherwise the notice starts tomorrow.
    /// </summary>
    public static bool CanNotifyAt(int hour, DateTime now, int stamina, int staminaMax, int restoreNextTime, int recoverTime)
    {
        if (stamina >= staminaMax) return true;
        if (now.Hour > hour) return true;
        long toHour = (long)(now.Date.AddHours(hour) - now).TotalSeconds;
        long toFull = restoreNextTime + (long)recoverTime * (staminaMax - stamina - 1);
        return toHour >= toFull;
    }
}
