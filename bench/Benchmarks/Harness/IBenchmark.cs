namespace Benchmarks.Harness;

/// <summary>
/// One benchmark. Add a class implementing this (with a parameterless constructor) anywhere in the
/// project and the registry finds it by its <see cref="Name"/>.
/// </summary>
public interface IBenchmark
{
    /// <summary>The command-line name, e.g. "engine-frame".</summary>
    string Name { get; }

    /// <summary>One line on what is measured.</summary>
    string Description { get; }

    /// <summary>Runs the benchmark and reports its figures through the context.</summary>
    void Run(BenchmarkContext context);
}
