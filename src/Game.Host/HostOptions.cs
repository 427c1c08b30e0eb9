namespace Game.Host;

/// <summary>How the desktop host behaves: which simulated answers fail, and whether it may draw.</summary>
public sealed class HostOptions
{
    /// <summary>The answer kinds that fail on purpose.</summary>
    public static readonly IReadOnlyList<string> FailKinds = ["ads", "cloud", "login", "store", "init", "store-cancel", "store-slow"];

    /// <summary>Answer kinds that fail: any of <see cref="FailKinds"/>.</summary>
    public HashSet<string> Fail { get; } = new(StringComparer.OrdinalIgnoreCase);

    /// <summary>No window: simulated ads finish by themselves.</summary>
    public bool Headless { get; set; }

    /// <summary>Seconds a simulated ad runs before it may be finished (auto-finish time when headless).</summary>
    public float AdSeconds { get; set; } = 2f;

    /// <summary>Reads the machine's stable id (null: none); tests give their own.</summary>
    public Func<string?> ReadMachineId { get; set; } = MachineId.Read;

    /// <summary>Whether answers of <paramref name="kind"/> fail.</summary>
    public bool Fails(string kind) => Fail.Contains(kind);

    /// <summary>Adds failure kinds from a comma-separated list ("ads,cloud"); unknown kinds are refused.</summary>
    /// <exception cref="ArgumentException">A kind that is not one of <see cref="FailKinds"/>.</exception>
    public void AddFailures(string list)
    {
        foreach (string raw in list.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            bool known = false;
            foreach (string kind in FailKinds) known |= string.Equals(kind, raw, StringComparison.OrdinalIgnoreCase);
            if (!known) throw new ArgumentException("unknown host failure \"" + raw + "\"; known: " + string.Join(",", FailKinds), nameof(list));
            Fail.Add(raw.ToLowerInvariant());
        }
    }
}
