/*
 * Washes one of two overlapping blobs off a foam place, waits until it has shrunk away and is
 * parked inactive, then pops another and expects the same object back with its state reset. Two
 * older pops come first because the draw and touch checks need a blob that was never recycled to
 * compare with.
 */
using Sudsy.Content;
using Sudsy.Game.Tests.Kit;

namespace Sudsy.Game.Tests.Scenes.Common;

/// <summary>A foam place hands out again the blobs that have shrunk away, as if they were new.</summary>
public class FoamPoolTests
{
    [Fact]
    public void A_washed_off_blob_comes_back_as_a_fresh_one_growing_on_the_body_over_the_older_blobs()
    {
        using var stage = new KitStage();
        var head = new GameObject("Head");
        var place = new GameObject("Foam Place", head.Transform).AddComponent<FoamsOnBodyGenerator>();
        place.foamTemplate = Resources.Load<GameObject>(BathTemplates.FoamBlob);
        place.parentObject = head;
        // With no random offset the blobs land on one spot, so the draw order and the cast at zero
        // must choose between them.
        place.positionRandomRange = 0f;
        stage.Run.Frame();
        var washed = place.PopFoam(Vector3.Zero, 0f, null);
        var older = place.PopFoam(Vector3.Zero, 0f, null);
        // Gives the blobs time to grow, so the tiny scale checked after the reuse comes from a
        // reset.
        stage.Run.Seconds(1f);

        washed.TurnOnGravity(true);
        Assert.True(stage.Run.Until(() => !washed.GameObject.ActiveSelf, 1f), "the washed-off blob shrank away");
        Assert.True(washed, "a parked blob is kept, not destroyed");

        var fresh = place.PopFoam(new Vector3(0f, 0f, 0f), 0f, null);
        Assert.Same(washed, fresh);
        Assert.True(fresh.GameObject.ActiveInHierarchy);
        Assert.Same(head.Transform, fresh.Transform.Parent);
        Assert.Equal(place.foamTemplate!.Layer, fresh.GameObject.Layer);
        Assert.Equal(RigidbodyType2D.Kinematic, fresh.GetComponent<Rigidbody2D>()!.BodyType);
        Assert.True(fresh.spritePlace!.Transform.LocalScale.X < 0.05f, "the blob grows again from nothing");
        Assert.Contains(fresh.GameObject, place.foamList);
        stage.Run.Frame();
        var drawn = stage.Run.Runtime.GetSystem<RenderWorld>()!.SortForDrawing();
        // A higher index means drawn later, hence on top.
        Assert.True(drawn.IndexOf(fresh.spritePlace.GetComponent<Renderer>()!) > drawn.IndexOf(older.spritePlace!.GetComponent<Renderer>()!), "the handed-out blob draws over the older one");
        var under = new FoamHits();
        under.Cast(Vector3.Zero);
        Assert.Same(fresh, under.touchedFoams[0]);
    }
}
