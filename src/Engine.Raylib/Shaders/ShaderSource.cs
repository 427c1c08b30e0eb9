using System.Numerics;
using System.Text.RegularExpressions;
using Engine.Rendering;

namespace Engine.Raylib.Shaders;

/// <summary>
/// A fragment shader by the name materials use. <see cref="Body"/> is written once for both GLSL 330 and
/// GLSL ES 100: it reads <c>TEXTURE(sampler, uv)</c>, the inputs <c>fragTexCoord</c> and <c>fragColor</c>,
/// the uniforms <c>texture0</c> and <c>colDiffuse</c>, and writes <c>FRAG_COLOR</c>; the header for the
/// running GL version is put in front. The vertex stage is Raylib's default.
/// Uvs stay in the picture's uv space even for textures that hold only a box of their picture: each
/// <c>TEXTURE(sampler, uv)</c> of a declared sampler goes through the sampler's window uniform
/// (<see cref="WindowUniform"/>, set by the shader library) onto the texture's pixels.
/// </summary>
public sealed record ShaderSource(string Name, string Body)
{
    private const string GLSL_330 = """
        #version 330
        #define PICTURE_TEXTURE texture
        #define FRAG_COLOR finalColor
        in vec2 fragTexCoord;
        in vec4 fragColor;
        out vec4 finalColor;

        """;

    private const string GLSL_ES_100 = """
        #version 100
        precision mediump float;
        #define PICTURE_TEXTURE texture2D
        #define FRAG_COLOR gl_FragColor
        varying vec2 fragTexCoord;
        varying vec4 fragColor;

        """;

    // Window (u0, v0, 1 / (u1 - u0) - 1, 1 / (v1 - v0) - 1): all zeros, as an unset uniform reads, is the whole picture.
    private const string WINDOWED = """
        vec4 windowedTexture(sampler2D s, vec4 window, vec2 uv) { return PICTURE_TEXTURE(s, (uv - window.xy) * (window.zw + 1.0)); }
        #define TEXTURE PICTURE_TEXTURE

        """;

    private static readonly Regex Sampler = new(@"uniform\s+sampler2D\s+(\w+)\s*;", RegexOptions.CultureInvariant);

    /// <summary>The window uniform that goes with a sampler of the body.</summary>
    public static string WindowUniform(string sampler) => sampler + "_Window";

    /// <summary>The full fragment shader text for desktop GL 3.3 or for GL ES 2.</summary>
    public string Fragment(bool es)
    {
        string body = Body;
        foreach (Match m in Sampler.Matches(Body))
        {
            string name = m.Groups[1].Value;
            body = body.Replace(m.Value, m.Value + " uniform vec4 " + WindowUniform(name) + ";", StringComparison.Ordinal);
            body = Regex.Replace(body, @"\bTEXTURE\(\s*" + name + @"\s*,", "windowedTexture(" + name + ", " + WindowUniform(name) + ",",
                RegexOptions.CultureInvariant);
        }
        return (es ? GLSL_ES_100 : GLSL_330) + WINDOWED + body;
    }

    /// <summary>The value of a window uniform for a texture holding <paramref name="window"/> of its picture.</summary>
    public static Vector4 WindowValue(UvWindow window) =>
        new(window.U0, window.V0, 1f / (window.U1 - window.U0) - 1f, 1f / (window.V1 - window.V0) - 1f);
}
