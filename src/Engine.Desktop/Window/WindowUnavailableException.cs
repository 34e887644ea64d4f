namespace Sudsy.Engine.Desktop;

/// <summary>The game's window cannot be opened here (no display to show it on, or no OpenGL 3.3); the message says why, for the player.</summary>
public sealed class WindowUnavailableException(string message) : Exception(message);
