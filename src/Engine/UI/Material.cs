using System.Numerics;

namespace Engine.UI;

/// <summary>
/// A shader by name with named inputs (floats such as "_GrayValue" = 1, textures, vectors). The backend looks up
/// the shader by <see cref="ShaderName"/> (a missing shader draws as the default), sets every input by name
/// before drawing the quads of a command that carries this material, and may cache by <see cref="Version"/>,
/// which changes with every input change. Headless, materials draw as plain colour.
/// </summary>
public sealed class Material
{
    private readonly List<MaterialInput> _inputs = new();

    /// <summary>A material of a shader.</summary>
    public Material(string shaderName)
    {
        if (string.IsNullOrEmpty(shaderName)) throw new ArgumentException("a material needs a shader name", nameof(shaderName));
        ShaderName = shaderName;
        Name = shaderName;
    }

    /// <summary>A copy of another material, with its inputs.</summary>
    public Material(Material source)
    {
        ArgumentNullException.ThrowIfNull(source);
        ShaderName = source.ShaderName;
        Name = source.Name;
        _inputs.AddRange(source._inputs);
    }

    /// <summary>The shader's name, e.g. "UI/Default-Grey".</summary>
    public string ShaderName { get; }

    /// <summary>A descriptive name.</summary>
    public string Name { get; set; }

    /// <summary>Changes whenever an input changes.</summary>
    public int Version { get; private set; }

    /// <summary>Number of inputs set.</summary>
    public int InputCount => _inputs.Count;

    /// <summary>The input at an index (0 .. <see cref="InputCount"/> - 1).</summary>
    public MaterialInput GetInput(int index) => _inputs[index];

    /// <summary>Sets a float input.</summary>
    public void SetFloat(string name, float value) => Set(new MaterialInput(CheckName(name), MaterialInputKind.Float, value, default, null));

    /// <summary>Sets a vector input.</summary>
    public void SetVector(string name, Vector4 value) => Set(new MaterialInput(CheckName(name), MaterialInputKind.Vector, 0, value, null));

    /// <summary>Sets a texture input.</summary>
    public void SetTexture(string name, Texture? value) => Set(new MaterialInput(CheckName(name), MaterialInputKind.Texture, 0, default, value));

    /// <summary>A float input, or 0 when not set.</summary>
    public float GetFloat(string name) => Find(name, MaterialInputKind.Float) is int i ? _inputs[i].Float : 0f;

    /// <summary>A vector input, or zero when not set.</summary>
    public Vector4 GetVector(string name) => Find(name, MaterialInputKind.Vector) is int i ? _inputs[i].Vector : Vector4.Zero;

    /// <summary>A texture input, or null when not set.</summary>
    public Texture? GetTexture(string name) => Find(name, MaterialInputKind.Texture) is int i ? _inputs[i].Texture : null;

    /// <summary>Whether an input of that name is set.</summary>
    public bool HasInput(string name)
    {
        for (int i = 0; i < _inputs.Count; i++)
            if (_inputs[i].Name == name) return true;
        return false;
    }

    /// <inheritdoc />
    public override string ToString() => Name;

    private void Set(MaterialInput input)
    {
        for (int i = 0; i < _inputs.Count; i++)
        {
            if (_inputs[i].Name != input.Name) continue;
            _inputs[i] = input;
            Version++;
            return;
        }
        _inputs.Add(input);
        Version++;
    }

    private int? Find(string name, MaterialInputKind kind)
    {
        for (int i = 0; i < _inputs.Count; i++)
            if (_inputs[i].Name == name && _inputs[i].Kind == kind) return i;
        return null;
    }

    private static string CheckName(string name) =>
        string.IsNullOrEmpty(name) ? throw new ArgumentException("a material input needs a name", nameof(name)) : name;
}
