using Raylib_cs;
using Sudsy.Engine.Desktop;

namespace Sudsy.Bench;

/// <summary>The benchmark's sprites drawn with bare Raylib calls: one texture, one DrawTexturePro each, in Raylib's own screen projection.</summary>
internal sealed unsafe class BareSprites : IDisposable
{
    readonly Raylib_cs.Texture2D texture;
    readonly Vector2[] screen;
    readonly float size;
    readonly int width, height;

    public BareSprites(Engine.Texture2D source, Vector2[] placements, float sizeInUnits)
    {
        fixed (Color32* p = source.Pixels!)
            texture = Raylib.LoadTextureFromImage(new Image { Data = p, Width = source.Width, Height = source.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        width = Raylib.GetRenderWidth();
        height = Raylib.GetRenderHeight();
        var view = GameViewLayout.Fit(width, height);
        float pixelsPerUnit = view.Height / 7.5f;
        size = pixelsPerUnit * sizeInUnits;
        screen = new Vector2[placements.Length];
        for (int i = 0; i < screen.Length; i++)
            screen[i] = new Vector2(view.X + view.Width * 0.5f + placements[i].X * pixelsPerUnit, view.Y + view.Height * 0.5f - placements[i].Y * pixelsPerUnit);
    }

    public void Frame()
    {
        Raylib.BeginDrawing();
        // Raylib's own screen projection, which the engine's passes replace.
        Rlgl.Viewport(0, 0, width, height);
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(Matrix4x4.CreateOrthographicOffCenter(0f, width, height, 0f, -1f, 1f)));
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Raylib.ClearBackground(Raylib_cs.Color.SkyBlue);
        var sourceRect = new Rectangle(0, 0, texture.Width, texture.Height);
        for (int i = 0; i < screen.Length; i++)
            Raylib.DrawTexturePro(texture, sourceRect, new Rectangle(screen[i].X, screen[i].Y, size, size), new Vector2(size * 0.5f), 0f, Raylib_cs.Color.White);
        Raylib.EndDrawing();
    }

    public void Dispose() => Raylib.UnloadTexture(texture);
}
