/// <summary>A tap the hands at a basin go under while it runs: the sink's, or the toilet room's.</summary>
public interface BasinTap
{
    bool IsOpen { get; }
}
