namespace Sudsy.Engine.Desktop;

/// <summary>One laid-out line: its text, reading direction and shaped width in pixels.</summary>
internal readonly record struct ShapedLine(string Text, bool RightToLeft, float Width);
