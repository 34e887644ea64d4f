namespace Sudsy.Engine.Desktop;

/// <summary>
/// The fragment shader behind the game's layered materials: the main texture with its offset and scale,
/// then optionally an alpha mask ("_MaskAlphaTex", faded in by "_MaskOpacity"), a darkening texture
/// ("_DarkenTex") and a second alpha texture ("_AlphaTex"), each with its own offset and scale over the
/// same texture coordinates. Colours are premultiplied throughout.
/// </summary>
internal static class LayeredShaderSource
{
    public const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        out vec4 finalColor;
        uniform sampler2D texture0;
        uniform vec4 mainST;
        uniform sampler2D maskTex;
        uniform vec4 maskST;
        uniform float maskAmount;
        uniform sampler2D darkenTex;
        uniform vec4 darkenST;
        uniform float darkenOn;
        uniform sampler2D alphaTex;
        uniform vec4 alphaST;
        uniform float alphaOn;

        void main()
        {
            vec4 c = texture(texture0, fragTexCoord * mainST.xy + mainST.zw) * fragColor;
            if (maskAmount > 0.0)
                c *= mix(1.0, texture(maskTex, fragTexCoord * maskST.xy + maskST.zw).a, maskAmount);
            if (darkenOn > 0.0)
            {
                vec4 d = texture(darkenTex, fragTexCoord * darkenST.xy + darkenST.zw);
                vec3 shade = d.a > 0.0 ? d.rgb / d.a : vec3(1.0);
                c.rgb *= mix(vec3(1.0), shade, d.a);
            }
            if (alphaOn > 0.0)
                c *= texture(alphaTex, fragTexCoord * alphaST.xy + alphaST.zw).a;
            finalColor = c;
        }
        """;
}
