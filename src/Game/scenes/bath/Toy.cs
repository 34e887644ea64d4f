/// <summary>
/// A rubber bath toy: dragged, dropped and floating in the water. The shower's water pushes a floating toy
/// under (<see cref="WaterForce"/>).
/// </summary>
public class Toy : Gravity2DObject
{
    /// <summary>Push of the shower's water on a floating toy, straight down, per drop that meets it.</summary>
    const float WaterPush = 30f;

    public bool inWater;

    /// <summary>One drop of the shower's water met the toy's "3DCollider".</summary>
    public void WaterForce(Vector3 collisionPos)
    {
        if (!inWater || !objectWithRigidbody) return;
        objectWithRigidbody!.GetComponent<Rigidbody2D>()?.AddForce(new Vector2(0f, -WaterPush));
    }
}
