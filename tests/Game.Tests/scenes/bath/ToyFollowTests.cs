/*
 * Runs ToyFollow on a bare KitStage, without the bath scene, to check which templates it takes,
 * which toys it drops and how a carried duck sounds. Follower only sets the templates; the stage
 * has to run before `toys` is filled, and its last entry is the toy waiting to be taken.
 */
using Sudsy.Content;
using Sudsy.Game.Tests.Kit;

namespace Sudsy.Game.Tests.Scenes.Bath;

public class ToyFollowTests
{
    /// <summary>A follower whose templates are the named real toys, with a template that makes no toy among them.</summary>
    static ToyFollow Follower(params string[] toys)
    {
        // Put first in the list, so that a follower which kept it would shift the order of the
        // good toys and disturb the names checked later.
        var bad = new GameObject("Not A Toy");
        bad.SetActive(false);
        var go = new GameObject("Toy Follow");
        var follow = go.AddComponent<ToyFollow>();
        follow.toyTemplates = [bad, .. toys.Select(t => Resources.Load<GameObject>(t)!)];
        return follow;
    }

    [Fact]
    public void A_template_without_a_toy_is_left_out_so_the_limit_still_drowns_the_oldest()
    {
        using var stage = new KitStage();
        using var log = new LogCapture();
        var names = BathPlayTemplates.ToyNames.Take(2).ToArray();
        var follow = Follower(names);
        stage.Run.Frames(2);
        Assert.Single(log.Messages, m => m.Contains("Not A Toy", StringComparison.Ordinal));

        var made = new List<Toy>();
        for (int i = 0; i < 7; i++)
        {
            var waiting = follow.toys[^1].GetComponent<Toy>()!;
            made.Add(waiting);
            // Clearing the flag passes the toy off as taken, and within the next two frames the
            // follower puts a new one at the end of the list.
            waiting.newToy = false;
            stage.Run.Frames(2);
        }
        // The index moves on before use, so the first toy is the second good template, then they alternate.
        Assert.StartsWith(Resources.Load<GameObject>(names[1])!.Name, made[0].Name);
        Assert.StartsWith(Resources.Load<GameObject>(names[0])!.Name, made[1].Name);
        Assert.True(follow.toys.Count <= follow.maxToyCount + 1, "the oldest drown as new toys come");
        Assert.DoesNotContain(made[0].GameObject, follow.toys);
        Assert.DoesNotContain(made[1].GameObject, follow.toys);
    }

    [Fact]
    public void The_duck_squeaks_from_its_own_clip_while_carried_and_stops_when_let_go()
    {
        using var stage = new KitStage();
        var player = KitParts.AudioPlayerWithChannels();
        var follow = Follower(BathPlayTemplates.ToyNames.First());
        stage.Run.Seconds(0.6f);
        var duck = follow.toys[^1].GetComponent<Toy>()!;
        Assert.Equal((int)ToyTypes.Duck, duck.toyType);
        Assert.False(duck.needToPlayWithLoop);

        int last = 0, started = 0;
        // Adds only rises in the number of sounding squeaks, so one that lasts many frames counts
        // once. Readings of 0, 1, 1, 0, 1 give two.
        void CountSqueaks()
        {
            int now = ChannelShots.Count(player.sfxPlayer2, duck.inActionSound);
            if (now > last) started += now - last;
            last = now;
        }
        stage.Press(duck.Transform.Position);
        for (int i = 0; i < 100; i++)
        {
            // The target is measured from where the duck is now and changes side with each step,
            // so the drag keeps reversing, which is what makes it squeak.
            stage.MoveTo(duck.Transform.Position + new Vector3(i % 2 == 0 ? 0.1f : -0.1f, 0f, 0f));
            CountSqueaks();
        }
        Assert.True(started >= 2, $"one squeak each waggle ({started})");
        Assert.Null(player.sfxLoopingPlayer2.Clip);

        stage.Release();
        stage.Run.Seconds(1f);
        // Only the total is reset. `last` keeps its value, so a squeak still sounding from the
        // drag is not taken for a new one.
        started = 0;
        for (int i = 0; i < 120; i++)
        {
            stage.Run.Frame();
            CountSqueaks();
        }
        Assert.Equal(0, started);
        Assert.False(duck.toyAnimation!.IsPlaying(), "the waggle ends once let go");
    }
}
