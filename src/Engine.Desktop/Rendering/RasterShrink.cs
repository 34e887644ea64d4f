namespace Sudsy.Engine.Desktop;

/// <summary>
/// When a picture drops to a smaller raster: once it was drawn smaller for a while, so a pulsing button is
/// not rasterised again every frame; and never again once it had to grow back after a drop, so a picture
/// whose size keeps swinging (foam that swells and shrinks) is not rasterised again on every swing.
/// </summary>
internal sealed class RasterShrink
{
    public const int FramesBeforeShrinking = 120;

    int smallerFrames;
    int shrinkingTo = int.MinValue;
    bool dropped, keepsLarger;

    /// <summary>Once per frame that drew the picture, with the most detailed step wanted and the step held: the smaller step to make now, else none.</summary>
    public int? EndFrame(int wanted, int held)
    {
        if (wanted >= held || keepsLarger)
        {
            smallerFrames = 0;
            shrinkingTo = int.MinValue;
            return null;
        }
        if (++smallerFrames < FramesBeforeShrinking) return null;
        smallerFrames = 0;
        return shrinkingTo = wanted;
    }

    /// <summary>Whether the smaller raster made for this step is still wanted (it was not drawn larger since); then it counts as the drop.</summary>
    public bool TakeSmaller(int step, int held)
    {
        if (step != shrinkingTo || step >= held) return false;
        shrinkingTo = int.MinValue;
        dropped = true;
        return true;
    }

    /// <summary>The picture is rasterised more detailed than the raster it holds.</summary>
    public void Grew()
    {
        if (dropped) keepsLarger = true;
    }

    /// <summary>A new raster is held: the count of smaller frames starts again.</summary>
    public void Restart() => smallerFrames = 0;
}
