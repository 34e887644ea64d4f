using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Raylib_cs;
using Sudsy.Engine.Desktop;

// The start benchmark's floor: opens the game's window with the game's own window code and draws one
// texture over it, then prints the time from process start to the end of that frame in the game's report
// format ("start: first frame N ms, …") and ends.
var sinceStart = Stopwatch.StartNew();
double processAgeMs = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
using (var window = new DesktopWindow(new DesktopOptions { Title = "Sudsy floor" }))
{
    var image = Raylib.GenImageGradientLinear(256, 384, 0, Color.SkyBlue, Color.Beige);
    var texture = Raylib.LoadTextureFromImage(image);
    Raylib.UnloadImage(image);
    Raylib.BeginDrawing();
    Raylib.ClearBackground(Color.Black);
    var view = window.GameView;
    Raylib.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, texture.Height), new Rectangle(view.X, view.Y, view.Width, view.Height), Vector2.Zero, 0f, Color.White);
    Raylib.EndDrawing();
    double firstFrameMs = processAgeMs + sinceStart.Elapsed.TotalMilliseconds;
    Raylib.UnloadTexture(texture);
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"start: first frame {firstFrameMs:F0} ms, floor in at {firstFrameMs:F0} ms, slowest of its first 0 frames 0.0 ms"));
}
