namespace Sudsy.Engine;

/// <summary>
/// Advances the active animators and legacy clip players each frame, after the tweens, so that a
/// property both drive ends the frame where the animation puts it.
/// </summary>
public sealed class AnimationSystem : EngineSystem
{
    public const int StepOrder = 200;

    readonly ActiveList<Component> players = new();

    public static AnimationSystem Of(Runtime runtime) => runtime.RequireSystem<AnimationSystem>();

    public override int Order => StepOrder;

    /// <summary>Animators and clip players that are active and stepped each frame.</summary>
    public int PlayerCount => players.Count;

    internal void Add(Component player) => players.Add(player);
    internal void Remove(Component player) => players.Remove(player);

    public override void FrameStep(float dt)
    {
        players.BeginWalk();
        for (int i = 0; i < players.WalkCount; i++)
        {
            var p = players[i];
            if (p is null || !p.IsActiveAndEnabled) continue;
            try { ((IAnimationPlayer)p).Advance(dt); }
            catch (Exception e) { EngineLog.Exception(e, p.Name); }
        }
        players.EndWalk();
    }

    public override void ComponentReleased(Component c)
    {
        if (c is IAnimationPlayer) players.Remove(c);
    }
}
