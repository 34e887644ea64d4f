/*
 * Builds the dryer and the towel on a bare KitStage, where positions, rates and sprites can be set
 * to exact edge values. The dryer test places the nozzle by hand and calls MouseDrag itself. The
 * towel tests either prepare inactive objects and then activate them, or play a full press, move
 * and release through the stage.
 */
using Sudsy.Content;
using Sudsy.Game.Tests.Kit;

namespace Sudsy.Game.Tests.Scenes.Dressing;

/// <summary>The dressing room's components on small fixtures, for rules a play-through cannot pin exactly.</summary>
public class DressingPartsTests
{
    /// <summary>
    /// Each row holds the nozzle's x and y, then whether it dries and whether it tickles, for a
    /// rectangle from -2 to 2 across and -1 to 3 up. At (0, -1.01) the nozzle is just under the
    /// bottom edge and within the width, so it tickles; at (-2.01, -2) it is lower still but
    /// outside the width, so it does neither.
    /// </summary>
    public static TheoryData<float, float, bool, bool> NozzleSpots => new()
    {
        { -2f, 3f, true, false },    // on the left and top edges: inside
        { 2f, -1f, true, false },    // on the right and bottom edges: inside
        { 0f, 1f, true, false },
        { 0f, -1.01f, false, true }, // straight below: laughs
        { 0f, 3.01f, false, false }, // above: neither
        { -2.01f, -2f, false, false }, // beside, low: neither
    };

    [Theory]
    [MemberData(nameof(NozzleSpots))]
    public void The_dryer_dries_inside_its_rectangle_edges_included_and_tickles_only_straight_below_it(float x, float y, bool dries, bool laughs)
    {
        using var stage = new KitStage();
        var dryer = KitParts.DraggedTool<Phen>("Dryer", DragFixture.Square(1f), new Vector3(6f, -6f, 0f), 5);
        (dryer.minX, dryer.maxX, dryer.minY, dryer.maxY) = (-2f, 2f, -1f, 3f);
        dryer.entryObject = new GameObject("Nozzle");
        stage.Run.Frame();
        stage.Press(dryer.Transform.Position);
        // The nozzle has no parent, so a dryer moved by the drag cannot carry it off the tested
        // spot.
        dryer.entryObject.Transform.Position = new Vector3(x, y, 0f);
        var screen = HeadlessRun.ScreenOf(dryer.Transform.Position);
        dryer.MouseDrag(new Vector3(screen.X, screen.Y, 0f));
        Assert.Equal(dries, dryer.needToFen);
        Assert.Equal(laughs, dryer.needToLaugh);
        stage.Release();
    }

    /// <summary>
    /// Stays inactive until its rate and flag are set, because adding a component to an active
    /// object would wake it before they had their values.
    /// </summary>
    static GameObject WetPlace(float rate, bool startsDry)
    {
        var go = new GameObject("Wet Place");
        go.SetActive(false);
        go.AddComponent<ParticleEmitter>().RateOverTime = rate;
        go.AddComponent<EmissionDisabler>().needToDisableEmissionOnAwake = startsDry;
        go.SetActive(true);
        return go;
    }

    /// <summary>
    /// An emitting place at rate 6 is wet; the same rate with emission switched off at the start is
    /// dry, and so is rate 0.
    /// </summary>
    [Theory]
    [InlineData(6f, false, false)]
    [InlineData(6f, true, true)]
    [InlineData(0f, false, true)]
    public void A_towel_whose_reference_rate_is_not_above_zero_counts_as_dry_instead_of_dividing_by_it(float rate, bool startsDry, bool dry)
    {
        using var stage = new KitStage();
        var place = WetPlace(rate, startsDry);
        // Built inactive, as in a scene build: the towel reads the places' rates when it is created.
        var go = new GameObject("Towel");
        go.SetActive(false);
        var towel = go.AddComponent<DressTowel>();
        towel.wetPlaces.Add(place);
        go.SetActive(true);
        stage.Run.Frame();
        Assert.Equal(dry, towel.IsDry());
    }

    [Fact]
    public void The_towel_shows_its_resting_picture_again_once_it_is_back_home()
    {
        using var stage = new KitStage();
        new GameObject("Progress").AddComponent<DressStates>();
        var resting = DragFixture.Square(2f);
        var towel = KitParts.DraggedTool<DressTowel>("Towel", resting, new Vector3(-4f, -5f, 0f), 5);
        towel.isReturnableWithLerp = true;
        towel.inAirSprite = DragFixture.Square(2.5f);
        stage.Run.Frame();
        stage.Press(towel.Transform.Position);
        stage.Run.Seconds(0.1f);
        Assert.Same(towel.inAirSprite, towel.spriteRenderer!.Sprite);
        stage.MoveTo(new Vector3(2f, 3f, 0f));
        stage.Release();
        // Leaves time for the gradual flight home. The position is then compared exactly, so the
        // towel must end on startPosition itself and not merely near it.
        stage.Run.Seconds(2f);
        Assert.Equal(towel.startPosition, towel.Transform.Position);
        Assert.Same(resting, towel.spriteRenderer.Sprite);
    }
}
