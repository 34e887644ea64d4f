namespace Sudsy.Engine;

/// <summary>A slider: its handle sits at the value (give the handle a width through its size delta).</summary>
public sealed class UISlider : UIValueControl;
