namespace Game.Services.Notifications;

/// <summary>One local notification: its title, message and time.</summary>
public sealed class NotificationInfo
{
    /// <summary>Title line.</summary>
    public string Title = "";

    /// <summary>Message text.</summary>
    public string Message = "";

    /// <summary>When it fires.</summary>
    public NotificationTime Time = new();
}
