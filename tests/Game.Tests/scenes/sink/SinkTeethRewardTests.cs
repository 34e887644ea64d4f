/*
 * Plays the sink scene's tooth brushing through SinkPlayer and checks what follows it one frame at
 * a time. Both tests put paste on the brush, scrub until washedTeeths is set, then run a fixed
 * stretch of frames. One compares each tooth's colour with the previous look; the other turns the
 * states of stars, sounds and thanks into counted events by remembering the last frame's values.
 * The checks therefore depend on looking once per frame.
 */
namespace Sudsy.Game.Tests.Scenes.Sink;

/// <summary>What the child gets for brushing: teeth that whiten evenly up to white, sparkling stars, a thank-you.</summary>
public class SinkTeethRewardTests
{
    /// <summary>The most a channel may rise in a frame: a brush step of 0.15 spread over half a second.</summary>
    const float MostPerFrame = 0.15f / 30f + 1e-4f;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void The_teeth_whiten_evenly_in_every_channel_through_brushing_and_after_care_up_to_white(int character)
    {
        using var sink = new SinkPlayer(character);
        var teeth = SinkPlayer.Teeth;
        var before = new[] { teeth.ColourOf(0), teeth.ColourOf(1) };
        // Compares with the colours stored by the previous call and then replaces them, so a frame
        // skipped between calls would show up as too large a rise.
        void Look()
        {
            for (int i = 0; i < 2; i++)
            {
                var c = teeth.ColourOf(i);
                var (was, now) = (new[] { before[i].R, before[i].G, before[i].B }, new[] { c.R, c.G, c.B });
                for (int ch = 0; ch < 3; ch++)
                    Assert.True(now[ch] - was[ch] is >= -1e-6f and <= MostPerFrame, $"tooth {i} channel {"RGB"[ch]} went from {was[ch]} to {now[ch]} in a frame");
                // Red stays at or above green, and green at or above blue, until all three meet at
                // 1.
                Assert.True(c.R >= c.G - 1e-4f && c.G >= c.B - 1e-4f, $"tooth {i} changed hue on its way to white: {c}");
                before[i] = c;
            }
        }

        sink.PutPasteOnBrush();
        // The stop condition also carries the check: Look runs whenever ScrubTeeth asks whether
        // the teeth are done.
        sink.ScrubTeeth(() =>
        {
            Look();
            return SinkPlayer.States.washedTeeths;
        });
        sink.Lift();
        Look();
        for (int f = 0; f < 6 * 60; f++)
        {
            sink.Run.Frame();
            Look();
        }
        for (int i = 0; i < 2; i++)
        {
            var white = teeth.ColourOf(i);
            Assert.Equal((1f, 1f, 1f), (white.R, white.G, white.B));
        }
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(3f)]
    public void Brushed_teeth_pop_each_star_once_with_its_sparkle_and_the_character_thanks_once_after_the_stars_and_the_brush_let_go(float brushHeldFor)
    {
        using var sink = new SinkPlayer(3);
        var teeth = SinkPlayer.Teeth;
        var stars = teeth.teethStarBlinks.Select(s => s!.GetComponent<TeethBlinkStar>()!).ToArray();
        sink.PutPasteOnBrush();
        sink.ScrubTeeth(() => SinkPlayer.States.washedTeeths);
        // The delays are added up because the stars take turns: three delays of 0.5 s would start
        // the last at 1.5 s, and its own three phases follow.
        float starsDone = stars.Sum(s => s.delayStartAfter) + stars[^1].timeToScaleUp + stars[^1].timeToShow + stars[^1].timeToScaleDown;
        float thankDue = MathF.Max(starsDone, brushHeldFor);

        var effects = AudioPlayer.instance!.sfxPlayer;
        int started = effects.OneShotsStarted, sparkles = 0, thanks = 0;
        float? thankedAt = null;
        var shown = stars.Select(s => s.GameObject.ActiveSelf).ToArray();
        var popped = new int[stars.Length];
        bool thanking = ScenePlayer.Emotions.IsThanking();
        int frames = 0;
        for (; frames < 6 * 60; frames++)
        {
            // Lift stands in for that frame's step: frame 0 when held for 0 s, frame 180 for 3 s.
            if (frames == (int)MathF.Round(brushHeldFor * 60f)) sink.Lift();
            else sink.Run.Frame();
            // New one-shots sit at the end of the list: with 5 held and 2 started since the last
            // frame, indices 3 and 4 are read.
            for (int i = effects.OneShotCount - (effects.OneShotsStarted - started); i < effects.OneShotCount; i++)
                if (effects.GetOneShot(i).clip.Name.Contains("teeth_sparkle")) sparkles++;
            started = effects.OneShotsStarted;
            for (int s = 0; s < stars.Length; s++)
            {
                bool active = stars[s].GameObject.ActiveSelf;
                if (shown[s] && !active) popped[s]++;
                shown[s] = active;
            }
            bool now = ScenePlayer.Emotions.IsThanking();
            // Only the change into thanking counts, and the time is frames + 1 because the frame
            // has already run.
            if (now && !thanking) { thanks++; thankedAt ??= (frames + 1) / 60f; }
            thanking = now;
        }

        Assert.Equal(stars.Length, sparkles);
        Assert.All(popped, count => Assert.Equal(1, count));
        Assert.Equal(1, thanks);
        Assert.InRange(thankedAt!.Value, thankDue, thankDue + 0.1f);
    }
}
