using System.Reflection;
using Engine;
using Engine.Headless;
using Engine.Scene;
using Game.Puzzle.Board;
using Game.Puzzle.Effects;

namespace Game.Tests.Puzzle;

public sealed class TemplateBindingTests : IDisposable
{
    readonly ErrorGuard _errors = new();
    readonly Runtime _runtime = new(new HeadlessPlatform(GameIdentity.App), new RuntimeOptions { LogToFile = false, DataDir = Path.Combine(Path.GetTempPath(), "puzzle-templates") });

    // Every public reference field of the component is set (arrays: every element).
    static void AssertBound(Component component, params string[] optional)
    {
        foreach (var field in component.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly))
        {
            if (field.FieldType.IsValueType || optional.Contains(field.Name) || field.FieldType == typeof(string)) continue;
            var value = field.GetValue(component);
            Assert.True(value != null, component.GetType().Name + "." + field.Name + " is not bound");
            if (value is Array array)
            {
                Assert.True(array.Length > 0, component.GetType().Name + "." + field.Name + " is empty");
                foreach (var element in array) Assert.True(element != null, component.GetType().Name + "." + field.Name + " has a hole");
            }
        }
    }

    [Fact]
    public void The_board_template_binds_every_node_the_board_uses()
    {
        PuzzleTemplates.Register();
        var root = _runtime.Assets.LoadTemplate(GameBoard.TEMPLATE_PATH)!;
        var board = root.GetComponent<GameBoard>()!;
        AssertBound(board);
        Assert.Equal(3, board.TransFloors.Count);
        Assert.Equal(board.TransSeparateAreas.Length, board.SeparateAreaPos.Length);
        Assert.All(board.TransSeparateAreas, a => Assert.Equal(0, a.ChildCount));
        Assert.False(board.BlockTemplate.ActiveSelf);
        Assert.Equal(Vector(0, 0), board.EmptyTemplate.Transform.LocalPosition);

        var tile = board.BlockTemplate.GetComponent<BlockItem>()!;
        AssertBound(tile);
        AssertBound(tile.GoldBlock.GetComponent<GoldBlock>()!, "TextureGoldBlock");
        AssertBound(tile.ObjRollAnim.GetComponent<RollAnim>()!);
        Assert.Same(tile.ImgBg.GameObject, tile.GameObject);
        Assert.NotNull(tile.ParticleEliminate.GetComponent<Engine.Effects.ParticleBurst>());
        Assert.NotNull(board.ObjChapter.GetComponent<Engine.Effects.ClipAnimator>());
        Assert.NotNull(board.TransPropArea.GameObject.GetComponent<Engine.UI.Group>());
    }

    [Fact]
    public void The_sound_service_template_binds_its_players()
    {
        PuzzleTemplates.Register();
        var manager = _runtime.Assets.LoadTemplate(AudioManagerTemplate.PATH)!.GetComponent<AudioManager>()!;
        Assert.NotNull(manager.MusicPlayer);
        Assert.NotNull(manager.SfxPlayer);
        Assert.NotNull(manager.VoicePlayer);
        Assert.Equal(3, new[] { manager.MusicPlayer.saveKey, manager.SfxPlayer.saveKey, manager.VoicePlayer.saveKey }.Distinct().Count());
        Assert.NotEmpty(manager.MusicList);
    }

    static System.Numerics.Vector2 Vector(float x, float y) => new(x, y);

    public void Dispose()
    {
        _runtime.Dispose();
        _errors.Dispose();
    }
}
