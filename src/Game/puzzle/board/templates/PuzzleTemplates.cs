using Game.Puzzle.Effects.Templates;

namespace Game.Puzzle.Board.Templates;

/// <summary>Registers the puzzle's screen templates under their resource paths.</summary>
public static class PuzzleTemplates
{
    /// <summary>Registers "UI/GameBoard" and the sound service "Prefabs/AudioManager".</summary>
    public static void Register()
    {
        Engine.Resources.Templates.Register(GameBoard.TEMPLATE_PATH, GameBoardTemplate.Build);
        Engine.Resources.Templates.Register(AudioManagerTemplate.PATH, AudioManagerTemplate.Build);
    }
}
