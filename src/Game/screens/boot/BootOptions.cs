namespace Game.Screens.Boot;

/// <summary>What the executable hands the boot.</summary>
public sealed record BootOptions
{
    /// <summary>A language name ("zh", "en") that wins over the stored and the system language; null for none.</summary>
    public string? Language { get; init; }
}
