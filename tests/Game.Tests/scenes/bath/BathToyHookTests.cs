namespace Sudsy.Game.Tests.Scenes.Bath;

/// <summary>The shower and its water reach the bath's toys: the follower hears the shower taken and put down, the water pushes a floating toy under.</summary>
public class BathToyHookTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Shower_water_pushes_only_a_floating_toy_down(bool floating)
    {
        using var bath = new BathPlayer(1);
        var follow = new GameObject("Toy Follow").AddComponent<ToyFollow>();
        var toy = RubberToy(new Vector3(-2f, -3f, 0f), floating);
        bath.Run.Frames(2);

        bath.PickUp("Shower");
        Assert.Contains(GameObject.Find("Shower")!, follow.otherPickedUpItems);
        var body = toy.GetComponent<Rigidbody2D>()!;
        for (int i = 0; i < 60; i++) bath.MoveTo(toy.Transform.Position + new Vector3(0f, 4f, 0f));
        if (floating) Assert.True(body.Velocity.Y < -1f, $"the water pushed the toy down ({body.Velocity.Y})");
        else Assert.Equal(0f, body.Velocity.Y, 3);

        bath.Lift();
        Assert.Empty(follow.otherPickedUpItems);
    }

    /// <summary>A toy held up by nothing but the test: no gravity, so only the water can move it.</summary>
    static Toy RubberToy(Vector3 at, bool floating)
    {
        var go = new GameObject("Rubber Toy");
        go.Transform.Position = at;
        go.AddComponent<Rigidbody2D>().GravityScale = 0f;
        var toy = go.AddComponent<Toy>();
        toy.objectWithRigidbody = go;
        toy.inWater = floating;
        var collider = new GameObject(WaterParticleCollisionHandler.ToyColliderName, go.Transform) { Layer = GameLayers.Objects3D };
        collider.AddComponent<BoxCollider>().Size = new Vector3(1.5f, 1.5f, 2f);
        return toy;
    }
}
