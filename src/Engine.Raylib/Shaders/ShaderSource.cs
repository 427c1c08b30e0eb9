namespace Engine.Raylib.Shaders;

/// <summary>
/// A fragment shader by the name materials use. <see cref="Body"/> is written once for both GLSL 330 and
/// GLSL ES 100: it reads <c>TEXTURE(sampler, uv)</c>, the inputs <c>fragTexCoord</c> and <c>fragColor</c>,
/// the uniforms <c>texture0</c> and <c>colDiffuse</c>, and writes <c>FRAG_COLOR</c>; the header for the
/// running GL version is put in front. The vertex stage is Raylib's default.
/// </summary>
public sealed record ShaderSource(string Name, string Body)
{
    private const string GLSL_330 = """
        #version 330
        #define TEXTURE texture
        #define FRAG_COLOR finalColor
        in vec2 fragTexCoord;
        in vec4 fragColor;
        out vec4 finalColor;

        """;

    private const string GLSL_ES_100 = """
        #version 100
        precision mediump float;
        #define TEXTURE texture2D
        #define FRAG_COLOR gl_FragColor
        varying vec2 fragTexCoord;
        varying vec4 fragColor;

        """;

    /// <summary>The full fragment shader text for desktop GL 3.3 or for GL ES 2.</summary>
    public string Fragment(bool es) => (es ? GLSL_ES_100 : GLSL_330) + Body;
}
