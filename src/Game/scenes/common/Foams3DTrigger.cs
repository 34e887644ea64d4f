/// <summary>A blob's stand-in among the 3D colliders, so that shower water (which meets only those) can wash it off.</summary>
public class Foams3DTrigger : Component
{
    public Foams? foam;

    public void TurnOnGravity()
    {
        if (foam) foam!.TurnOnGravity(true);
    }
}
