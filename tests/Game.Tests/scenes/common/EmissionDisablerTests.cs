/*
 * Checks how EmissionDisabler lowers a particle emitter's rate: in steps, at creation, and as a
 * share of the rate it began with. Place builds the object, and the results are read back from the
 * emitter itself.
 */
using Sudsy.Game.Tests.Kit;

namespace Sudsy.Game.Tests.Scenes.Common;

public class EmissionDisablerTests
{
    static EmissionDisabler Place(float rate, bool disableOnAwake = false, bool withEmitter = true)
    {
        var go = new GameObject("Wet Place");
        // Kept inactive while it is put together, so that waking waits for SetActive(true) and
        // finds both the emitter and the flag in place. On an active object the component would
        // wake before the flag was set.
        go.SetActive(false);
        if (withEmitter) go.AddComponent<ParticleEmitter>().RateOverTime = rate;
        var place = go.AddComponent<EmissionDisabler>();
        place.needToDisableEmissionOnAwake = disableOnAwake;
        go.SetActive(true);
        return place;
    }

    static float Rate(EmissionDisabler place) => place.GetComponent<ParticleEmitter>()!.RateOverTime;

    [Fact]
    public void Each_rubbing_step_takes_its_count_off_the_rate_and_goes_on_below_zero()
    {
        using var stage = new KitStage();
        var place = Place(1f);
        // Every step takes off 0.5: the rate goes 1, 0.5, 0, -0.5, and only the exact zero counts
        // as no emission.
        place.LowerEmission();
        Assert.Equal(0.5f, Rate(place));
        Assert.False(place.IsNoEmission());
        place.LowerEmission();
        Assert.True(place.IsNoEmission());
        place.LowerEmission();
        Assert.Equal(-0.5f, Rate(place));
        Assert.False(place.IsNoEmission(), "only exactly no emission counts as none");
    }

    [Theory]
    [InlineData(true, 0f)]
    [InlineData(false, 6f)]
    public void Disable_on_awake_cuts_the_rate_when_the_place_is_created(bool disable, float expected)
    {
        using var stage = new KitStage();
        Assert.Equal(expected, Rate(Place(6f, disable)));
    }

    [Fact]
    public void A_place_without_an_emitter_is_left_alone_and_shows_no_emission()
    {
        using var stage = new KitStage();
        var place = Place(6f, disableOnAwake: true, withEmitter: false);
        place.LowerEmission();
        Assert.True(place.IsNoEmission());
    }

    /// <summary>
    /// The share is rate divided by start and is not held at zero: -1 of 8 gives -0.125. A start of
    /// zero or less gives 0 without dividing, so 3 against -2 is 0 and not -1.5.
    /// </summary>
    [Theory]
    [InlineData(4f, 8f, 0.5f)]
    [InlineData(-1f, 8f, -0.125f)]
    [InlineData(0f, 0f, 0f)]
    [InlineData(3f, -2f, 0f)]
    public void The_share_of_the_start_rate_counts_a_place_that_began_without_emission_as_dry(float rate, float start, float share)
    {
        using var stage = new KitStage();
        Assert.Equal(share, EmissionDisabler.ShareOfStart(Place(rate).GetComponent<ParticleEmitter>()!, start));
    }
}
