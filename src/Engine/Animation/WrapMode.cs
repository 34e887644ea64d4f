namespace Sudsy.Engine;

/// <summary>What a legacy clip state does at the end of its clip.</summary>
public enum WrapMode
{
    /// <summary>Takes the clip's own wrap mode (a clip's default is <see cref="Once"/>).</summary>
    Default,
    /// <summary>Shows the last pose, then the state stops and its time returns to 0.</summary>
    Once,
    Loop,
    PingPong,
    /// <summary>Holds the last pose and keeps playing (time goes on counting).</summary>
    ClampForever,
}
