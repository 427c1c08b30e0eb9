using Engine.Resources;

namespace Game.Puzzle.Board;

/// <summary>Registers the puzzle's screen templates under their resource paths.</summary>
public static class PuzzleTemplates
{
    /// <summary>Registers "UI/GameBoard" and the sound service "Prefabs/AudioManager".</summary>
    public static void Register()
    {
        Templates.Register(GameBoard.TEMPLATE_PATH, GameBoardTemplate.Build);
        Templates.Register(Effects.AudioManagerTemplate.PATH, Effects.AudioManagerTemplate.Build);
    }
}
