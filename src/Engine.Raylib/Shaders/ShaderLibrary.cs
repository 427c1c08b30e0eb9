using Engine.Raylib.Rendering;
using Engine.Rendering;
using Engine.UI;
using Raylib_cs;
using Material = Engine.UI.Material;

namespace Engine.Raylib.Shaders;

/// <summary>
/// The shaders materials name: the engine's grey UI shader and those the application registers. Each is
/// compiled on first use; a material's named inputs are applied when it draws, and a number or vector input
/// the material does not name reads 0 (GL keeps a program's uniforms, so it would otherwise read whatever the
/// last material drawn with that shader set). A name nobody registered, or a shader that fails to compile, is
/// logged once and drawn with the default shader.
/// </summary>
public sealed unsafe class ShaderLibrary : IDisposable
{
    private readonly Dictionary<string, ShaderSource> _sources = new(StringComparer.Ordinal);
    private readonly Dictionary<string, LoadedShader?> _loaded = new(StringComparer.Ordinal);
    private readonly TextureTable _textures;
    private readonly bool _es;

    private sealed class LoadedShader(Shader shader)
    {
        public Shader Shader { get; } = shader;
        public Dictionary<string, int> Locations { get; } = new();

        // Number and vector uniforms some material has set, and which of them the material drawing now sets.
        public List<(int Location, MaterialInputKind Kind)> Written { get; } = new();
        public HashSet<int> SetNow { get; } = new();

        // Window uniforms by sampler name, and the window the drawn texture's uniform holds now.
        public Dictionary<string, int> WindowLocations { get; } = new();
        public UvWindow MainWindow { get; set; } = UvWindow.Whole;
    }

    /// <summary>A library compiling for the running GL version.</summary>
    public ShaderLibrary(TextureTable textures)
    {
        _textures = textures;
        _es = Rlgl.GetVersion() == GlVersion.OpenGlEs20;
        Register(GreyShader.Source);
    }

    /// <summary>Adds a shader that materials can name; it is compiled when first drawn.</summary>
    /// <exception cref="ArgumentException">A shader of that name is already registered.</exception>
    public void Register(ShaderSource source)
    {
        ArgumentNullException.ThrowIfNull(source);
        if (!_sources.TryAdd(source.Name, source))
            throw new ArgumentException("a shader named \"" + source.Name + "\" is already registered", nameof(source));
        // A name drawn before it was registered was remembered as unknown.
        _loaded.Remove(source.Name);
    }

    /// <summary>Whether a shader of that name is registered and compiles.</summary>
    public bool Has(string name) => Find(name) is not null;

    /// <summary>
    /// Makes a material's shader current with its inputs set; false (default shader stays) when the
    /// material's shader is unknown. <paramref name="mainWindow"/> is the part of its picture the texture drawn with it
    /// holds (its quads keep picture uvs under a shader). Call with the render batch flushed.
    /// </summary>
    public bool Apply(Material material, UvWindow mainWindow)
    {
        LoadedShader? loaded = Find(material.ShaderName);
        if (loaded is null) return false;
        Raylib_cs.Raylib.BeginShaderMode(loaded.Shader);
        loaded.SetNow.Clear();
        for (int i = 0; i < material.InputCount; i++)
        {
            MaterialInput input = material.GetInput(i);
            int location = Location(loaded, input.Name);
            if (location < 0) continue;
            if (input.Kind != MaterialInputKind.Texture && loaded.SetNow.Add(location) && !loaded.Written.Contains((location, input.Kind)))
                loaded.Written.Add((location, input.Kind));
            switch (input.Kind)
            {
                case MaterialInputKind.Float:
                    float f = input.Float;
                    Raylib_cs.Raylib.SetShaderValue(loaded.Shader, location, &f, ShaderUniformDataType.Float);
                    break;
                case MaterialInputKind.Vector:
                    System.Numerics.Vector4 v = input.Vector;
                    Raylib_cs.Raylib.SetShaderValue(loaded.Shader, location, &v, ShaderUniformDataType.Vec4);
                    break;
                case MaterialInputKind.Texture:
                    Texture2D? texture = input.Texture is null ? null : _textures.Get(input.Texture.Handle);
                    if (texture is { } t)
                    {
                        Raylib_cs.Raylib.SetShaderValueTexture(loaded.Shader, location, t);
                        _textures.TryGetUvWindow(input.Texture!.Handle, out UvWindow window);
                        SetWindow(loaded, WindowLocation(loaded, input.Name), window);
                    }
                    break;
            }
        }
        if (mainWindow != loaded.MainWindow)
        {
            loaded.MainWindow = mainWindow;
            SetWindow(loaded, WindowLocation(loaded, "texture0"), mainWindow);
        }
        ClearUnset(loaded);
        return true;
    }

    private static void SetWindow(LoadedShader loaded, int location, UvWindow window)
    {
        if (location < 0) return;
        System.Numerics.Vector4 value = ShaderSource.WindowValue(window);
        Raylib_cs.Raylib.SetShaderValue(loaded.Shader, location, &value, ShaderUniformDataType.Vec4);
    }

    private static int WindowLocation(LoadedShader shader, string sampler)
    {
        if (shader.WindowLocations.TryGetValue(sampler, out int location)) return location;
        location = Raylib_cs.Raylib.GetShaderLocation(shader.Shader, ShaderSource.WindowUniform(sampler));
        shader.WindowLocations[sampler] = location;
        return location;
    }

    private static void ClearUnset(LoadedShader loaded)
    {
        for (int i = 0; i < loaded.Written.Count; i++)
        {
            var (location, kind) = loaded.Written[i];
            if (loaded.SetNow.Contains(location)) continue;
            System.Numerics.Vector4 zero = default;
            Raylib_cs.Raylib.SetShaderValue(loaded.Shader, location, &zero,
                kind == MaterialInputKind.Float ? ShaderUniformDataType.Float : ShaderUniformDataType.Vec4);
        }
    }

    /// <inheritdoc />
    public void Dispose()
    {
        foreach (LoadedShader? s in _loaded.Values)
            if (s is not null) Raylib_cs.Raylib.UnloadShader(s.Shader);
        _loaded.Clear();
    }

    private LoadedShader? Find(string name)
    {
        if (_loaded.TryGetValue(name, out LoadedShader? known)) return known;
        LoadedShader? loaded = null;
        if (!_sources.TryGetValue(name, out ShaderSource? source)) Log.Warn("shader \"" + name + "\" is unknown; drawing plain");
        else
        {
            Shader shader = Raylib_cs.Raylib.LoadShaderFromMemory(null, source.Fragment(_es));
            if (Raylib_cs.Raylib.IsShaderValid(shader) && shader.Id != Rlgl.GetShaderIdDefault()) loaded = new LoadedShader(shader);
            else Log.Error("shader \"" + name + "\" failed to compile; drawing plain");
        }
        _loaded[name] = loaded;
        return loaded;
    }

    private static int Location(LoadedShader shader, string name)
    {
        if (shader.Locations.TryGetValue(name, out int location)) return location;
        location = Raylib_cs.Raylib.GetShaderLocation(shader.Shader, name);
        shader.Locations[name] = location;
        return location;
    }
}
