/// <summary>
/// Hangs a hair object on the head bone on its first frame, placed by the character's offset from the
/// bone in the scale of its former parent. The y offset is also added, divided by that scale, to x and y:
/// hair set-ups rely on that placement.
/// </summary>
public class CharacterHairAttacher : AdvancedComponent
{
    public Transform? headBone;
    public Transform? character;
    public float xOffset, yOffset, zOffset;

    protected override void OnStarted()
    {
        if (!headBone || !character) return;
        float s = Transform.Parent is { } parent ? parent.LocalScale.Y : 1f;
        if (s == 0f) s = 1f;
        var d = character!.Position - headBone!.Position;
        Transform.SetParent(headBone, true);
        Transform.LocalRotation = Quaternion.Identity;
        Transform.LocalPosition = new Vector3(d.X / s + xOffset, d.Y / s + yOffset, 0f) + new Vector3(yOffset / s, yOffset / s, zOffset / s);
    }
}
