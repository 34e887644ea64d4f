namespace Sudsy.Engine.Desktop;

/// <summary>A stretch of one line in one script: Arabic runs read right to left in the Arabic font, the rest left to right.</summary>
public readonly record struct TextRun(int Start, int Length, bool RightToLeft);
