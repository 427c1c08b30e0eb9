using System.Numerics;
using Engine;
using Engine.Scene;
using Engine.UI;
using Game.Client.Modules;
using Game.Foundation.Json;
using Game.Foundation.Tables;
using Game.Foundation.Templates;
using Game.Services.Updates;

namespace Game.DevTools.LevelEditor;

/// <summary>The scene "LevelEditor": the editor alone, with the level tables of the data asset to start from.</summary>
public static class LevelEditorScene
{
    public const string NAME = "LevelEditor";

    /// <summary>Registers and loads the scene; with <paramref name="level"/> the editor starts from that level of the tables.</summary>
    public static void Start(Runtime runtime, int? level, ChapterType chapter = ChapterType.Part1)
    {
        runtime.Scenes.Register(NAME, context => Build(context.Runtime, level, chapter));
        runtime.Scenes.Load(NAME);
    }

    private static void Build(Runtime runtime, int? level, ChapterType chapter)
    {
        var root = new GameObject("LevelEditor");
        root.Transform.Stretch();
        root.AddComponent<DrawLayer>();
        AddOrbit(root);
        var window = root.AddComponent<LevelEditorWindow>();
        window.Levels = ReadLevels(runtime);
        if (level is not { } n) return;
        if (window.LoadLevel(n, chapter)) Log.Info("[LevelEditor] level " + n + " read: " + window.Editor.FloorCount + " floors, " + window.Editor.totalNum + " tiles");
        else Log.Warn("[LevelEditor] " + window.Status);
    }

    // A coin circling in the lower right corner, behind the editor's windows.
    private static void AddOrbit(GameObject root)
    {
        var corner = new GameObject("Orbit");
        corner.Transform.SetParent(root, false);
        corner.Transform.LocalPosition = new Vector2(260, -620);
        var coin = new GameObject("OrbitCoin");
        coin.Transform.SetParent(corner, false);
        coin.Transform.Size = new Vector2(72, 72);
        coin.Transform.LocalPosition = new Vector2(40, 0);
        var image = coin.AddComponent<Image>();
        image.Sprite = ScreenArt.Ui("Icon_Coin");
        coin.AddComponent<RotateAnim>().angle_speed = 1.5f;
    }

    // Without readable tables the editor still works from empty grids.
    private static LevelSource? ReadLevels(Runtime runtime)
    {
        try
        {
            if (UResources.Load<TextAsset>("Data")?.text is not { } text) throw new InvalidDataException("the data asset \"Data\" is missing");
            var db = new JsonLiteDB();
            db.Load(text);
            return LevelSource.Read(db);
        }
        catch (Exception e) when (e is JsonException or InvalidDataException or FormatException)
        {
            Log.Error("[LevelEditor] the level tables cannot be read; the editor starts empty", e);
            return null;
        }
    }
}
