namespace Sudsy.Engine;

/// <summary>Easing curves of the tween library; <see cref="Easing.Evaluate"/> maps 0..1 progress through them.</summary>
public enum Ease
{
    Linear,
    InQuad, OutQuad, InOutQuad,
    InSine, OutSine, InOutSine,
    /// <summary>Pulls back a little before leaving.</summary>
    InBack,
    /// <summary>Overshoots a little and settles: the springy curve of presses and pops.</summary>
    OutBack,
    OutBounce,
    /// <summary>Overshoots and rings out, like a plucked spring.</summary>
    OutElastic,
}
