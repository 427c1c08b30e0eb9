using Engine.Raylib.Shaders;
using Game.Puzzle.Board;

namespace Game.App.Shaders;

/// <summary>
/// "GoldBlock": a gold tile's overlay (the material of <see cref="GoldBlock"/>). "_GoldenTex" is the gold face of
/// the current crack count; the tile's icon, centred in a square placed on the quad by "_GrayTex_ST", is cut from
/// its atlas rectangle "_GrayTex_Rect" of "_GrayTex" ("_GrayTex_Size" is the icon's share of the square) and
/// engraved into the gold by its luminance. "_Face_Rect" maps the face sprite's atlas uv back to 0..1 over the quad.
/// </summary>
public static class GoldBlockShader
{
    /// <summary>The shader.</summary>
    public static ShaderSource Source { get; } = new(GoldBlock.SHADER, """
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform sampler2D _GoldenTex;
        uniform sampler2D _GrayTex;
        uniform vec4 _GrayTex_ST;
        uniform vec4 _GrayTex_Rect;
        uniform vec4 _GrayTex_Size;
        uniform vec4 _Face_Rect;

        void main()
        {
            vec2 faceSpan = max(_Face_Rect.zw - _Face_Rect.xy, vec2(0.00001));
            vec2 uv = clamp((fragTexCoord - _Face_Rect.xy) / faceSpan, 0.0, 1.0);
            vec4 face = TEXTURE(texture0, fragTexCoord);
            vec4 gold = TEXTURE(_GoldenTex, uv);

            vec2 square = clamp(uv * _GrayTex_ST.xy + _GrayTex_ST.zw, 0.0, 1.0);
            vec2 q = (square - 0.5) / max(_GrayTex_Size.xy, vec2(0.00001)) + 0.5;
            float inside = step(0.0, q.x) * step(q.x, 1.0) * step(0.0, q.y) * step(q.y, 1.0);
            vec4 icon = TEXTURE(_GrayTex, mix(_GrayTex_Rect.xy, _GrayTex_Rect.zw, clamp(q, 0.0, 1.0))) * inside;

            float lum = dot(icon.rgb, vec3(0.299, 0.587, 0.114));
            float engrave = mix(1.0, 0.45 + 0.75 * lum, icon.a);
            vec3 rgb = gold.rgb * engrave + vec3(0.10, 0.07, 0.0) * icon.a * (1.0 - lum);
            FRAG_COLOR = vec4(rgb, gold.a * face.a) * fragColor * colDiffuse;
        }
        """);
}
