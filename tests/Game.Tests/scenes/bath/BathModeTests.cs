namespace Sudsy.Game.Tests.Scenes.Bath;

public class BathModeTests
{
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_navigation_records_bath_mode_flag_opens_play_mode(bool recorded, bool opensInBathMode)
    {
        using var bath = new BathPlayer(1, bathMode: recorded);
        var modes = BathModeChanger.instance!;
        Assert.Equal(opensInBathMode, modes.bathMode);
        Assert.Equal(opensInBathMode, modes.bathRootObj!.ActiveSelf);
        Assert.Equal(!opensInBathMode, modes.playRootObj!.ActiveSelf);
    }

    [Fact]
    public void A_bath_opened_in_play_mode_keeps_washable_hair_for_bath_mode()
    {
        using var bath = new BathPlayer(2, bathMode: true);
        bath.Run.Frames(5);
        Assert.Equal(CharacterHairMorpher.HairState.Washing, BathPlayer.Hair.currHairState);

        BathModeChanger.instance!.Change();
        bath.PickUp("Shower");
        bath.Spray(() => BathPlayer.Hair.currHairState == CharacterHairMorpher.HairState.Wet, halfWidth: 0.3f);
        bath.Lift();

        BathModeChanger.instance!.Change();
        bath.Run.Frames(3);
        Assert.Equal(CharacterHairMorpher.HairState.Wet, BathPlayer.Hair.currHairState);
    }

    [Fact]
    public void The_end_waits_for_the_finger_and_starts_once()
    {
        using var bath = new BathPlayer(1);
        var states = BathPlayer.States;
        bath.PickUp("Sponge");
        states.legsClean = states.hairWet = states.hairClean = true;
        bath.Run.Seconds(3f);
        Assert.False(states.exitStateChanged);

        bath.Lift();
        bath.Run.Frames(2);
        Assert.True(states.exitStateChanged);
        states.hairClean = true;
        bath.Run.Seconds(5f);
        Assert.True(ExitButton.instance!.readyForExit);
        Assert.Equal(1, BathPlayer.ApplauseCount);
    }

    /// <summary>A child who finished wants to go on playing: the clapping hands must not cover what it plays with.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_clapping_hands_cover_no_tool(bool playMode)
    {
        using var bath = new BathPlayer(1, bathMode: playMode);
        ExitButton.instance!.ReadyForExit();
        var applause = Applause.instance!;
        Assert.True(bath.Run.Until(() => applause.leftHandAnimators.Any(a => a.GameObject.ActiveSelf), 4f), "the hands come out to clap");
        var hands = applause.leftHandAnimators.Concat(applause.rightHandAnimators).Select(a => a.GetComponentInChildren<SpriteRenderer>(includeInactive: true)!).ToArray();
        var tools = EngineObject.FindObjectsOfType<Touch>().Where(t => t.GameObject.ActiveInHierarchy && t.physicalObject is not null)
            .Select(t => t.physicalObject!.GetComponentInChildren<SpriteRenderer>()).OfType<SpriteRenderer>().ToArray();
        Assert.NotEmpty(tools);
        foreach (var hand in hands)
            foreach (var tool in tools)
                Assert.False(Overlap(hand.Bounds, tool.Bounds), $"a hand covers {tool.GameObject.Name}");
    }

    /// <summary>As seen on the screen: depth does not matter.</summary>
    static bool Overlap(Bounds a, Bounds b)
        => MathF.Abs(a.Center.X - b.Center.X) * 2f < a.Size.X + b.Size.X && MathF.Abs(a.Center.Y - b.Center.Y) * 2f < a.Size.Y + b.Size.Y;
}
