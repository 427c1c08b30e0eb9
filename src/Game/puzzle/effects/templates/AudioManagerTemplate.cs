/*
 * Builds the sound service's object tree in code: a root carrying the manager and three child
 * nodes, each with its own audio source and player. Build wires the players through Player, fills
 * the manager's sound fields through Clip and returns the finished root.
 */
using Engine;
using Engine.Audio;
using Engine.Scene;
using Game.Services.Updates;

namespace Game.Puzzle.Effects.Templates;

/// <summary>The sound service's template: three players with their stored volumes and the game's clips from "Sound/".</summary>
public static class AudioManagerTemplate
{
    /// <summary>Resource path of the template.</summary>
    public const string PATH = "Prefabs/AudioManager";

    /// <summary>Builds the service object.</summary>
    public static GameObject Build()
    {
        var root = new GameObject("AudioManager");
        var manager = root.AddComponent<AudioManager>();
        manager.MusicPlayer = Player(root, "MusicPlayer", "MusicVol", loop: true);
        manager.SfxPlayer = Player(root, "SfxPlayer", "SfxVol", loop: false);
        manager.VoicePlayer = Player(root, "VoicePlayer", "VoiceVol", loop: false);
        // Music is handed over as resource paths, whereas the sounds below are loaded as clips
        // during the build.
        manager.MusicList = ["Music/Music_1", "Music/Music_2", "Music/Music_3"];
        manager.Btn_Down = Clip("Btn_Down");
        manager.Btn_Flash = Clip("Btn_Flash");
        manager.Block_Click = Clip("Block_Click");
        manager.Block_Eliminate = Clip("Block_Eliminate");
        manager.Block_Drop = Clip("Block_Drop");
        manager.DoorOpen = Clip("DoorOpen");
        manager.DoorClose = Clip("DoorClose");
        manager.GameWin = Clip("GameWin");
        manager.GameLose = Clip("GameLose");
        manager.GetGold = Clip("GetGold");
        manager.GenerateGold = Clip("GenerateGold");
        manager.GetCrustal = Clip("GetCrustal");
        // The spelling is part of the resource path "Sound/GetOhters", so field, string and asset
        // name have to be changed with care for each other.
        manager.GetOhters = Clip("GetOhters");
        manager.BoxOpen = Clip("BoxOpen");
        manager.UseProps3 = Clip("UseProps3");
        manager.CompleteRoom = Clip("CompleteRoom");
        manager.ShopBundleBuy = Clip("ShopBundleBuy");
        return root;
    }

    /// <summary>
    /// Each player gets its own node, loop flag and save key, so looping music does not share a
    /// source with sound effects or voice.
    /// </summary>
    private static AudioPlayer Player(GameObject root, string name, string key, bool loop)
    {
        var node = new GameObject(name, root);
        node.AddComponent<AudioSource>().Loop = loop;
        var player = node.AddComponent<AudioPlayer>();
        player.saveKey = key;
        return player;
    }

    private static AudioClip? Clip(string name) => UResources.Load<AudioClip>("Sound/" + name);
}
