/*
 * Tests how the runtime finds, shares, releases and rejects resources, using files written into a
 * temporary assets folder. The folder is made first, since the engine is started with its path; a
 * test then writes files, loads them by resource path and looks at the result, the headless
 * backends' counters and the captured log. A recurring rule is that a bad or missing resource
 * gives null or a zero handle along with one log line, however often it is asked for. Textures
 * from files also depend on frames, as their release happens while the runtime runs. Templates are
 * built in code and live in a shared registry, so tests that register one remove it again.
 */
using System.Collections;
using Engine.Audio;
using Engine.Resources;
using Engine.Scene;

namespace Engine.Tests.Core;

public sealed class AssetsTests : IDisposable
{
    private readonly AssetFiles _files = new();
    private readonly EngineFixture _e;
    /// <summary>
    /// Made before the constructor body starts the engine, so it is already listening when the
    /// runtime comes up.
    /// </summary>
    private readonly LogCapture _log = new();

    public AssetsTests()
    {
        _e = new EngineFixture(new RuntimeOptions { AssetsDir = _files.Root });
    }

    /// <summary>
    /// The folder goes last, so it outlives the runtime that was pointed at it.
    /// </summary>
    public void Dispose()
    {
        _log.Dispose();
        _e.Dispose();
        _files.Dispose();
    }

    /// <summary>
    /// Shares its name with its type: Assets.LoadText goes through this property, while
    /// Assets.RELEASE_SECONDS is the constant of the type.
    /// </summary>
    private Assets Assets => _e.Runtime.Assets;

    /// <summary>
    /// The first three paths leave the extension out and the last one gives it, and both forms must
    /// find their file.
    /// </summary>
    [Theory]
    [InlineData("Data.json", "Data", "{}")]
    [InlineData("Text/en/UIPrefabText.txt", "Text/en/UIPrefabText", "hello")]
    [InlineData("WordFilter.bytes", "WordFilter", "bad")]
    [InlineData("language.txt", "language.txt", "zh")]
    public void Text_is_found_as_given_or_with_an_extension(string file, string path, string content)
    {
        _files.Write(file, content);
        Assert.Equal(content, Assets.LoadText(path));
        Assert.True(Assets.Exists(path));
    }

    [Fact]
    public void Byte_order_mark_is_dropped_from_text()
    {
        // Three mark bytes and one letter must come back as a string of length 1; a mark left in
        // would be an invisible extra character.
        _files.Write("Bom.txt", [0xEF, 0xBB, 0xBF, (byte)'a']);
        Assert.Equal("a", Assets.LoadText("Bom"));
    }

    [Theory]
    [InlineData("../secret")]
    [InlineData("a/../../secret")]
    [InlineData("/etc/passwd")]
    [InlineData("a\\b")]
    [InlineData("C:/x")]
    [InlineData("")]
    [InlineData("a//b")]
    public void Paths_leaving_the_assets_folder_are_refused_and_logged_once(string path)
    {
        _e.ExpectError("resource path \"" + path + "\" refused");
        // Puts a real file just outside the assets folder, so a path that climbed out would return
        // "no" and fail the null checks instead of merely finding nothing.
        File.WriteAllText(Path.Combine(Path.GetDirectoryName(_files.Root)!, "secret.txt"), "no");
        Assert.Null(Assets.LoadText(path));
        Assert.Null(Assets.LoadBytes(path));
        Assert.Null(Assets.LoadTexture(path));
        Assert.False(Assets.Exists(path));
        // Four calls with the same path leave one refusal, and a refused path is not reported as
        // missing on top of that.
        Assert.Equal(1, _log.Count("refused"));
        Assert.Equal(0, _log.Count("not found"));
    }

    [Fact]
    public void Missing_resource_gives_null_and_one_log_line_per_path()
    {
        // Asks three times for each path, once as text and once as a picture, to show that repeats
        // stay silent and that the two paths are counted apart.
        for (int i = 0; i < 3; i++)
        {
            Assert.Null(Assets.LoadText("Nope"));
            Assert.Null(Assets.LoadTexture("NoPicture"));
        }
        Assert.Equal(1, _log.Count("\"Nope\""));
        Assert.Equal(1, _log.Count("\"NoPicture\""));
    }

    [Fact]
    public void Textures_are_shared_and_carry_the_png_size()
    {
        _files.Write("RoomImage/room1.png", AssetFiles.Png(64, 32));
        var t = Assets.LoadTexture("RoomImage/room1")!;
        Assert.Equal((64, 32), (t.Width, t.Height));
        // Loading again, directly or through a sprite, must give the same object, so one picture
        // is not held twice.
        Assert.Same(t, Assets.LoadTexture("RoomImage/room1"));
        var sprite = Assets.LoadSprite("RoomImage/room1")!;
        Assert.Same(t, sprite.Texture);
    }

    [Fact]
    public void File_texture_loads_on_first_use_is_released_when_unused_and_loads_again()
    {
        // The headless backend counts the textures that are alive, which shows when one is really
        // made or released.
        var backend = (Engine.Headless.HeadlessTextureBackend)_e.Platform.Textures;
        _files.Write("Texture/BG.png", AssetFiles.Png(40, 30));
        var t = Assets.LoadTexture("Texture/BG")!;
        // The size is known although nothing has been made in the backend yet.
        Assert.Equal((40, 30, false, 0), (t.Width, t.Height, t.IsLoaded, backend.LiveCount));

        // Reading the handle is what makes the backend texture.
        Assert.NotEqual(0, t.Handle);
        Assert.Equal((true, 1), (t.IsLoaded, backend.LiveCount));
        // Drawn every frame, it stays; once nothing draws it, it goes within two release periods.
        for (int i = 0; i < 30 * Assets.RELEASE_SECONDS; i++)
        {
            // Stands for drawing: a read in each frame marks the texture as used. The loop lasts
            // three release periods (30 frames of 0.1 s per second of the constant), so it would
            // be gone if use did not count.
            _ = t.Handle;
            _e.Frame(0.1);
        }
        Assert.True(t.IsLoaded);
        // Two periods and one frame without a read. Afterwards the object itself is still valid:
        // its next handle read makes the backend texture again, and a load returns the same
        // instance.
        for (int i = 0; i < 20 * Assets.RELEASE_SECONDS + 1; i++) _e.Frame(0.1);
        Assert.Equal((false, 0), (t.IsLoaded, backend.LiveCount));

        Assert.NotEqual(0, t.Handle);
        Assert.Equal(1, backend.LiveCount);
        Assert.Same(t, Assets.LoadTexture("Texture/BG"));
    }

    [Fact]
    public void A_new_backend_generation_releases_every_texture_at_once_to_be_made_again()
    {
        var backend = new SteppingBackend();
        // The backend is swapped before any handle is read, so the counters cover every texture
        // made in this test.
        _e.Platform.Textures = backend;
        _files.Write("Texture/A.png", AssetFiles.Png(8, 8));
        var t = Assets.LoadTexture("Texture/A")!;
        _ = t.Handle;
        _e.Frame();
        Assert.True(t.IsLoaded);

        backend.Generation++;
        // Used right before the frame, the texture would survive the normal release of unused
        // ones. It must go all the same, because the generation changed.
        _ = t.Handle;
        _e.Frame();
        Assert.Equal((false, 1), (t.IsLoaded, backend.Released));
        Assert.NotEqual(0, t.Handle);
        // One creation for each generation; loading alone made none.
        Assert.Equal(2, backend.Made);
    }

    // Counts what it makes and releases; its generation is stepped by the test.
    private sealed class SteppingBackend : Engine.Rendering.ITextureBackend
    {
        private readonly Engine.Headless.HeadlessTextureBackend _inner = new();

        public int Made { get; private set; }

        public int Released { get; private set; }

        public int Generation { get; set; }

        public bool TryCreate(ReadOnlySpan<byte> encoded, out int handle, out int width, out int height)
        {
            // Counted before the attempt, so a creation that fails counts as well.
            Made++;
            return _inner.TryCreate(encoded, out handle, out width, out height);
        }

        public void Release(int handle)
        {
            Released++;
            _inner.Release(handle);
        }
    }

    [Fact]
    public void Texture_whose_file_turns_unreadable_is_white_and_logged_once()
    {
        _files.Write("Texture/Gone.png", AssetFiles.Png(8, 8));
        var t = Assets.LoadTexture("Texture/Gone")!;
        // Replaced after the load succeeded, so the damage only shows when the first handle read
        // goes back to the file.
        _files.Write("Texture/Gone.png", [1, 2, 3]);
        _e.ExpectError("\"Texture/Gone\" is not a readable image");
        // Zero is the answer for a texture that cannot be made; no exception is thrown, and the
        // second read adds no log line.
        Assert.Equal(0, t.Handle);
        Assert.Equal(0, t.Handle);
        Assert.Equal(1, _log.Count("is not a readable image"));
    }

    [Fact]
    public void A_file_that_is_no_picture_gives_no_texture()
    {
        // Here the file is bad from the start, so the load itself gives null and no texture object
        // comes into being.
        _files.Write("Texture/Junk.png", [1, 2, 3]);
        _e.ExpectError("\"Texture/Junk\" is not a readable image");
        Assert.Null(Assets.LoadTexture("Texture/Junk"));
    }

    [Fact]
    public void Texture_from_bytes_is_made_and_released()
    {
        var backend = (Engine.Headless.HeadlessTextureBackend)_e.Platform.Textures;
        var t = Assets.CreateTexture(AssetFiles.Png(10, 20), "qr")!;
        Assert.Equal((10, 20), (t.Width, t.Height));
        // A texture made from bytes is in the backend at once, unlike one from a file, and leaves
        // it when it is explicitly released.
        Assert.Equal(1, backend.LiveCount);
        Assets.ReleaseTexture(t);
        Assert.Equal(0, backend.LiveCount);
        _e.ExpectError("\"junk\" is not a readable image");
        Assert.Null(Assets.CreateTexture([1, 2, 3], "junk"));
        Assert.Equal(1, _log.Count("\"junk\" is not a readable image"));
    }

    [Fact]
    public void Atlas_reads_its_manifest()
    {
        _files.Write("Atlas/Tiles.png", AssetFiles.Png(256, 256));
        // Sprite "a" gives border and pivot, "b" leaves both out and must still load.
        _files.Write("Atlas/Tiles.atlas.json",
            "{\"sprites\":[{\"name\":\"a\",\"x\":0,\"y\":0,\"w\":64,\"h\":32,\"border\":[1,2,3,4],\"pivot\":[0.5,0]},{\"name\":\"b\",\"x\":64,\"y\":0,\"w\":10,\"h\":10}]}");
        var a = Assets.LoadSprite("Atlas/Tiles", "a")!;
        Assert.Equal(new Rect(0, 0, 64, 32), a.Rect);
        Assert.Equal(new System.Numerics.Vector4(1, 2, 3, 4), a.Border);
        Assert.Equal(new System.Numerics.Vector2(0.5f, 0), a.Pivot);
        Assert.NotNull(Assets.LoadSprite("Atlas/Tiles", "b"));
        Assert.Null(Assets.LoadSprite("Atlas/Tiles", "c"));
        // A second request for the unknown sprite must not add another line; the log names it by
        // atlas path, hash sign and sprite name.
        Assert.Null(Assets.LoadSprite("Atlas/Tiles", "c"));
        Assert.Equal(1, _log.Count("Atlas/Tiles#c"));
    }

    /// <summary>
    /// Three kinds of damage: JSON that breaks off, a root that is no object, and a sprite list
    /// that is no array.
    /// </summary>
    [Theory]
    [InlineData("{\"sprites\":")]
    [InlineData("[]")]
    [InlineData("{\"sprites\":{}}")]
    public void Damaged_atlas_manifest_gives_null_with_a_log_line_naming_the_file(string manifest)
    {
        _e.ExpectError("atlas manifest \"Atlas/Bad.atlas.json\" is damaged");
        _files.Write("Atlas/Bad.png", AssetFiles.Png(8, 8));
        _files.Write("Atlas/Bad.atlas.json", manifest);
        Assert.Null(Assets.LoadAtlas("Atlas/Bad"));
        Assert.Null(Assets.LoadAtlas("Atlas/Bad"));
        Assert.Equal(1, _log.Count("damaged"));
    }

    [Theory]
    [InlineData("{\"name\":\"bad\",\"x\":0,\"y\":0,\"w\":4,\"h\":4,\"border\":[1,2]}", "sprite \"bad\" (entry 1) refused: \"border\"")]
    [InlineData("{\"name\":\"bad\",\"x\":0,\"y\":0,\"w\":4,\"h\":4,\"pivot\":[0.5]}", "sprite \"bad\" (entry 1) refused: \"pivot\"")]
    [InlineData("{\"name\":\"bad\",\"x\":0,\"y\":0,\"w\":4,\"h\":4,\"pivot\":[0.5,\"top\"]}", "sprite \"bad\" (entry 1) refused: \"pivot\"")]
    [InlineData("{\"name\":\"bad\",\"x\":0,\"y\":0,\"w\":4,\"h\":4,\"border\":7}", "sprite \"bad\" (entry 1) refused: \"border\"")]
    [InlineData("{\"name\":\"bad\",\"x\":\"0\",\"y\":0,\"w\":4,\"h\":4}", "sprite \"bad\" (entry 1) refused: \"x\"")]
    [InlineData("{\"name\":\"bad\",\"x\":0,\"y\":0,\"w\":0,\"h\":4}", "sprite \"bad\" (entry 1) refused: \"w\"")]
    [InlineData("{\"x\":1}", "entry 1 refused: no name")]
    [InlineData("3", "entry 1 refused: not an object")]
    public void Bad_atlas_entry_is_refused_with_a_log_line_and_the_rest_loads(string entry, string message)
    {
        _e.ExpectError("atlas manifest \"Atlas/Part.atlas.json\": " + message);
        _files.Write("Atlas/Part.png", AssetFiles.Png(64, 64));
        // The faulty entry sits between two good ones, so both the sprite before it and the one
        // after it must survive. Entries are numbered from 0, which makes it entry 1 in the
        // message.
        _files.Write("Atlas/Part.atlas.json",
            "{\"sprites\":[{\"name\":\"a\",\"x\":0,\"y\":0,\"w\":8,\"h\":8}," + entry +
            ",{\"name\":\"c\",\"x\":8,\"y\":0,\"w\":8,\"h\":8,\"border\":[1,1,1,1],\"pivot\":[0,1]}]}");
        Engine.UI.Atlas atlas = Assets.LoadAtlas("Atlas/Part")!;
        Assert.NotNull(atlas.GetSprite("a"));
        Assert.Equal(new System.Numerics.Vector2(0, 1), atlas.GetSprite("c")!.Pivot);
        // An entry with one bad field is dropped whole, not loaded with a default in place of that
        // field.
        Assert.Null(atlas.GetSprite("bad"));
        Assert.Equal(1, _log.Count("refused"));
    }

    [Fact]
    public void Clip_length_comes_from_the_file_and_a_source_plays_it_for_that_long()
    {
        _files.Write("Sound/click.wav", AssetFiles.Wav(0.5f));
        AudioClip clip = Assets.LoadClip("Sound/click")!;
        Assert.Equal(0.5f, clip.Length, 3);

        _files.Write("Sound/other.wav", AssetFiles.Wav(0.5f));
        AudioClip other = Assets.LoadClip("Sound/other")!;
        var audio = (Engine.Headless.HeadlessAudioBackend)_e.Platform.Audio;

        var source = new GameObject("audio").AddComponent<AudioSource>();
        // The three one-shots overlap: with 0.5 s clips the source still plays at 0.4 s and is
        // silent at 0.6 s, whereas one after another they would last 1.5 s.
        source.PlayOneShot(clip);
        source.PlayOneShot(clip);
        source.PlayOneShot(other);
        Assert.Equal(2, audio.PlayCountOf(clip.Handle));
        Assert.Equal(1, audio.PlayCountOf(other.Handle));
        Assert.True(source.IsPlaying);
        _e.Frame(0.4);
        Assert.True(source.IsPlaying);
        _e.Frame(0.2);
        Assert.False(source.IsPlaying);

        source.Clip = clip;
        source.Loop = true;
        source.Play();
        // Two seconds are four times the clip length, so only looping can keep the source playing.
        _e.Frames(20, 0.1);
        Assert.True(source.IsPlaying);
        source.GameObject.SetActive(false);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Templates_are_built_once_inactive_and_instantiated_active()
    {
        int builds = 0;
        // The registry is static and outlasts the test, hence the removal in the finally block.
        Templates.Register("UI/TestPanel", () =>
        {
            builds++;
            var root = new GameObject("TestPanel");
            new GameObject("Title", root).AddComponent<Counter>();
            return root;
        });
        try
        {
            var template = Assets.LoadTemplate("UI/TestPanel")!;
            Assert.False(template.ActiveInHierarchy);
            Assert.Same(template, Assets.LoadTemplate("UI/TestPanel"));
            Assert.Equal(1, builds);
            // The template is inactive, so its components have not been awakened and can only be
            // found by including inactive ones.
            Assert.Equal(0, template.GetComponentInChildren<Counter>(includeInactive: true)!.Awakened);

            // The copy is active although its template is not, and its own component awakens once.
            var copy = GameObject.Instantiate(template);
            Assert.True(copy.ActiveInHierarchy);
            Assert.Equal(1, copy.GetComponentInChildren<Counter>()!.Awakened);
            Assert.Null(copy.Parent);
        }
        finally
        {
            Templates.Unregister("UI/TestPanel");
        }
        Assert.Null(Assets.LoadTemplate("UI/Unregistered"));
        Assert.Equal(1, _log.Count("\"UI/Unregistered\""));
    }

    [Fact]
    public void Templates_survive_scene_loads_and_are_rebuilt_after_a_restart()
    {
        int builds = 0;
        Templates.Register("UI/Kept", () =>
        {
            builds++;
            return new GameObject("Kept");
        });
        _e.Runtime.Scenes.Register("Menu", _ => { });
        try
        {
            var first = Assets.LoadTemplate("UI/Kept")!;
            _e.Runtime.Scenes.Load("Menu");
            _e.Frame();
            // An ordinary scene load leaves the template alone, so the same object comes back
            // without another build.
            Assert.Same(first, Assets.LoadTemplate("UI/Kept"));

            // Destroying the kept objects takes the template along. The cached one must then not
            // be handed out; the builder runs a second time instead.
            _e.Runtime.Scenes.Load("Menu", destroyKept: true);
            _e.Frame();
            Assert.True(first.IsDestroyed);
            var second = Assets.LoadTemplate("UI/Kept")!;
            Assert.False(second.IsDestroyed);
            Assert.False(second.ActiveInHierarchy);
            Assert.Equal(2, builds);
        }
        finally
        {
            Templates.Unregister("UI/Kept");
        }
    }

    [Fact]
    public void Failing_template_builder_is_logged_once_and_leaves_nothing_behind()
    {
        _e.ExpectError("building template \"UI/Broken\" failed");
        // Captured from inside the builder, since a failed load returns nothing through which the
        // half-built object could be inspected.
        GameObject? partial = null;
        Templates.Register("UI/Broken", () =>
        {
            partial = new GameObject("Broken");
            throw new InvalidOperationException("no such child");
        });
        try
        {
            Assert.Null(Assets.LoadTemplate("UI/Broken"));
            Assert.True(partial!.IsDestroyed);
            // The failure is remembered: a second request gives null again without another log
            // line.
            Assert.Null(Assets.LoadTemplate("UI/Broken"));
            Assert.Equal(1, _log.Count("building template \"UI/Broken\" failed"));
        }
        finally
        {
            Templates.Unregister("UI/Broken");
        }
    }

    [Fact]
    public void Queued_load_completes_on_a_later_frame_and_can_be_waited_for()
    {
        _files.Write("Data.json", "{}");
        string? seen = null;
        var request = Assets.LoadAsync("Data", AssetKind.Text);
        IEnumerator WaitForIt()
        {
            yield return request;
            seen = (string?)request.Asset;
        }
        _e.Runtime.StartRoutine(WaitForIt());
        // Neither the request nor a routine waiting for it finishes on the spot. The load
        // completes in the first frame, and the routine has seen the text after the second.
        Assert.False(request.IsDone);
        _e.Frame();
        Assert.True(request.IsDone);
        Assert.Equal("{}", request.Asset);
        _e.Frame();
        Assert.Equal("{}", seen);

        // A missing file also completes its request, with a null asset, so that waiting code is
        // not left hanging.
        var missing = Assets.LoadAsync("Missing", AssetKind.Bytes);
        bool called = false;
        missing.OnCompleted(r => called = r.Asset is null);
        _e.Frame();
        Assert.True(called);
    }

    /// <summary>
    /// Tells by its count whether Awake has run, and how often, on a template or its copy.
    /// </summary>
    private sealed class Counter : Component
    {
        public int Awakened;

        protected override void Awake() => Awakened++;
    }
}
