namespace Game.Services.Bridge;

/// <summary>The host events the game listens to.</summary>
public static class Defines
{
    public const string EVENT_CONFIG_UPDATE = "Config.Update";
    public const string EVENT_USER_LOGOUT = "User.Logout";
    public const string EVENT_IAP_UPDATE = "IAP.Update";
    public const string EVENT_IAP_RESULT = "IAP.Result";
}
