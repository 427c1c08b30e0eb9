/*
 * Loads the board and sound service templates through the runtime's asset store and checks that
 * the references their components rely on are bound. Nothing is instantiated or played: the tests
 * inspect the templates themselves. PuzzleTemplates.RegisterAll has to run before LoadTemplate,
 * since it makes the templates known under their paths.
 */
using Engine;
using Engine.Headless;
using Game.Puzzle.Board;
using Game.Puzzle.Board.Templates;
using Game.Puzzle.Effects;
using Game.Puzzle.Effects.Templates;

namespace Game.Tests.Puzzle;

public sealed class TemplateBindingTests : IDisposable
{
    private readonly ErrorGuard _errors = new();
    private readonly Runtime _runtime = new(new HeadlessPlatform(GameIdentity.App), new RuntimeOptions { LogToFile = false, DataDir = Path.Combine(Path.GetTempPath(), "puzzle-templates") });

    [Fact]
    public void The_board_template_holds_the_pieces_the_board_expects()
    {
        PuzzleTemplates.RegisterAll();
        var root = _runtime.Assets.LoadTemplate(GameBoard.TEMPLATE_PATH)!;
        var board = root.GetComponent<GameBoard>()!;
        Assert.Equal(3, board.TransFloors.Count);
        // The two arrays are matched by length, one position for each separate area, and the areas
        // start without children.
        Assert.Equal(board.TransSeparateAreas.Length, board.SeparateAreaPos.Length);
        Assert.All(board.TransSeparateAreas, a => Assert.Equal(0, a.ChildCount));
        Assert.False(board.BlockTemplate.ActiveSelf);
        Assert.Equal(Vector(0, 0), board.EmptyTemplate.Transform.LocalPosition);

        var tile = board.BlockTemplate.GetComponent<BlockItem>()!;
        Assert.NotNull(tile.GoldBlock.GetComponent<GoldBlock>());
        Assert.NotNull(tile.ObjRollAnim.GetComponent<RollAnim>());
        // The background image sits on the tile's own root object, not on a child.
        Assert.Same(tile.ImgBg.GameObject, tile.GameObject);
        Assert.NotNull(tile.ParticleEliminate.GetComponent<Engine.Effects.ParticleBurst>());
        Assert.NotNull(board.ObjChapter.GetComponent<Engine.Effects.ClipAnimator>());
        Assert.NotNull(board.TransPropArea.GameObject.GetComponent<Engine.UI.Group>());
    }

    [Fact]
    public void The_sound_service_template_binds_its_players()
    {
        PuzzleTemplates.RegisterAll();
        var manager = _runtime.Assets.LoadTemplate(AudioManagerTemplate.PATH)!.GetComponent<AudioManager>()!;
        Assert.NotNull(manager.MusicPlayer);
        Assert.NotNull(manager.SfxPlayer);
        Assert.NotNull(manager.VoicePlayer);
        // The key names the preference a player's volume is stored under, so two players with the
        // same key would overwrite each other's volume.
        Assert.Equal(3, new[] { manager.MusicPlayer.saveKey, manager.SfxPlayer.saveKey, manager.VoicePlayer.saveKey }.Distinct().Count());
        Assert.NotEmpty(manager.MusicList);
    }

    private static System.Numerics.Vector2 Vector(float x, float y) => new(x, y);

    public void Dispose()
    {
        // The guard outlives the runtime, so errors raised while it shuts down are still covered.
        _runtime.Dispose();
        _errors.Dispose();
    }
}
