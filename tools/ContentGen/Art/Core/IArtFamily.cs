namespace ContentGen.Art.Core;

/// <summary>A group of related pictures (tiles, icons, rooms ...) that adds its jobs to the plan.</summary>
public interface IArtFamily
{
    void Plan(ArtPlan plan);
}
