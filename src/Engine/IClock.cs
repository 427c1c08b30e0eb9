namespace Engine;

/// <summary>A monotonic clock in seconds. The runtime derives frame times from it.</summary>
public interface IClock
{
    /// <summary>Seconds since an arbitrary fixed origin; never decreases.</summary>
    double Now { get; }
}
