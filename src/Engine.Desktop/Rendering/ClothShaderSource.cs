namespace Sudsy.Engine.Desktop;

/// <summary>
/// The garments' cloth shader ("Sudsy/Cloth"): a tiled fabric (the main texture with its offset and scale)
/// inside the garment's cut ("_ShapeTex": coverage in alpha, the fabric's share in red, the plum outline
/// and seams where it is zero), lit by the vertex colour (the backend's per-vertex cloth light, so creases
/// show and vanish as they are ironed).
/// A material draws only the side it belongs to ("_Face" +1 toward the camera, −1 away), so a garment's two
/// materials are its front and its back. During a flip "_Amount" (0..1) runs a gleam across the cloth at
/// "_Offset" (−4..4 across its width) with its shadow on the side "_Sign" leaves behind; "_SecondTex"
/// (fold lines) shows at "_SecondTexAlpha".
/// </summary>
internal static class ClothShaderSource
{
    public const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        out vec4 finalColor;
        uniform sampler2D texture0;
        uniform vec4 mainST;
        uniform sampler2D shapeTex;
        uniform float shapeOn;
        uniform sampler2D secondTex;
        uniform float secondOn;
        uniform float secondAlpha;
        uniform float amount;
        uniform float offset;
        uniform float flipSign;
        uniform float face;
        const vec3 outline = vec3(0.290, 0.173, 0.227);

        void main()
        {
            float facing = gl_FrontFacing ? 1.0 : -1.0;
            if (face * facing < 0.0) discard;
            vec4 shape = shapeOn > 0.0 ? texture(shapeTex, fragTexCoord) : vec4(1.0);
            if (shape.a < 0.004) discard;
            float fabricShare = clamp(shape.r / shape.a, 0.0, 1.0);
            vec4 fabric = texture(texture0, fragTexCoord * mainST.xy + mainST.zw);
            vec3 col = (fabric.a > 0.0 ? fabric.rgb / fabric.a : vec3(1.0)) * (fragColor.a > 0.0 ? fragColor.rgb / fragColor.a : vec3(1.0));

            float across = fragTexCoord.x * 8.0 - 4.0;
            float gleam = amount * exp(-(across - offset) * (across - offset) / 1.2);
            float behind = flipSign * (across - offset);
            col = mix(col, vec3(1.0), 0.35 * gleam);
            col *= 1.0 - 0.22 * amount * exp(-(behind + 1.2) * (behind + 1.2));

            if (secondOn > 0.0)
            {
                vec4 lines = texture(secondTex, fragTexCoord);
                col = mix(col, lines.a > 0.0 ? lines.rgb / lines.a : col, lines.a * clamp(secondAlpha, 0.0, 1.0));
            }
            col = mix(outline, col, fabricShare);
            float a = shape.a * fragColor.a;
            finalColor = vec4(col * a, a);
        }
        """;
}
