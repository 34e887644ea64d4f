/*
 * Checks how AudioPlayer picks its next sound and what it does to sounds already at the
 * destination. Play takes the transform to play at and returns the created element, or null when
 * its list is empty. The clips come from the templates that SoundStage.Start registers.
 */
using Quillo.Services.Sound;

namespace Sudsy.Framework.Tests.Services.Sound;

public class AudioPlayerTests
{
    [Fact]
    public void Sequential_order_plays_each_name_in_turn_and_an_empty_list_plays_nothing()
    {
        using var run = HeadlessRun.Start();
        SoundStage.Start();
        var at = new GameObject("at").Transform;
        Assert.Null(new AudioPlayer().Play(at));
        var player = new AudioPlayer { m_Order = AudioPlayerOrder.Sequential };
        player.m_Audios.AddRange([new SoundType("FileClip"), new SoundType("Long"), new SoundType("Neither")]);
        Assert.Equal(-1, player.GetIndex());
        var played = new List<string>();
        for (int i = 0; i < 4; i++)
        {
            // Play runs before GetIndex, so each entry pairs a name with the index just played.
            // The index goes from -1 to 0, 1 and 2 and wraps to 0 on the fourth call.
            played.Add(player.Play(at)!.AudioName + player.GetIndex());
        }
        Assert.Equal(["FileClip0", "Long1", "Neither2", "FileClip0"], played);
    }

    [Fact]
    public void A_player_that_cuts_previous_sounds_fades_out_what_plays_at_the_destination_first()
    {
        using var run = HeadlessRun.Start();
        var manager = SoundStage.Start();
        var at = new GameObject("at").Transform;
        // Started through the manager, not by the player, so the cut has to work by destination
        // and not by what the player itself has played.
        var other = manager.CreateAudioElement("Long", at, null);
        run.Frame();
        var player = new AudioPlayer(new SoundType("Long")) { m_CutPrevAudio = true };
        var first = player.Play(at)!;
        run.Frame();
        Assert.True(other.Controller!.IsStopping);
        player.Play(at);
        run.Frame();
        Assert.True(first.Controller!.IsStopping);
        // Longer than the 0.3 s fade but shorter than the 2 s clip, so the one child left is the
        // newest sound.
        run.Seconds(0.35f);
        Assert.True(other.IsFinished());
        Assert.True(first.IsFinished());
        Assert.Equal(1, at.ChildCount);
    }
}
