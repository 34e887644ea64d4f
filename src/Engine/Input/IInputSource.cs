namespace Sudsy.Engine;

/// <summary>
/// Where fingers and keys come from. Once per frame the engine asks for the fingers that are down now
/// (id and position in screen pixels, origin lower left) and the keys held; phases are derived from the
/// difference to the previous frame. Keys also come as the presses queued since the last poll, so a key
/// pressed and released between two frames still counts.
/// </summary>
public interface IInputSource
{
    /// <summary>Fills <paramref name="fingers"/> with the fingers down now; a finger lifted since the last poll is simply absent.
    /// Fingers cancelled since the last poll (focus lost) go to <paramref name="cancelled"/>; keys that went down since the
    /// last poll, held or already released, go to <paramref name="keysPressed"/>.</summary>
    void Poll(List<(int fingerId, Vector2 position)> fingers, List<int> cancelled, HashSet<Key> keysHeld, List<Key> keysPressed);

    /// <summary>The wheel's turn since the last poll in notches (positive: turned away from the user, towards the top
    /// of a page) and where the pointer is over the game view, pressed or not. A source without a wheel never turns.</summary>
    (float notches, Vector2 pointer) PollWheel() => (0f, Vector2.Zero);
}
