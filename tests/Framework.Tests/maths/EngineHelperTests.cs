/*
 * Covers helpers that act on engine components: particle switches and colours, the legacy clip
 * player, and stopping and restarting an animator. Each test starts a HeadlessRun first, builds
 * its own objects, calls the helpers and reads the components back. The animator test also
 * advances time with run.Seconds, since its effect is visible only as movement.
 */
using Exts;
using Mirravel.Services.Utils;

namespace Sudsy.Framework.Tests.Maths;

public class EngineHelperTests
{
    [Fact]
    public void Particle_switches_reach_the_emitter_its_direct_children_and_its_renderer()
    {
        using var run = HeadlessRun.Start();
        var root = new GameObject("Foam");
        var emitter = root.AddComponent<ParticleEmitter>();
        var renderer = root.AddComponent<ParticleRenderer>();
        var child = new GameObject("Drops", root.Transform).AddComponent<ParticleEmitter>();
        // Has no emitter, so the helper has to pass over children that lack one.
        new GameObject("Plain", root.Transform);
        // Sits two levels below the root and must keep emitting, because the switch stops at
        // direct children.
        var grandchild = new GameObject("Deep", child.Transform).AddComponent<ParticleEmitter>();

        Misc.EnableEmission(emitter, false);
        Assert.False(emitter.EmissionEnabled);
        Assert.False(child.EmissionEnabled);
        Assert.True(grandchild.EmissionEnabled);

        Misc.EnableRenderer(emitter, false);
        Assert.False(renderer.Enabled);
        Assert.False(Misc.IsEnabledRenderer(emitter));
        // This emitter has no renderer, which reads as not enabled instead of raising an error.
        Assert.False(Misc.IsEnabledRenderer(child));

        Misc.EmitionRateOverTime(emitter, 12f);
        Assert.Equal(12f, emitter.RateOverTime);
        Misc.SetStartColor(emitter, Color.Red);
        // Changing one end keeps the other: Red to Red becomes Red to Blue, and setting the
        // minimum then gives Green to Blue.
        Misc.SetStartColorMax(emitter, Color.Blue);
        Assert.Equal(new ParticleColorRange(Color.Red, Color.Blue), emitter.StartColor);
        Misc.SetStartColorMin(emitter, Color.Green);
        Assert.Equal(new ParticleColorRange(Color.Green, Color.Blue), emitter.StartColor);
        Misc.SetStartColor(emitter, Color.Gray);
        Assert.Equal(Color.Gray, Misc.GetStartColor(emitter));
        Misc.SetStartSize(emitter, 0.1f, 0.3f);
        Assert.Equal(new ParticleRange(0.1f, 0.3f), emitter.StartSize);
    }

    [Fact]
    public void Clip_player_play_adds_the_clip_under_its_name_once()
    {
        using var run = HeadlessRun.Start();
        var player = new GameObject("Door").AddComponent<LegacyAnimation>();
        var clip = new AnimationClip("Open", 1f);
        player.Play(clip);
        player.Play(clip);
        Assert.Equal(1, player.ClipCount);
        Assert.True(player.IsPlaying("Open"));
    }

    [Fact]
    public void Stopping_an_animator_rewinds_its_current_state_and_switches_it_off()
    {
        using var run = HeadlessRun.Start();
        var controller = new AnimatorController("Door");
        var layer = controller.AddLayer("Base");
        // X moves from 0 to 10 in one second, so half a second gives about 5; the check for more
        // than 4 leaves room for frame steps.
        layer.AddState("Swing", new AnimationClip("Swing").Key("", AnimatedProperty.PositionX, AnimationCurve.Linear((0f, 0f), (1f, 10f))), loop: true);
        layer.EntryState = "Swing";
        var go = new GameObject("Door");
        var animator = go.AddComponent<Animator>();
        animator.Controller = controller;
        run.Seconds(0.5f);
        Assert.True(go.Transform.LocalPosition.X > 4f);

        // Rewinding has to reach the transform before the animator is switched off, since a
        // disabled animator moves nothing. X therefore reads 0 at once and is still 0 after
        // another 0.2 seconds.
        animator.StopAnimator(0);
        Assert.False(animator.Enabled);
        Assert.Equal(0f, go.Transform.LocalPosition.X, 3);
        run.Seconds(0.2f);
        Assert.Equal(0f, go.Transform.LocalPosition.X, 3);

        animator.StartAnimator();
        run.Seconds(0.2f);
        Assert.True(animator.Enabled);
        Assert.True(go.Transform.LocalPosition.X > 1f);
    }
}
