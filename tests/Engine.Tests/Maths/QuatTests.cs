/*
 * Checks Quat's Euler conversion by round trip, then uses Transform to check turning about a point
 * and changing parents. The transform tests open a HeadlessRun before they create game objects.
 */
namespace Sudsy.Engine.Tests.Maths;

public class QuatTests
{
    [Theory]
    [InlineData(0f, 0f, 30f)]
    [InlineData(10f, 20f, 30f)]
    [InlineData(0f, 0f, 350f)]
    [InlineData(45f, 270f, 0f)]
    public void Euler_angles_read_back_in_zero_to_360(float x, float y, float z)
    {
        var back = Quat.ToEuler(Quat.Euler(x, y, z));
        // Rotations are compared instead of angles, since different angle triples can describe the
        // same rotation.
        var again = Quat.Euler(back);
        Assert.True(Quat.Angle(Quat.Euler(x, y, z), again) < 0.01f);
        Assert.InRange(back.X, 0f, 360f);
        Assert.InRange(back.Z, 0f, 360f);
        // With a turn about z alone the angle itself must survive: 350 has to read back as 350,
        // not -10.
        if (x == 0f && y == 0f) Assert.Equal(z, back.Z, 2);
    }

    [Fact]
    public void Rotate_around_a_point_moves_and_turns_the_transform()
    {
        using var run = HeadlessRun.Start();
        var t = new GameObject("t").Transform;
        t.Position = new Vector3(2, 0, 0);
        // A quarter turn about z carries (2, 0, 0) to (0, 2, 0).
        t.RotateAround(Vector3.Zero, Vector3.UnitZ, 90f);
        Assert.Equal(0f, t.Position.X, 4);
        Assert.Equal(2f, t.Position.Y, 4);
        Assert.Equal(90f, t.EulerAngles.Z, 2);
    }

    [Fact]
    public void Reparenting_keeps_world_placement_or_local_values()
    {
        using var run = HeadlessRun.Start();
        var parent = new GameObject("p").Transform;
        parent.Position = new Vector3(5, 5, 0);
        parent.LocalScale = new Vector3(2, 2, 1);
        var child = new GameObject("c").Transform;
        child.Position = new Vector3(7, 5, 0);
        child.SetParent(parent, worldPositionStays: true);
        Assert.Equal(new Vector3(7, 5, 0), child.Position);
        // World offset 7 - 5 = 2, divided by the parent's scale of 2, gives 1.
        Assert.Equal(1f, child.LocalPosition.X, 4);
        var other = new GameObject("o").Transform;
        other.LocalPosition = new Vector3(1, 0, 0);
        other.SetParent(parent, worldPositionStays: false);
        // The kept local x of 1 becomes 5 + 1 * 2 = 7.
        Assert.Equal(new Vector3(7, 5, 0), other.Position);
    }
}
