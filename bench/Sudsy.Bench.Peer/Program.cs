using Sudsy.Bench.Peer;

// One load of the render benchmark's sprites drawn with the peer engine's sprite batch, in a window of its
// own. Arguments: sprite count, side in world units, window x. It prints "ready" once the window is up,
// then for each number of frames read on standard input draws them and prints milliseconds per frame; it
// ends when its input closes.
if (args.Length < 3 || !int.TryParse(args[0], out int count) || !float.TryParse(args[1], System.Globalization.CultureInfo.InvariantCulture, out float size)
    || !int.TryParse(args[2], out int windowX))
{
    Console.Error.WriteLine("usage: Sudsy.Bench.Peer COUNT SIZE WINDOW_X");
    return 2;
}
using var game = new PeerSprites(count, size, windowX);
game.Run();
return 0;
