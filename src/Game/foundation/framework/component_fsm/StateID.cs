namespace Game.Foundation.Framework.ComponentFsm;

/// <summary>The ids of the component states.</summary>
public enum StateID
{
    NullStateID = 0,
    Menu = 1,
    Play = 2,
    Pause = 3,
    GameOver = 4,
}
