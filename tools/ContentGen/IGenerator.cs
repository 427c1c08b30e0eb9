using System.Reflection;

namespace ContentGen;

/// <summary>One family of generated content (tables, art, sound), written under the assets folder.</summary>
public interface IGenerator
{
    /// <summary>The command-line name ("tables", "art", "sound").</summary>
    string Name { get; }

    /// <summary>
    /// Assemblies of the game whose code this family runs (the board rules for the tables); a new build of one makes
    /// this family stale and no other.
    /// </summary>
    IReadOnlyList<Assembly> GameCode => [];

    /// <summary>Writes every file of this family below <paramref name="assetsDir"/>; the same inputs give the same bytes.</summary>
    void Generate(string assetsDir);
}
