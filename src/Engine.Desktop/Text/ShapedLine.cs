namespace Sudsy.Engine.Desktop;

/// <summary>One laid-out line: its text, the paragraph's reading direction and the shaped width in pixels.</summary>
internal readonly record struct ShapedLine(string Text, int ParagraphLevel, float Width);
