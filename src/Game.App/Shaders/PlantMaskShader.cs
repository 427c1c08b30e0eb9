using Engine.Raylib.Shaders;
using Game.Meta.Plants;

namespace Game.App.Shaders;

/// <summary>
/// "UI/PlantMask": a plant stage shown from the pot upwards up to "_MaskValue" (0 nothing, 1 the whole picture),
/// with a soft, lightly glowing edge. "_MaskRect" is the sprite's atlas rectangle (min uv, max uv), so the height
/// is measured within the picture, not the atlas.
/// </summary>
public static class PlantMaskShader
{
    /// <summary>The shader.</summary>
    public static ShaderSource Source { get; } = new(PlantPage.MASK_SHADER, """
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform float _MaskValue;
        uniform vec4 _MaskRect;

        void main()
        {
            vec4 c = TEXTURE(texture0, fragTexCoord) * fragColor * colDiffuse;
            vec2 span = max(_MaskRect.zw - _MaskRect.xy, vec2(0.00001));
            float height = 1.0 - clamp((fragTexCoord.y - _MaskRect.y) / span.y, 0.0, 1.0);
            float soft = 0.12;
            float front = clamp(_MaskValue, 0.0, 1.0) * (1.0 + soft);
            float shown = 1.0 - smoothstep(front - soft, front, height);
            float glow = (1.0 - step(1.0, _MaskValue)) * smoothstep(front - soft, front, height + soft * 0.5) * shown;
            FRAG_COLOR = vec4(mix(c.rgb, vec3(1.0, 0.97, 0.8), glow * 0.6), c.a * shown);
        }
        """);
}
