namespace Sudsy.Engine;

/// <summary>A stretch of a line at one bidirectional level, in UTF-16 units of the line; odd levels read right to left.</summary>
public readonly record struct BidiRun(int Start, int Length, int Level)
{
    public bool RightToLeft => (Level & 1) == 1;
}
