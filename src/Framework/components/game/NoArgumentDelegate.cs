/// <summary>The game module's delegate without arguments and without result.</summary>
public delegate void NoArgumentDelegate();
