namespace Game.Foundation.Tables.Samples;

/// <summary>Sample constants of resource paths.</summary>
public static class DefineDataExample
{
    public const string BOOST = "Audio/Boost";
}
