namespace Game.Foundation.Framework.Messaging;

/// <summary>Named message ids; every <see cref="Messenger"/> operation also takes one of these.</summary>
public enum MessageId : uint
{
    None = 0,
    TouchWrong = 1,
    BlockState = 2,
    GameReStart = 3,
    HintOn = 4,
    TouchBlock = 5,
    ReachEndOfLevel = 6,
    ReStartGame = 7,
    InStartCir = 8,
}
