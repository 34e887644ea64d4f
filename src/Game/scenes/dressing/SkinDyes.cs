/// <summary>
/// The dressing room's dye box as the rest of the game sees it: the scene's box and the dye ball it has
/// put on screen, if any. The box's own behaviour belongs to the dressing room.
/// </summary>
public class SkinDyes : FirstFrameSingleton<SkinDyes>
{
    /// <summary>The ball on screen for the chosen character; a ball that is gone counts as none.</summary>
    public GameObject? dyeBallInstance;

    readonly List<ParticleEmitter> emitters = [];
    readonly List<Renderer> renderers = [];

    /// <summary>
    /// Sends the ball away: it stops dyeing and vanishes at once, while the dye already in the air fades out
    /// before the ball's object goes. Nothing happens when no ball is out.
    /// </summary>
    public void TellToDie()
    {
        var ball = dyeBallInstance;
        dyeBallInstance = null;
        if (!ball) return;
        float lastParticle = 0f;
        foreach (var emitter in ball!.GetComponentsInChildren(true, emitters))
        {
            emitter.EmissionEnabled = false;
            foreach (var particle in emitter.Particles) lastParticle = MathF.Max(lastParticle, particle.RemainingLifetime);
        }
        foreach (var renderer in ball.GetComponentsInChildren(true, renderers))
            if (renderer is not ParticleRenderer) renderer.Enabled = false;
        EngineObject.Destroy(ball, lastParticle);
    }
}
