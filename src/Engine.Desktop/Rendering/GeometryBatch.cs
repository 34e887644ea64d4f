using System.Runtime.CompilerServices;
using Raylib_cs;

namespace Sudsy.Engine.Desktop;

/// <summary>
/// Collects textured, coloured triangles with the fewest state changes (see <see cref="BatchKey"/>) into
/// vertex and index arrays of its own, and draws them from one persistent GPU buffer pair: a flush copies
/// what was collected since the last one into the buffers and draws each run of one texture with one call.
/// Vertices arrive in world (or screen) space; the projection of the pass turns them into clip space.
/// Colours are premultiplied, as the textures are; without a material shader they are drawn with the
/// batch's own <see cref="PlainShader"/>. Indices are 16-bit; the vertices are cut into chunks of at
/// most 16,384, each drawn with the attributes pointed at its first vertex, and the driver is flushed each
/// time a chunk's worth of quads has been drawn, so that a software driver's threads rasterize the first
/// chunks while the main thread sends the next (a frame of 16,000 small sprites took a quarter less).
/// </summary>
internal sealed unsafe class GeometryBatch(TextureStore textures) : IDisposable
{
    const int ChunkVertices = 16384;
    /// <summary>Indices drawn between flushes: a chunk of quads.</summary>
    const int FlushIndices = ChunkVertices / 4 * 6;
    /// <summary>GPU room, in vertices, before the buffers start again from their beginning.</summary>
    const int MinimumGpuVertices = 1 << 18;
    const int GlFloat = 0x1406, GlUnsignedByte = 0x1401;
    const int PositionAttribute = 0, UvAttribute = 1, ColorAttribute = 3;

    BatchKey current;
    AtlasPage? currentPage;
    bool open;
    Matrix4x4 projection = Matrix4x4.Identity;

    BatchVertex[] vertices = new BatchVertex[4096];
    ushort[] indices = new ushort[6144];
    BatchDraw[] draws = new BatchDraw[64];
    int vertexCount, indexCount, drawCount;
    /// <summary>The vertex the indices of the chunk being filled count from.</summary>
    int chunkStart;
    /// <summary>Whether the last draw still takes geometry (same texture, same chunk).</summary>
    bool drawOpen;
    /// <summary>Vertices of the open triangle list, to keep each triangle inside one chunk.</summary>
    int triangleVertices;

    readonly PlainShader plain = new();
    uint vertexArray, vertexBuffer, indexBuffer;
    int gpuVertices, gpuIndices, gpuVertexOffset, gpuIndexOffset;
    /// <summary>Indices drawn since the driver was last flushed.</summary>
    int indicesUnflushed;

    /// <summary>Draw calls made in this frame (for the benchmark).</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Starts a frame: its draw calls are counted anew, and the swap that ended the last one flushed the driver.</summary>
    public void BeginFrame() => DrawCalls = indicesUnflushed = 0;

    /// <summary>Starts a pass drawn with this world-to-clip matrix (row vectors, as the engine writes them).</summary>
    public void BeginPass(Matrix4x4 viewProjection)
    {
        Flush();
        // The GPU side takes column vectors.
        projection = Matrix4x4.Transpose(viewProjection);
    }

    public void Use(GpuTexture texture, ShaderProgram? program, Material? material)
    {
        var key = new BatchKey(texture.Id, program, program is null ? null : material);
        if (open && !key.StartsDrawCallAfter(current)) return;
        if (!open || key.NeedsFlushAfter(current))
        {
            DrawCollected();
            program?.Apply(material!, textures);
        }
        drawOpen = false;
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

    /// <summary>A quad, as two triangles over its four corners.</summary>
    public void Quad(in Vector3 p00, in Vector3 p10, in Vector3 p11, in Vector3 p01, Vector2 uvMin, Vector2 uvMax, Color32 premultiplied)
    {
        triangleVertices = 0;
        int first = Reserve(4, 6);
        var v = vertices.AsSpan(vertexCount, 4);
        v[0] = new BatchVertex(p00, uvMin, premultiplied);
        v[1] = new BatchVertex(p10, new Vector2(uvMax.X, uvMin.Y), premultiplied);
        v[2] = new BatchVertex(p11, uvMax, premultiplied);
        v[3] = new BatchVertex(p01, new Vector2(uvMin.X, uvMax.Y), premultiplied);
        var i = indices.AsSpan(indexCount, 6);
        i[0] = (ushort)first; i[1] = (ushort)(first + 1); i[2] = (ushort)(first + 2);
        i[3] = (ushort)first; i[4] = (ushort)(first + 2); i[5] = (ushort)(first + 3);
        vertexCount += 4;
        indexCount += 6;
        draws[drawCount - 1].IndexCount += 6;
    }

    /// <summary>An axis-aligned quad in the pass's plane (screen space).</summary>
    public void Rect(float x0, float y0, float x1, float y1, Vector2 uvMin, Vector2 uvMax, Color32 premultiplied)
        => Quad(new Vector3(x0, y0, 0f), new Vector3(x1, y0, 0f), new Vector3(x1, y1, 0f), new Vector3(x0, y1, 0f), uvMin, uvMax, premultiplied);

    /// <summary>Starts a triangle list: every three <see cref="Vertex"/> calls make a triangle.</summary>
    public void BeginTriangles() => triangleVertices = 0;

    public void Vertex(in Vector3 p, Vector2 uv, Color32 premultiplied)
    {
        // A triangle's first vertex makes room for the whole triangle in one chunk.
        int at = triangleVertices++ % 3 == 0 ? Reserve(3, 3) : vertexCount - chunkStart;
        vertices[vertexCount++] = new BatchVertex(p, uv, premultiplied);
        indices[indexCount++] = (ushort)at;
        draws[drawCount - 1].IndexCount++;
    }

    public void EndTriangles() => triangleVertices = 0;

    /// <summary>Makes room for this much geometry in the open draw and gives the first new vertex's index in its chunk.</summary>
    int Reserve(int vertexRoom, int indexRoom)
    {
        if (vertexCount + vertexRoom > vertices.Length) Array.Resize(ref vertices, Math.Max(vertices.Length * 2, vertexCount + vertexRoom));
        if (indexCount + indexRoom > indices.Length) Array.Resize(ref indices, Math.Max(indices.Length * 2, indexCount + indexRoom));
        if (vertexCount - chunkStart + vertexRoom > ChunkVertices)
        {
            chunkStart = vertexCount;
            drawOpen = false;
        }
        if (!drawOpen)
        {
            if (drawCount == draws.Length) Array.Resize(ref draws, draws.Length * 2);
            draws[drawCount++] = new BatchDraw(current.TextureId, indexCount, chunkStart);
            drawOpen = true;
        }
        return vertexCount - chunkStart;
    }

    /// <summary>Draws what was collected and returns to the default program.</summary>
    public void Flush()
    {
        if (!open) return;
        DrawCollected();
        open = false;
    }

    /// <summary>Copies the collected geometry into the GPU buffers and draws it with the current program, one call per draw.</summary>
    void DrawCollected()
    {
        if (indexCount > 0)
        {
            PrepareBuffers();
            Rlgl.EnableVertexArray(vertexArray);
            fixed (BatchVertex* v = vertices) Rlgl.UpdateVertexBuffer(vertexBuffer, v, vertexCount * sizeof(BatchVertex), gpuVertexOffset * sizeof(BatchVertex));
            fixed (ushort* i = indices) Rlgl.UpdateVertexBufferElements(indexBuffer, i, indexCount * sizeof(ushort), gpuIndexOffset * sizeof(ushort));
            var program = current.Program;
            var shader = program?.Shader ?? plain.Shader;
            Rlgl.EnableShader(shader.Id);
            SetFrameUniforms(shader);
            program?.BindLayers();
            Rlgl.ActiveTextureSlot(0);
            int pointedAt = -1;
            for (int d = 0; d < drawCount; d++)
            {
                ref readonly var draw = ref draws[d];
                if (draw.IndexCount == 0) continue;
                if (draw.BaseVertex != pointedAt) PointAttributes(pointedAt = draw.BaseVertex);
                Rlgl.EnableTexture(draw.TextureId);
                Rlgl.DrawVertexArrayElements(gpuIndexOffset + draw.FirstIndex, draw.IndexCount, null);
                DrawCalls++;
                indicesUnflushed += draw.IndexCount;
                if (indicesUnflushed >= FlushIndices)
                {
                    GlCalls.Flush();
                    indicesUnflushed = 0;
                }
            }
            Rlgl.DisableVertexArray();
            gpuVertexOffset += vertexCount;
            gpuIndexOffset += indexCount;
        }
        vertexCount = indexCount = drawCount = chunkStart = triangleVertices = 0;
        drawOpen = false;
    }

    void SetFrameUniforms(in Shader shader)
    {
        int mvp = shader.Locs[(int)ShaderLocationIndex.MatrixMvp];
        if (mvp >= 0) Rlgl.SetUniformMatrix(mvp, projection);
        int diffuse = shader.Locs[(int)ShaderLocationIndex.ColorDiffuse];
        var white = Vector4.One;
        if (diffuse >= 0) Rlgl.SetUniform(diffuse, &white, (int)ShaderUniformDataType.Vec4, 1);
        int sampler = shader.Locs[(int)ShaderLocationIndex.MapAlbedo];
        int unit = 0;
        if (sampler >= 0) Rlgl.SetUniform(sampler, &unit, (int)ShaderUniformDataType.Int, 1);
    }

    /// <summary>Points the attributes at a chunk's first vertex, so the chunk's 16-bit indices reach all of it.</summary>
    void PointAttributes(int chunkFirstVertex)
    {
        int offset = (gpuVertexOffset + chunkFirstVertex) * sizeof(BatchVertex);
        Rlgl.EnableVertexBuffer(vertexBuffer);
        Rlgl.SetVertexAttribute(PositionAttribute, 3, GlFloat, false, sizeof(BatchVertex), offset);
        Rlgl.SetVertexAttribute(UvAttribute, 2, GlFloat, false, sizeof(BatchVertex), offset + 12);
        Rlgl.SetVertexAttribute(ColorAttribute, 4, GlUnsignedByte, true, sizeof(BatchVertex), offset + 20);
    }

    /// <summary>
    /// Makes the buffers ready for this flush: made on first use, larger when a flush outgrows them, and
    /// filled from their beginning again once the rest of them is too short.
    /// </summary>
    void PrepareBuffers()
    {
        if (vertexCount > gpuVertices || indexCount > gpuIndices)
        {
            ReleaseBuffers();
            gpuVertices = (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(MinimumGpuVertices, 2 * vertexCount));
            gpuIndices = (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(MinimumGpuVertices * 3 / 2, 2 * indexCount));
            vertexArray = Rlgl.LoadVertexArray();
            Rlgl.EnableVertexArray(vertexArray);
            vertexBuffer = Rlgl.LoadVertexBuffer(null, gpuVertices * sizeof(BatchVertex), true);
            indexBuffer = Rlgl.LoadVertexBufferElement(null, gpuIndices * sizeof(ushort), true);
            Rlgl.EnableVertexAttribute(PositionAttribute);
            Rlgl.EnableVertexAttribute(UvAttribute);
            Rlgl.EnableVertexAttribute(ColorAttribute);
            Rlgl.DisableVertexArray();
            gpuVertexOffset = gpuIndexOffset = 0;
        }
        if (gpuVertexOffset + vertexCount > gpuVertices || gpuIndexOffset + indexCount > gpuIndices) gpuVertexOffset = gpuIndexOffset = 0;
    }

    void ReleaseBuffers()
    {
        if (vertexArray == 0) return;
        Rlgl.UnloadVertexBuffer(vertexBuffer);
        Rlgl.UnloadVertexBuffer(indexBuffer);
        Rlgl.UnloadVertexArray(vertexArray);
        vertexArray = vertexBuffer = indexBuffer = 0;
    }

    public void Dispose()
    {
        ReleaseBuffers();
        plain.Dispose();
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Color32 Premultiply(Color c)
    {
        float a = Math.Clamp(c.A, 0f, 1f);
        return new Color32(Byte(c.R * a), Byte(c.G * a), Byte(c.B * a), Byte(a));
    }

    static byte Byte(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);
}
