using Game.Foundation.UiStack;

namespace Game.Tests.Puzzle;

/// <summary>The screen stack the scenarios open the board on.</summary>
sealed class SceneStack : UIMod<SceneStack>
{
}
