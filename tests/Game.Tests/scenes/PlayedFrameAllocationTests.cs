/*
 * Measures the managed memory allocated while a scene is played with a held tool. Each entry of
 * Plays is a factory that starts its scene, takes up the tool and returns the stroke to repeat, so
 * a scene is built only when its own case runs. The test repeats the stroke through the warm-up,
 * then through the measured frames, and compares the thread's allocation counter before and after
 * the latter. The AtWork check at the end guards against a pass won by a tool that was dropped or
 * stopped working.
 */
using Sudsy.Content;
using Sudsy.Game.Tests.Scenes.Bath;
using Sudsy.Game.Tests.Scenes.Dressing;
using Sudsy.Game.Tests.Scenes.Ironing;
using Sudsy.Game.Tests.Scenes.Sink;
using Sudsy.Game.Tests.Scenes.Toilet;
using Sudsy.Game.Tests.Scenes.Washing;

namespace Sudsy.Game.Tests.Scenes;

/// <summary>
/// While a child plays, a held tool at work in a repeating stroke, frames allocate nothing: renewed foam,
/// pops, splashes and the rubbing sound reuse what they made before.
/// </summary>
public class PlayedFrameAllocationTests
{
    /// <summary>Fifteen seconds of continued play: several renewals of the foam, heaps rising and bursting.</summary>
    const int MeasuredFrames = 900;
    /// <summary>Long enough for the first pick-up, first reactions and first-time caches to be over.</summary>
    const int WarmupFrames = 600;
    /// <summary>Foam places fill their pool of parked blobs while the foam spreads; by then it has.</summary>
    const int FoamWarmupFrames = 2400;
    /// <summary>Heaps live 7 to 20 s: by half a minute the water's park of burst heaps serves the new ones.</summary>
    const int HeapWarmupFrames = 1800;
    /// <summary>The iron's garment finishes itself once most of it is smooth; the stroke goes on over the finished cloth.</summary>
    const int IronWarmupFrames = 1500;

    /// <summary>
    /// One way of playing: the scene with its tool taken up, the finger's position for each frame number, and
    /// what shows the tool is still at work after the measured frames.
    /// </summary>
    sealed record Play(ScenePlayer Player, Action<int> Stroke, Func<bool> AtWork, int WarmupFrames = WarmupFrames);

    /// <summary>
    /// Even frames give plus reach and odd ones minus reach, so the finger crosses twice the reach
    /// from one frame to the next while staying centred on its place.
    /// </summary>
    static Vector3 ToAndFro(int frame, float reach = ScenePlayer.RubStep) => new(frame % 2 == 0 ? reach : -reach, 0f, 0f);

    /// <summary>
    /// Strokes run inside the measured stretch, so whatever they allocate themselves counts against
    /// the play: keep new lists, strings and closures out of them. The keys serve as the theory's
    /// data and name the play in a failure.
    /// </summary>
    static readonly Dictionary<string, Func<Play>> Plays = new()
    {
        ["bath: shower swept over the head"] = () =>
        {
            var bath = new BathPlayer(1);
            bath.PickUp("Shower");
            var shower = ScenePlayer.Named<Shower>("Shower");
            var head = WaterParticleCollisionHandler.instance!.head!.Transform;
            // One sweep takes about 209 frames (2π / 0.03), so the measured 900 hold a little over
            // four.
            return new(bath, i => bath.MoveTo(head.Position + new Vector3(MathF.Sin(i * 0.03f) * 2.4f, 5.5f, 0f)), () => shower.needToShower);
        },
        ["bath: shampoo poured along the hair"] = () =>
        {
            var bath = new BathPlayer(2);
            bath.PickUp("Shampoo");
            return new(bath, i =>
            {
                // Brings the sine from -1..1 into 0..1 for the Lerp: a sine of 0 gives 0.5,
                // halfway between the first and last foam places.
                float t = (MathF.Sin(i * 0.08f) + 1f) / 2f;
                var along = Vector3.Lerp(BathPlayer.FoamPlaces[0].Transform.Position, BathPlayer.FoamPlaces[^1].Transform.Position, t);
                bath.MoveTo(BathPlayer.AboveSpout(along + new Vector3(0f, MathF.Sin(i * 0.37f) * 0.4f, 0f)));
            }, () => BathPlayer.FoamOnHead() > 0, FoamWarmupFrames);
        },
        ["bath: sponge rubbed on a foot"] = () =>
        {
            var bath = new BathPlayer(4);
            bath.PickUp("Sponge");
            var sponge = ScenePlayer.Named<BathSponge>("Sponge");
            return new(bath, i => bath.MoveTo(BathPlayer.LeftFoot.Transform.Position + ToAndFro(i)), () => sponge.isDraggingNow);
        },
        ["bath play: toy carried through the water"] = () =>
        {
            var bath = new BathPlayer(3, bathMode: true);
            bath.Seconds(0.5f);
            // Single throws unless exactly one toy is marked new, so a changed setup fails here
            // and not in the measurement.
            var toy = ToyFollow.instance!.toys.Select(t => t.GetComponent<Toy>()!).Single(t => t.newToy);
            bath.Press(toy.Transform.Position);
            bath.Seconds(0.2f);
            return new(bath, i => bath.MoveTo(new Vector3(MathF.Sin(i * 0.05f) * 3f, BathLayout.WaterLineY + MathF.Sin(i * 0.13f), 0f)), () => toy.isDraggingNow);
        },
        ["bath play: shower sprayed over the water with the tap running"] = () =>
        {
            var bath = new BathPlayer(2, bathMode: true);
            bath.TapTheTap();
            bath.PickUp("Shower");
            var shower = ScenePlayer.Named<Shower>("Shower");
            // Both the shower and the tap must still be running at the end, since the play is
            // about the two together.
            return new(bath, i => bath.MoveTo(new Vector3(MathF.Sin(i * 0.03f) * 4f, BathLayout.WaterLineY + 4f, 0f)), () => shower.needToShower && BathPlayer.Tap.opened, HeapWarmupFrames);
        },
        ["sink: pasted toothbrush scrubbing the teeth"] = () =>
        {
            var sink = new SinkPlayer(1);
            sink.PutPasteOnBrush();
            var brush = SinkPlayer.Brush;
            sink.Press(brush.Transform.TransformPoint(new Vector3(1f, 0f, 0f)));
            sink.Seconds(0.15f);
            // The brush was pressed one unit along its own x axis, not at its middle, so the drag
            // offsets are read after the press and taken off the finger's position below.
            var grip = new Vector3(brush.xOffsetOnMouseDrag, brush.yOffsetOnMouseDrag, 0f);
            // Aims the brush's entry object, not the finger, at the teeth. With the entry object
            // at -2 from the brush and a grip of -1 along x, the finger goes 3 to the right of the
            // teeth.
            return new(sink, i => sink.MoveTo(SinkPlayer.Teeth.Transform.Position + ToAndFro(i) - (brush.entryObj!.Transform.Position - brush.Transform.Position) - grip),
                () => brush.isDraggingNow && brush.isPastaOnIt);
        },
        ["sink: soap circled over a hand"] = () => SoapCircled(new SinkPlayer(2)),
        ["sink: soap circled over a hand in a wide window"] = () => SoapCircled(new SinkPlayer(2, ScenePlayer.Wide)),
        ["dressing: dryer blowing at the hair"] = () =>
        {
            var room = new DressPlayer(3);
            room.PickUp("Hair Dryer");
            var dryer = DressPlayer.Dryer;
            return new(room, i => room.MoveTo(DressPlayer.FingerFor(dryer, dryer.entryObject!, DressPlayer.HeadCentre + new Vector3(MathF.Sin(i * 0.1f), 0f, 0f))), () => dryer.isDraggingNow);
        },
        ["dressing: towel rubbed on a wet place"] = () =>
        {
            var room = new DressPlayer(4);
            room.PickUp("Towel");
            var towel = DressPlayer.Towel;
            return new(room, i => room.MoveTo(DressPlayer.FingerFor(towel, towel.entryObj!, DressPlayer.LastWetPlace.Transform.Position) + ToAndFro(i)), () => towel.isDraggingNow);
        },
        ["ironing: iron stroked over the garment"] = () =>
        {
            var ironing = new IroningPlayer(2);
            var cloth = IroningPlayer.ItemOf(ironing.TakeFromBasket()).editableMesh!.Transform;
            ironing.PickUpIron();
            var iron = IroningPlayer.Iron;
            // The iron's entry object is what must pass over the cloth, so its offset from the
            // iron is taken off the finger's position.
            return new(ironing, i => ironing.MoveTo(cloth.Position + new Vector3(MathF.Sin(i * 0.05f) * 2f, MathF.Sin(i * 0.17f), 0f) - (iron.entryObject!.Transform.Position - iron.Transform.Position)),
                () => iron.isDraggingNow, IronWarmupFrames);
        },
        ["washing: detergent poured into the drawer"] = () =>
        {
            var laundry = new WashingPlayer(1);
            var bottle = ScenePlayer.Named<DetergentContainer>("Detergent Bottle");
            laundry.Press(bottle.Transform.Position);
            laundry.Hold(0.4f);
            // Points from the entry object back to the bottle; added to the target, it holds the
            // bottle where its entry object lies over the target. It is measured after the hold,
            // with the bottle as it is carried.
            var spoutBelow = bottle.Transform.Position - bottle.entryObj!.Transform.Position;
            return new(laundry, i => laundry.MoveTo(bottle.targetObj!.Transform.Position + spoutBelow + new Vector3(MathF.Sin(i * 0.1f) * 0.3f, 0f, 0f)), () => bottle.isDraggingNow);
        },
        ["washing: garment carried about"] = () =>
        {
            var laundry = new WashingPlayer(2);
            var garment = WashingPlayer.Garments()[0];
            // Kept from before the press: the garment counts as carried when it ends more than one
            // unit from here.
            var worn = garment.Transform.Position;
            laundry.Press(worn);
            laundry.Hold(0.1f);
            return new(laundry, i => laundry.MoveTo(new Vector3(MathF.Sin(i * 0.05f) * 4f, -2f + MathF.Sin(i * 0.11f), 0f)),
                () => Vector3.Distance(garment.Transform.Position, worn) > 1f);
        },
        ["toilet: spray waved about"] = () =>
        {
            var toilet = new ToiletPlayer(1);
            // Read before the pick-up moves the bottle. The stroke then runs from two units left
            // of this place back to it, as -1 - sin goes from -2 to 0.
            var home = ScenePlayer.Find("Lilac Spray").Transform.Position;
            toilet.PickUp("Lilac Spray");
            var spray = ScenePlayer.Named<BottleOfSpray>("Lilac Spray");
            return new(toilet, i => toilet.MoveTo(home + new Vector3(-1f - MathF.Sin(i * 0.05f), 0.5f, 0f)), () => spray.isDraggingNow);
        },
    };

    /// <summary>The soap circled over the left hand; in a wide window the hand is larger and holds more blobs.</summary>
    static Play SoapCircled(SinkPlayer sink)
    {
        sink.PickUp("Soap");
        sink.WaitUntilRaised();
        var hand = SinkPlayer.LeftHand;
        // A full round takes about 30 frames (2π / 0.21), so the soap passes over the same places
        // many times during the warm-up.
        return new(sink, i => sink.MoveTo(hand.Transform.Position + new Vector3(MathF.Cos(i * 0.21f) * 1.1f, MathF.Sin(i * 0.21f) * 1.2f, 0f)),
            () => hand.HowManyFoamsOnHand() > 0, FoamWarmupFrames);
    }

    public static TheoryData<string> PlayNames() => new(Plays.Keys);

    [Theory]
    [MemberData(nameof(PlayNames))]
    public void A_scene_being_played_allocates_nothing_per_frame(string play)
    {
        var (player, stroke, atWork, warmup) = Plays[play]();
        // Disposes the scene when the test ends, also when an assertion fails.
        using var _ = player;
        int frame = 0;
        // The frame number carries on into the measured loop, so the finger does not jump between
        // them: a warm-up of 600 is followed by frames 600 to 1499.
        for (; frame < warmup; frame++) stroke(frame);
        // This counter only grows and covers this thread alone, so a collection in between does
        // not hide an allocation.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int end = frame + MeasuredFrames; frame < end; frame++) stroke(frame);
        // Taken before the assertions, because building the failure message allocates even when
        // the test passes.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Assert.True(atWork(), "the tool is still at work");
        Assert.True(allocated == 0, $"{play} allocated {allocated} bytes over {MeasuredFrames} frames ({allocated / MeasuredFrames} a frame).");
    }
}
