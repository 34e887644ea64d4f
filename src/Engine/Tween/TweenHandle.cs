namespace Sudsy.Engine;

/// <summary>Refers to one tween; stays safe to ask after the tween ended and its record was reused.</summary>
public readonly struct TweenHandle
{
    readonly TweenRecord? record;
    readonly int id;

    internal TweenHandle(TweenRecord record)
    {
        this.record = record;
        id = record.Id;
    }

    /// <summary>Waiting out its delay or moving.</summary>
    public bool IsActive => record is not null && record.Id == id && !record.Dead;

    /// <summary>Ends the tween where the object stands, without its completion action.</summary>
    public void Stop()
    {
        if (IsActive) record!.Dead = true;
    }
}
