using Raylib_cs;

namespace Sudsy.Engine.Desktop;

/// <summary>
/// The program the batch draws with when no material shader is asked for: the texel times the vertex
/// colour. Raylib's default program also multiplies by a diffuse colour uniform, which the batch always
/// sets to white; on a software driver that one product made the fragment stage about a fifth dearer.
/// Loaded on first use and kept until the batch goes.
/// </summary>
internal sealed class PlainShader : IDisposable
{
    const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        uniform mat4 mvp;

        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        out vec4 finalColor;
        uniform sampler2D texture0;

        void main()
        {
            finalColor = texture(texture0, fragTexCoord) * fragColor;
        }
        """;

    Shader shader;

    public Shader Shader
    {
        get
        {
            if (shader.Id == 0)
            {
                GlThread.Check();
                shader = Raylib.LoadShaderFromMemory(Vertex, Fragment);
            }
            return shader;
        }
    }

    public void Dispose()
    {
        if (shader.Id != 0) Raylib.UnloadShader(shader);
        shader = default;
    }
}
