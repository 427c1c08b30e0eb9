namespace Game.Client.Modules;

/// <summary>The main board's page, kept as page index + 1.</summary>
public enum PageType
{
    none = 0,
    Room = 1,
    Home = 2,
    Daily = 3,
    Collect = 4,
}
