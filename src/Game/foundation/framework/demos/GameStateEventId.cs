namespace Game.Foundation.Framework.Demos;

/// <summary>The events of the typed-machine demo.</summary>
public enum GameStateEventId
{
    None = 0,
    CubeFsmEventTest01 = 1,
    CubeFsmEventTest02 = 2,
    CubeFsmEventTest03 = 3,
}
