/*
 * Builds bare objects on a KitStage instead of playing the scene, to see how the wet place, towel
 * and sink hand cope when something they normally work with is absent: a start emission rate in
 * one test, tools and tap in the other.
 */
using Sudsy.Game.Tests.Kit;

namespace Sudsy.Game.Tests.Scenes.Toilet;

public class ToiletWetPlaceTests
{
    /// <summary>A wet place whose dripping was cut as it was made, before its hand read the start rate.</summary>
    static SinkWetHandsCommon PlaceCutOnAwake()
    {
        var go = new GameObject("Wet Place");
        // Inactive while it is assembled, so that waking at SetActive(true) finds the emission
        // flag and the wetPlaces list already filled in.
        go.SetActive(false);
        go.AddComponent<ParticleEmitter>().RateOverTime = 6f;
        go.AddComponent<EmissionDisabler>().needToDisableEmissionOnAwake = true;
        var wet = go.AddComponent<SinkWetHandsCommon>();
        wet.wetPlaces.Add(go);
        wet.percentageToBeDry = 0.8f;
        go.SetActive(true);
        return wet;
    }

    [Fact]
    public void A_wet_place_that_started_without_dripping_counts_as_dry_for_the_hand_and_the_towel()
    {
        using var stage = new KitStage();
        var wet = PlaceCutOnAwake();
        // The emitter was given a rate of 6, so 0 here proves the cut came before the hand read
        // it.
        Assert.Equal(0f, wet.startEmmisionRate);
        Assert.True(wet.IsDry());
        var towel = new GameObject("Towel").AddComponent<ToiletTowel2>();
        towel.wetPlaces.Add(wet.GameObject);
        Assert.True(towel.IsDry());
    }

    [Fact]
    public void A_hand_without_its_tools_or_tap_rests_and_its_frames_run_clean()
    {
        using var stage = new KitStage();
        var hand = new GameObject("Hand").AddComponent<ToiletSinkHands>();
        hand.needToReactToTowel = true;
        hand.tapInToilet = true;
        hand.idlePosition = new Vector3(1f, 2f, 0f);
        stage.Run.Seconds(1f);
        Assert.Equal(new Vector3(1f, 2f, 0f), hand.Transform.Position);
    }
}
