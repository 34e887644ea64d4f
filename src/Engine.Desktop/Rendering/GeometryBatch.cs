using Raylib_cs;

namespace Sudsy.Engine.Desktop;

/// <summary>
/// Collects textured, coloured triangles into the GPU batch with the fewest state changes (see
/// <see cref="BatchKey"/>). Vertices arrive in world (or screen) space; the projection of the pass
/// turns them into clip space. Colours are premultiplied, as the textures are.
/// </summary>
internal sealed class GeometryBatch(TextureStore textures)
{
    BatchKey current;
    AtlasPage? currentPage;
    bool open;
    bool quadsOpen;

    /// <summary>Draw calls started since the counter was last reset (for the benchmark).</summary>
    public int DrawCalls { get; set; }

    /// <summary>Starts a pass drawn with this world-to-clip matrix (row vectors, as the engine writes them).</summary>
    public void BeginPass(Matrix4x4 viewProjection)
    {
        Flush();
        // The GPU side takes column vectors.
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(viewProjection));
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
    }

    public void Use(GpuTexture texture, ShaderProgram? program, Material? material)
    {
        var key = new BatchKey(texture.Id, program, program is null ? null : material);
        if (open && !key.StartsDrawCallAfter(current)) return;
        CloseQuads();
        if (!open || key.NeedsFlushAfter(current))
        {
            Rlgl.DrawRenderBatchActive();
            if (program is null) Raylib.EndShaderMode();
            else
            {
                Raylib.BeginShaderMode(program.Shader);
                program.Apply(material!, textures);
            }
            DrawCalls++;
        }
        else if (key.StartsDrawCallAfter(current)) DrawCalls++;
        current = key;
        currentPage = texture.AtlasPage;
        open = true;
    }

    /// <summary>
    /// Binds something white for a plain fill and gives its texture coordinate: the white square of the atlas
    /// page in use, so the fill joins the draw call of the pictures around it, else the white texture.
    /// </summary>
    public Vector2 UsePlain()
    {
        if (open && current.Program is null && currentPage is not null) return currentPage.PlainUv;
        Use(textures.White, null, null);
        return new Vector2(0.5f, 0.5f);
    }

    /// <summary>A quad; quads in a row with the same texture share one begin and end.</summary>
    public void Quad(in Vector3 p00, in Vector3 p10, in Vector3 p11, in Vector3 p01, Vector2 uvMin, Vector2 uvMax, Color32 premultiplied)
    {
        if (!quadsOpen)
        {
            // The texture after the mode: a begin that switches modes sets the draw back to the default texture.
            Rlgl.Begin(DrawMode.Quads);
            Rlgl.SetTexture(current.TextureId);
            quadsOpen = true;
        }
        VertexState.Color(premultiplied.R, premultiplied.G, premultiplied.B, premultiplied.A);
        VertexState.TexCoord(uvMin.X, uvMin.Y); Rlgl.Vertex3f(p00.X, p00.Y, p00.Z);
        VertexState.TexCoord(uvMax.X, uvMin.Y); Rlgl.Vertex3f(p10.X, p10.Y, p10.Z);
        VertexState.TexCoord(uvMax.X, uvMax.Y); Rlgl.Vertex3f(p11.X, p11.Y, p11.Z);
        VertexState.TexCoord(uvMin.X, uvMax.Y); Rlgl.Vertex3f(p01.X, p01.Y, p01.Z);
    }

    void CloseQuads()
    {
        if (!quadsOpen) return;
        Rlgl.End();
        quadsOpen = false;
    }

    /// <summary>An axis-aligned quad in the pass's plane (screen space).</summary>
    public void Rect(float x0, float y0, float x1, float y1, Vector2 uvMin, Vector2 uvMax, Color32 premultiplied)
        => Quad(new Vector3(x0, y0, 0f), new Vector3(x1, y0, 0f), new Vector3(x1, y1, 0f), new Vector3(x0, y1, 0f), uvMin, uvMax, premultiplied);

    public void BeginTriangles()
    {
        CloseQuads();
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.SetTexture(current.TextureId);
    }

    public static void Vertex(in Vector3 p, Vector2 uv, Color32 premultiplied)
    {
        VertexState.Color(premultiplied.R, premultiplied.G, premultiplied.B, premultiplied.A);
        VertexState.TexCoord(uv.X, uv.Y);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    public static void EndTriangles() => Rlgl.End();

    /// <summary>Draws what was collected and returns to the default program.</summary>
    public void Flush()
    {
        if (!open) return;
        CloseQuads();
        Rlgl.DrawRenderBatchActive();
        if (current.Program is not null) Raylib.EndShaderMode();
        open = false;
    }

    public static Color32 Premultiply(Color c)
    {
        float a = Math.Clamp(c.A, 0f, 1f);
        return new Color32(Byte(c.R * a), Byte(c.G * a), Byte(c.B * a), Byte(a));
    }

    static byte Byte(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);
}
