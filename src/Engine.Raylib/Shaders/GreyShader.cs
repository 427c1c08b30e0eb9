namespace Engine.Raylib.Shaders;

/// <summary>"UI/Default-Grey": the UI shader that fades a graphic to its luminance by "_GrayValue" (0 colour, 1 grey).</summary>
public static class GreyShader
{
    /// <summary>The shader.</summary>
    public static ShaderSource Source { get; } = new("UI/Default-Grey", """
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform float _GrayValue;

        void main()
        {
            vec4 c = TEXTURE(texture0, fragTexCoord) * fragColor * colDiffuse;
            float luminance = dot(c.rgb, vec3(0.299, 0.587, 0.114));
            FRAG_COLOR = vec4(mix(c.rgb, vec3(luminance), clamp(_GrayValue, 0.0, 1.0)), c.a);
        }
        """);
}
