using Engine.Scene;
using Game.Puzzle.Effects.Templates;

namespace Game.Puzzle.Board.Templates;

/// <summary>The puzzle's screen templates, by resource path: the board "UI/GameBoard" and the sound service "Prefabs/AudioManager".</summary>
public static class PuzzleTemplates
{
    /// <summary>Every path and its builder.</summary>
    public static readonly IReadOnlyList<(string Path, Func<GameObject> Build)> All =
    [
        (GameBoard.TEMPLATE_PATH, GameBoardTemplate.Build),
        (AudioManagerTemplate.PATH, AudioManagerTemplate.Build),
    ];

    /// <summary>Registers every builder (again, harmlessly).</summary>
    public static void RegisterAll()
    {
        foreach (var (path, build) in All) Engine.Resources.Templates.Register(path, build);
    }
}
