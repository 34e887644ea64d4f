namespace Sudsy.Engine.Desktop;

/// <summary>A stretch of a line shaped in one font and one direction, in UTF-16 units of the line.</summary>
internal readonly record struct TextPiece(int Start, int Length, int Script, bool RightToLeft);
