using System.Diagnostics;
using System.Globalization;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Sudsy.Bench.Peer;

/// <summary>
/// The benchmark's sprites through a <see cref="SpriteBatch"/>: one texture, one draw each, unthrottled (no
/// fixed time step, no wait for the vertical blank). Each line read on standard input names a number of
/// frames to draw, and the milliseconds per frame are printed back; the loop blocks on its input between
/// runs, so it takes no machine time while the other programs are timed.
/// </summary>
internal sealed class PeerSprites : Game
{
    readonly (float X, float Y)[] centres;
    readonly float scale;
    readonly int windowX;
    SpriteBatch? batch;
    Texture2D? texture;
    int frames, framesLeft;
    bool timed;
    readonly Stopwatch clock = new();

    public PeerSprites(int count, float size, int windowX)
    {
        _ = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = SpriteLoad.WindowWidth,
            PreferredBackBufferHeight = SpriteLoad.WindowHeight,
            SynchronizeWithVerticalRetrace = false,
        };
        IsFixedTimeStep = false;
        centres = SpriteLoad.ScreenCentres(count);
        scale = size * SpriteLoad.PixelsPerUnit / SpriteLoad.TextureSide;
        this.windowX = windowX;
    }

    protected override void LoadContent()
    {
        Window.Position = new Point(windowX, 0);
        batch = new SpriteBatch(GraphicsDevice);
        texture = new Texture2D(GraphicsDevice, SpriteLoad.TextureSide, SpriteLoad.TextureSide);
        var pixels = SpriteLoad.Pattern();
        // The sprite batch blends premultiplied colours.
        for (int i = 0; i < pixels.Length; i += 4)
            for (int c = 0; c < 3; c++) pixels[i + c] = (byte)(pixels[i + c] * pixels[i + 3] / 255);
        texture.SetData(pixels);
    }

    protected override void Update(GameTime gameTime)
    {
        if (framesLeft == 0)
        {
            Console.WriteLine(timed ? (clock.Elapsed.TotalMilliseconds / frames).ToString("F4", CultureInfo.InvariantCulture) : "ready");
            if (!int.TryParse(Console.ReadLine(), out frames) || frames <= 0)
            {
                Exit();
                return;
            }
            framesLeft = frames;
            timed = true;
            clock.Restart();
        }
        framesLeft--;
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(Color.SkyBlue);
        batch!.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp);
        var origin = new Vector2(SpriteLoad.TextureSide * 0.5f);
        foreach (var (x, y) in centres)
            batch.Draw(texture, new Vector2(x, y), null, Color.White, 0f, origin, scale, SpriteEffects.None, 0f);
        batch.End();
    }
}
