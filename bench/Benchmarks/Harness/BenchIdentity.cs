using System.Numerics;
using Engine;

namespace Benchmarks.Harness;

/// <summary>The application the engine benchmarks run as; the game's benchmarks run as the game.</summary>
public static class BenchIdentity
{
    /// <summary>The engine benchmarks' own name and a portrait canvas their scenes are laid out on.</summary>
    public static AppIdentity Engine { get; } = new("EngineBenchmarks", "Engine benchmarks", new Vector2(1080, 1920));
}
