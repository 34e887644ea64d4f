namespace Sudsy.Engine.Desktop;

/// <summary>What makes two text pictures the same: the text, its size in whole pixels per line, wrap width, weight, alignment and colours.</summary>
internal readonly record struct TextKey(string Text, int LinePx, int WrapPx, bool Bold, int Align, Color32 Fill, Color32 Outline);
