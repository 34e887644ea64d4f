using Sudsy.Content;
using Sudsy.Game.Tests.Kit;

namespace Sudsy.Game.Tests.Scenes.Bath;

public class ToyFollowTests
{
    /// <summary>A follower whose templates are the named real toys, with a template that makes no toy among them.</summary>
    static ToyFollow Follower(params string[] toys)
    {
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
}
