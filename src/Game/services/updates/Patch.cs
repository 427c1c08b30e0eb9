namespace Game.Services.Updates;

/// <summary>One patch file: its version, reported size and digest; an empty digest marks a file to delete.</summary>
public readonly record struct Patch(int Version, float Size, string MD5)
{
    /// <summary>The file is to be deleted.</summary>
    public bool NeedDelete => string.IsNullOrEmpty(MD5);
}
