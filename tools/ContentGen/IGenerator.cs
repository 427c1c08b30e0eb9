namespace ContentGen;

/// <summary>One family of generated content (tables, art, sound), written under the assets folder.</summary>
public interface IGenerator
{
    /// <summary>The command-line name ("tables", "art", "sound").</summary>
    string Name { get; }

    /// <summary>Writes every file of this family below <paramref name="assetsDir"/>; the same inputs give the same bytes.</summary>
    void Generate(string assetsDir);
}
