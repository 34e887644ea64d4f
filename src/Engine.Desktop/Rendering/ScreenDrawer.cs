/*
 * Turns a list of screen commands into batched geometry. Draw sets the viewport and an
 * orthographic projection, then walks the commands in list order, and Image, Text and Fill each
 * select a texture before adding their vertices. The batch holds vertices until it is flushed, so
 * Draw flushes before each change of viewport or scissor. Scissor and the clip arithmetic read the
 * view and framebuffer height that Draw stores first.
 */
using Raylib_cs;

namespace Sudsy.Engine.Desktop;

/// <summary>
/// Draws the frame's <see cref="ScreenDrawList"/> (UI canvas, then the immediate-mode GUI) over the world,
/// in game-view pixels with the origin at the lower left, clipped to the game view or a command's clip.
/// </summary>
internal sealed class ScreenDrawer(GeometryBatch batch, TextureStore textures, TextPictures texts)
{
    const int CornerSegments = 6;

    PixelRect view;
    int framebufferHeight;

    public void Draw(ScreenDrawList list, PixelRect gameView, int fbHeight)
    {
        var commands = list.Commands;
        if (commands.Count == 0) return;
        view = gameView;
        framebufferHeight = fbHeight;
        // Vertices queued before this call must be drawn under the old viewport and projection.
        batch.Flush();
        // The viewport counts from the framebuffer's bottom, the view's Y from its top: with a
        // height of 1080, a view at Y 100 and 800 high starts at 180.
        Rlgl.Viewport(view.X, fbHeight - view.Y - view.Height, view.Width, view.Height);
        batch.BeginPass(Matrix4x4.CreateOrthographicOffCenter(0f, view.Width, 0f, view.Height, -1f, 1f));
        Rect? clip = null;
        Scissor(null);
        for (int i = 0; i < commands.Count; i++)
        {
            var c = commands[i];
            if (c.Clip != clip)
            {
                // The scissor applies when vertices are drawn, so those queued under the previous
                // clip have to go out first.
                batch.Flush();
                clip = c.Clip;
                Scissor(clip);
            }
            switch (c.Kind)
            {
                case ScreenDrawList.Kind.Image when c.Sprite is not null: Image(c); break;
                case ScreenDrawList.Kind.Text when !string.IsNullOrEmpty(c.Text): Text(c); break;
                case ScreenDrawList.Kind.Rect: Fill(c.Rect, c.Color, c.CornerRadius); break;
            }
        }
        batch.Flush();
        Rlgl.DisableScissorTest();
    }

    /// <summary>Clips to a command's rectangle; without one the game view's viewport clips on its own.</summary>
    void Scissor(Rect? clip)
    {
        if (clip is not { } r)
        {
            Rlgl.DisableScissorTest();
            return;
        }
        // The clip is cut to the view. One from X 900 to 1000 in a view 800 wide gives a width of
        // -100, which becomes 0 below, so nothing is drawn.
        float x0 = MathF.Max(0f, r.X), y0 = MathF.Max(0f, r.Y);
        float x1 = MathF.Min(view.Width, r.XMax), y1 = MathF.Min(view.Height, r.YMax);
        int bottom = framebufferHeight - view.Y - view.Height;
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(view.X + (int)x0, bottom + (int)y0, Math.Max(0, (int)(x1 - x0)), Math.Max(0, (int)(y1 - y0)));
    }

    void Image(in ScreenDrawList.Command c)
    {
        var sprite = c.Sprite!;
        var tex = sprite.Texture;
        // The scale is drawn width over sprite width: 64 drawn at 128 asks for 2. The floor of 1
        // keeps an empty sprite rectangle from dividing by zero.
        var gpu = sprite.IsPlaceholder ? textures.Placeholder : textures.Resolve(tex, c.Rect.Width / MathF.Max(1f, sprite.Rect.Width));
        var uvMin = gpu.Map(new Vector2(sprite.Rect.X / tex.Width, sprite.Rect.Y / tex.Height));
        var uvMax = gpu.Map(new Vector2(sprite.Rect.XMax / tex.Width, sprite.Rect.YMax / tex.Height));
        batch.Use(gpu, null, null);
        var colour = GeometryBatch.Premultiply(c.Color);
        var r = c.Rect;
        if (c.Rotation == 0f)
        {
            batch.Rect(r.X, r.Y, r.XMax, r.YMax, uvMin, uvMax, colour);
            return;
        }
        var centre = r.Center;
        // Rotation comes before translation, so the corners are given around the origin and the
        // image turns about its own centre.
        var m = Matrix4x4.CreateRotationZ(c.Rotation * Mathf.Deg2Rad) * Matrix4x4.CreateTranslation(centre.X, centre.Y, 0f);
        float hw = r.Width * 0.5f, hh = r.Height * 0.5f;
        batch.Quad(Vector3.Transform(new Vector3(-hw, -hh, 0f), m), Vector3.Transform(new Vector3(hw, -hh, 0f), m),
            Vector3.Transform(new Vector3(hw, hh, 0f), m), Vector3.Transform(new Vector3(-hw, hh, 0f), m), uvMin, uvMax, colour);
    }

    void Text(in ScreenDrawList.Command c)
    {
        // This also keeps a zero size out of the division below, where the wrap width is expressed
        // in font sizes: 300 at size 20 gives 15, and 0 stands for no wrapping.
        if (c.FontSize < 1f) return;
        var picture = texts.Get(c.Text!, c.FontSize, c.Wrap ? c.Rect.Width / c.FontSize : 0f, false, c.Align, c.Color, Color.Clear);
        // Scales the picture from its own line height to the size asked: with a LinePx of 40 and a
        // font size of 20, k is 0.5.
        float k = c.FontSize / picture.LinePx;
        var box = picture.Box * k;
        float pad = picture.Pad * k;
        var r = c.Rect;
        float x = TextPictures.AlignColumn(c.Align) switch { 0 => r.X, 1 => r.X + (r.Width - box.X) * 0.5f, _ => r.XMax - box.X };
        // Y grows upward, so upper alignment places the box's top at YMax.
        float y = c.Align is TextAlign.UpperLeft or TextAlign.UpperCenter or TextAlign.UpperRight ? r.YMax - box.Y
            : c.Align is TextAlign.LowerLeft or TextAlign.LowerCenter or TextAlign.LowerRight ? r.Y : r.Y + (r.Height - box.Y) * 0.5f;
        batch.Use(picture.Texture, null, null);
        // The quad extends past the box by the padding, which alignment leaves out.
        batch.Rect(x - pad, y - pad, x + box.X + pad, y + box.Y + pad, picture.Texture.Map(Vector2.Zero), picture.Texture.Map(Vector2.One), GeometryBatch.Premultiply(c.Color));
    }

    /// <summary>A filled rectangle, with rounded corners when asked (a fan of triangles around its centre).</summary>
    public void Fill(Rect r, Color color, float cornerRadius)
    {
        var colour = GeometryBatch.Premultiply(color);
        var white = batch.UsePlain();
        // At most half the shorter side, so corners can't overlap: 30 on a 100 by 20 rectangle
        // becomes 10.
        float radius = MathF.Min(cornerRadius, MathF.Min(r.Width, r.Height) * 0.5f);
        if (radius <= 0.5f)
        {
            batch.Rect(r.X, r.Y, r.XMax, r.YMax, white, white, colour);
            return;
        }
        var centre = new Vector3(r.Center, 0f);
        batch.BeginTriangles();
        Vector3 previous = default;
        bool first = true;
        // Corners run counterclockwise from the upper right, a quarter turn each; corner 1 at step
        // 3 lies at 135 degrees.
        for (int corner = 0; corner < 4; corner++)
        {
            float cx = corner is 0 or 3 ? r.XMax - radius : r.X + radius;
            float cy = corner is 0 or 1 ? r.YMax - radius : r.Y + radius;
            for (int s = 0; s <= CornerSegments; s++)
            {
                float angle = (corner + s / (float)CornerSegments) * MathF.PI * 0.5f;
                var p = new Vector3(cx + MathF.Cos(angle) * radius, cy + MathF.Sin(angle) * radius, 0f);
                // From one corner's last point to the next one's first, this triangle also fills
                // the straight edge between them.
                if (!first) Triangle(centre, previous, p, white, colour);
                previous = p;
                first = false;
            }
        }
        // Closes the fan along the right edge, back to the first point.
        Triangle(centre, previous, new Vector3(r.XMax, r.YMax - radius, 0f), white, colour);
        batch.EndTriangles();
    }

    void Triangle(in Vector3 a, in Vector3 b, in Vector3 c, Vector2 white, Color32 colour)
    {
        batch.Vertex(a, white, colour);
        batch.Vertex(b, white, colour);
        batch.Vertex(c, white, colour);
    }
}
