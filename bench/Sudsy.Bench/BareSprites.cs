/*
 * Uploads the shared pattern once and precomputes the centres and pixel size, so that Frame only
 * issues draws; Raylib's window must be open from construction until Dispose.
 */
using Raylib_cs;

namespace Sudsy.Bench;

/// <summary>The benchmark's sprites drawn with bare Raylib calls: one texture, one DrawTexturePro each, in Raylib's own screen projection.</summary>
internal sealed unsafe class BareSprites : IDisposable
{
    readonly Raylib_cs.Texture2D texture;
    readonly (float X, float Y)[] centres;
    readonly float size;

    public BareSprites(int count, float sizeInUnits)
    {
        // The array is pinned only for the upload. The Image merely borrows its memory, so it must
        // not go to UnloadImage, which would free it.
        fixed (byte* p = SpriteLoad.Pattern())
            texture = Raylib.LoadTextureFromImage(new Image { Data = p, Width = SpriteLoad.TextureSide, Height = SpriteLoad.TextureSide, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        size = SpriteLoad.PixelsPerUnit * sizeInUnits;
        centres = SpriteLoad.ScreenCentres(count);
    }

    public void Frame()
    {
        int width = Raylib.GetRenderWidth(), height = Raylib.GetRenderHeight();
        Raylib.BeginDrawing();
        // Raylib's own screen projection, which the engine's passes replace.
        Rlgl.Viewport(0, 0, width, height);
        // Bottom is height and top is 0, so y grows downwards; the transpose turns
        // System.Numerics' row-vector layout into Raylib's.
        Rlgl.SetMatrixProjection(Matrix4x4.Transpose(Matrix4x4.CreateOrthographicOffCenter(0f, width, height, 0f, -1f, 1f)));
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Raylib.ClearBackground(Raylib_cs.Color.SkyBlue);
        var sourceRect = new Rectangle(0, 0, texture.Width, texture.Height);
        // The half-size origin centres each quad: size 64 at x 100 covers 68 to 132.
        for (int i = 0; i < centres.Length; i++)
            Raylib.DrawTexturePro(texture, sourceRect, new Rectangle(centres[i].X, centres[i].Y, size, size), new Vector2(size * 0.5f), 0f, Raylib_cs.Color.White);
        Raylib.EndDrawing();
    }

    public void Dispose() => Raylib.UnloadTexture(texture);
}
