using Raylib_cs;

namespace Sudsy.Engine.Desktop;

/// <summary>
/// Draws the world: each enabled camera in depth order into its viewport of the game view (or its render
/// texture), clearing as it says, then the renderers it sees back to front. Pictures are asked for at the
/// size the camera shows them, so art is rasterised to match the screen.
/// </summary>
internal sealed class WorldDrawer(GeometryBatch batch, TextureStore textures, ShaderRegistry shaders, TextPictures texts)
{
    readonly List<Camera> cameras = new(4);
    readonly ClothShading clothShading = new();
    float pixelsPerUnit;

    /// <summary>Draws the world; with <paramref name="sceneIsNew"/> the pictures it shows are rasterised together first, on several threads.</summary>
    public void Draw(RenderWorld world, PixelRect view, int framebufferHeight, bool sceneIsNew)
    {
        world.CamerasByDepth(cameras);
        var order = world.SortForDrawing();
        if (sceneIsNew) RasterizeAhead(order);
        for (int i = 0; i < cameras.Count; i++) DrawCamera(cameras[i], order, view, framebufferHeight);
        cameras.Clear();
    }

    /// <summary>Whether the first camera drawn clears the whole game view with an opaque colour (so nothing under it needs clearing).</summary>
    public bool FirstCameraClearsView(RenderWorld world)
    {
        world.CamerasByDepth(cameras);
        bool clears = cameras.Count > 0 && cameras[0] is { TargetTexture: null, ClearFlags: CameraClear.SolidColor } first
            && first.BackgroundColor.A >= 1f && first.Viewport == new Rect(0f, 0f, 1f, 1f);
        cameras.Clear();
        return clears;
    }

    /// <summary>Asks for the rasters of every sprite the cameras show, so that those not made yet (or placed for another scene, or lacking the texture of their own they are drawn with) are made side by side.</summary>
    void RasterizeAhead(List<Renderer> order)
    {
        for (int c = 0; c < cameras.Count; c++)
        {
            var camera = cameras[c];
            pixelsPerUnit = PixelsPerUnit(camera);
            int mask = camera.CullingMask;
            for (int i = 0; i < order.Count; i++)
            {
                if (order[i] is not SpriteRenderer { Sprite: { IsPlaceholder: false } sprite } r || (mask & (1 << (r.GameObject.Layer & 31))) == 0) continue;
                var material = r.SharedMaterial;
                var (drawn, ownTexture, _) = DrawnScale(r.Transform.LocalToWorldMatrix, material, sprite, shaders.For(material));
                textures.Want(sprite.Texture, drawn, ownTexture);
            }
        }
        textures.MakeWanted();
    }

    static float PixelsPerUnit(Camera camera) => camera.Orthographic
        ? camera.PixelHeight / (2f * MathF.Max(1e-4f, camera.OrthographicSize))
        : camera.PixelHeight / (2f * MathF.Tan(camera.FieldOfView * 0.5f * Mathf.Deg2Rad) * 10f);

    void DrawCamera(Camera camera, List<Renderer> order, PixelRect view, int framebufferHeight)
    {
        batch.Flush();
        var vp = camera.Viewport;
        int x, y, w, h;
        var target = camera.TargetTexture;
        if (target is not null)
        {
            var rt = target.BackendHandle as RenderTarget ?? new RenderTarget(target);
            Rlgl.EnableFramebuffer(rt.Target.Id);
            (x, y, w, h) = ((int)(vp.X * target.Width), (int)(vp.Y * target.Height), (int)MathF.Round(vp.Width * target.Width), (int)MathF.Round(vp.Height * target.Height));
        }
        else
        {
            int bottom = framebufferHeight - view.Y - view.Height;
            x = view.X + (int)MathF.Round(vp.X * view.Width);
            y = bottom + (int)MathF.Round(vp.Y * view.Height);
            w = (int)MathF.Round(vp.Width * view.Width);
            h = (int)MathF.Round(vp.Height * view.Height);
        }
        if (w <= 0 || h <= 0) { if (target is not null) Rlgl.DisableFramebuffer(); return; }
        // The viewport already clips what is drawn; the scissor is only for the clear.
        Rlgl.Viewport(x, y, w, h);
        if (camera.ClearFlags == CameraClear.SolidColor)
        {
            var bg = camera.BackgroundColor;
            Rlgl.EnableScissorTest();
            Rlgl.Scissor(x, y, w, h);
            Rlgl.ClearColor(Byte(bg.R * bg.A), Byte(bg.G * bg.A), Byte(bg.B * bg.A), Byte(bg.A));
            GlCalls.ClearColor();
            Rlgl.DisableScissorTest();
        }

        // Render textures are bottom-up like the screen, so one projection serves both.
        batch.BeginPass(camera.ViewProjection);
        pixelsPerUnit = PixelsPerUnit(camera);
        int mask = camera.CullingMask;
        for (int i = 0; i < order.Count; i++)
        {
            var r = order[i];
            if ((mask & (1 << (r.GameObject.Layer & 31))) == 0) continue;
            switch (r)
            {
                case SpriteRenderer s: DrawSprite(s); break;
                case TextRenderer t: DrawText(t); break;
                case MeshRenderer m when m.Mesh is { } mesh: DrawMeshMaterials(m, mesh); break;
                case SkinnedMeshRenderer k when k.SharedMesh is { } skinned: DrawMesh(skinned, k.DeformedVertices, k.Transform.LocalToWorldMatrix, k.SharedMaterial); break;
                case ParticleRenderer p: DrawParticles(p); break;
            }
        }
        batch.Flush();
        if (target is not null) Rlgl.DisableFramebuffer();
    }

    /// <summary>
    /// Each live particle as a square of its start size facing the camera, tinted by its start colour and
    /// fading out over its last fifth of life; a soft round dot unless the material gives a picture.
    /// </summary>
    void DrawParticles(ParticleRenderer renderer)
    {
        var emitter = renderer.Emitter;
        if (emitter is null || emitter.ParticleCount == 0) return;
        var material = renderer.SharedMaterial;
        var tex = material?.MainTexture ?? ParticleDot.Texture;
        var m = renderer.Transform.LocalToWorldMatrix;
        bool local = emitter.SimulationSpace == ParticleSimulationSpace.Local;
        var program = shaders.For(material);
        var gpu = textures.Resolve(tex, pixelsPerUnit * 0.1f, ownTexture: program is not null);
        var tint = material?.Color ?? Color.White;
        var uvMin = gpu.Map(Vector2.Zero);
        var uvMax = gpu.Map(Vector2.One);
        batch.Use(gpu, program, material);
        var live = emitter.Particles;
        for (int i = 0; i < live.Length; i++)
        {
            ref readonly var particle = ref live[i];
            var c = local ? Vector3.Transform(particle.Position, m) : particle.Position;
            float half = particle.StartSize * 0.5f;
            float fade = Math.Clamp((1f - particle.Age01) * 5f, 0f, 1f);
            var color = particle.StartColor * tint;
            color = color with { A = color.A * fade };
            batch.Quad(c + new Vector3(-half, -half, 0f), c + new Vector3(half, -half, 0f), c + new Vector3(half, half, 0f), c + new Vector3(-half, half, 0f),
                uvMin, uvMax, GeometryBatch.Premultiply(color));
        }
    }

    static byte Byte(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);

    static float Scale(in Matrix4x4 m) => MathF.Max(new Vector3(m.M11, m.M12, m.M13).Length(), new Vector3(m.M21, m.M22, m.M23).Length());

    void DrawSprite(SpriteRenderer renderer)
    {
        var sprite = renderer.Sprite;
        if (sprite is null) return;
        var m = renderer.Transform.LocalToWorldMatrix;
        var material = renderer.SharedMaterial;
        var program = shaders.For(material);
        var tex = sprite.Texture;
        var (drawn, ownTexture, squeeze) = DrawnScale(m, material, sprite, program);
        var gpu = sprite.IsPlaceholder ? textures.Placeholder : textures.Resolve(tex, drawn, ownTexture, squeeze);

        var size = sprite.WorldSize;
        float x0 = -sprite.Pivot.X * size.X, x1 = x0 + size.X;
        float y0 = -sprite.Pivot.Y * size.Y, y1 = y0 + size.Y;
        if (renderer.FlipX) (x0, x1) = (-x0, -x1);
        if (renderer.FlipY) (y0, y1) = (-y0, -y1);
        var rect = sprite.Rect;
        var uvMin = gpu.Map(new Vector2(rect.X / tex.Width, rect.Y / tex.Height));
        var uvMax = gpu.Map(new Vector2(rect.XMax / tex.Width, rect.YMax / tex.Height));
        if (program is null && material is not null) MainTextureTransform(material, gpu, ref uvMin, ref uvMax);

        var tint = renderer.Color;
        if (material is not null) tint *= material.Color;
        batch.Use(gpu, program, material);
        batch.Quad(Vector3.Transform(new Vector3(x0, y0, 0f), m), Vector3.Transform(new Vector3(x1, y0, 0f), m),
            Vector3.Transform(new Vector3(x1, y1, 0f), m), Vector3.Transform(new Vector3(x0, y1, 0f), m), uvMin, uvMax, GeometryBatch.Premultiply(tint));
    }

    /// <summary>
    /// Screen pixels per art pixel of a sprite, whether it needs a texture of its own (a shader, a tiling
    /// material), and its squeeze: its width and height as drawn over the longer of the two.
    /// </summary>
    (float Drawn, bool OwnTexture, Vector2 Squeeze) DrawnScale(in Matrix4x4 m, Material? material, Sprite sprite, ShaderProgram? program)
    {
        float across = new Vector3(m.M11, m.M12, m.M13).Length(), up = new Vector3(m.M21, m.M22, m.M23).Length();
        float longer = MathF.Max(across, up);
        float drawn = pixelsPerUnit * longer / sprite.PixelsPerUnit;
        bool ownTexture = program is not null
            || material is not null && (material.MainTextureScale != Vector2.One || material.MainTextureOffset != Vector2.Zero);
        return (drawn, ownTexture, longer > 0f ? new Vector2(across, up) / longer : Vector2.One);
    }

    static void MainTextureTransform(Material material, GpuTexture gpu, ref Vector2 uvMin, ref Vector2 uvMax)
    {
        var scale = material.MainTextureScale;
        var offset = material.MainTextureOffset;
        if (scale == Vector2.One && offset == Vector2.Zero) return;
        gpu.UseRepeat();
        uvMin = uvMin * scale + offset;
        uvMax = uvMax * scale + offset;
    }

    static Color Shaded(Color tint, float shade) => new(tint.R * shade, tint.G * shade, tint.B * shade, tint.A);

    void DrawText(TextRenderer renderer)
    {
        if (renderer.Text.Length == 0 || renderer.LineHeight <= 0f) return;
        var m = renderer.Transform.LocalToWorldMatrix;
        float linePx = renderer.LineHeight * pixelsPerUnit * Scale(m);
        if (linePx < 1f) return;
        var picture = texts.Get(renderer.Text, linePx, renderer.WrapWidth / renderer.LineHeight, renderer.Bold, renderer.Alignment, renderer.Color, renderer.OutlineColor);
        float unitsPerPixel = renderer.LineHeight / picture.LinePx;
        var box = picture.Box * unitsPerPixel;
        float pad = picture.Pad * unitsPerPixel;
        var corner = TextLayout.AnchorOffset(renderer.Alignment, box);
        float x0 = corner.X - pad, y0 = corner.Y - pad, x1 = corner.X + box.X + pad, y1 = corner.Y + box.Y + pad;
        var tint = renderer.OutlineColor.A > 0f ? Color.White.WithAlpha(renderer.Color.A) : renderer.Color;
        var texture = picture.Texture;
        batch.Use(texture, null, null);
        batch.Quad(Vector3.Transform(new Vector3(x0, y0, 0f), m), Vector3.Transform(new Vector3(x1, y0, 0f), m),
            Vector3.Transform(new Vector3(x1, y1, 0f), m), Vector3.Transform(new Vector3(x0, y1, 0f), m), texture.Map(Vector2.Zero), texture.Map(Vector2.One), GeometryBatch.Premultiply(tint));
    }

    /// <summary>A mesh with several materials is drawn once with each, in slot order (a two-sided garment's back and front).</summary>
    void DrawMeshMaterials(MeshRenderer renderer, Mesh mesh)
    {
        var materials = renderer.SharedMaterials;
        var m = renderer.Transform.LocalToWorldMatrix;
        if (materials.Length <= 1) { DrawMesh(mesh, mesh.Vertices, m, renderer.SharedMaterial); return; }
        for (int i = 0; i < materials.Length; i++)
            if (materials[i] is { } material) DrawMesh(mesh, mesh.Vertices, m, material);
    }

    void DrawMesh(Mesh mesh, ReadOnlySpan<Vector3> vertices, Matrix4x4 m, Material? material)
    {
        var triangles = mesh.Triangles;
        if (triangles.Length < 3 || vertices.Length == 0) return;
        var program = shaders.For(material);
        var tex = material?.MainTexture;
        float drawn = tex is null ? 1f : pixelsPerUnit * Scale(m) * MathF.Max(mesh.Bounds.Size.X / tex.Width, mesh.Bounds.Size.Y / tex.Height);
        var gpu = textures.Resolve(tex, drawn, ownTexture: true);
        var tint = material?.Color ?? Color.White;
        var uvScale = Vector2.One;
        var uvOffset = Vector2.Zero;
        if (material is not null && (material.MainTextureScale != Vector2.One || material.MainTextureOffset != Vector2.Zero))
        {
            // A shader applies the main texture's offset and scale itself; the plain batch bakes them into the coordinates.
            gpu.UseRepeat();
            if (program is null)
            {
                uvScale = material.MainTextureScale;
                uvOffset = material.MainTextureOffset;
            }
        }
        var uv = mesh.Uv;
        var colors = mesh.Colors;
        var plain = GeometryBatch.Premultiply(tint);
        var shades = material?.ShaderName == ShaderRegistry.Cloth ? clothShading.For(mesh) : default;
        batch.Use(gpu, program, material);
        batch.BeginTriangles();
        int count = triangles.Length - triangles.Length % 3;
        for (int i = 0; i < count; i++)
        {
            int v = triangles[i];
            if ((uint)v >= (uint)vertices.Length) v = 0;
            var c = (uint)v < (uint)shades.Length ? GeometryBatch.Premultiply(Shaded(tint, shades[v]))
                : (uint)v < (uint)colors.Length ? GeometryBatch.Premultiply(colors[v] * tint) : plain;
            var t = (uint)v < (uint)uv.Length ? uv[v] * uvScale + uvOffset : Vector2.Zero;
            batch.Vertex(Vector3.Transform(vertices[v], m), t, c);
        }
        batch.EndTriangles();
    }
}
