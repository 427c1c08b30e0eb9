namespace Engine.Resources;

/// <summary>What a queued load produces.</summary>
public enum AssetKind
{
    /// <summary>A string (<see cref="Assets.LoadText"/>).</summary>
    Text,
    /// <summary>A byte array (<see cref="Assets.LoadBytes"/>).</summary>
    Bytes,
    /// <summary>A texture (<see cref="Assets.LoadTexture"/>).</summary>
    Texture,
    /// <summary>An atlas (<see cref="Assets.LoadAtlas"/>).</summary>
    Atlas,
    /// <summary>A sprite of a whole picture (<see cref="Assets.LoadSprite(string)"/>).</summary>
    Sprite,
    /// <summary>A sound (<see cref="Assets.LoadClip"/>).</summary>
    Clip,
    /// <summary>A screen template (<see cref="Assets.LoadTemplate"/>).</summary>
    Template,
}
