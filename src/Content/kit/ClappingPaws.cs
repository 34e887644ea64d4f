namespace Sudsy.Content;

/// <summary>
/// An animal's own paws face the viewer pads first, which, floating alone over the room, reads as plain cream
/// circles: its clapping paws are the backs of its paws, with their toes, at the size of the hands they stand in for.
/// </summary>
internal static class ClappingPaws
{
    public static void ForAnimals(Applause applause, CharacterKind kind)
    {
        if (!kind.IsAnimal) return;
        Paws(applause.leftHandAnimators, "sink/paw_" + kind.Art + "_L");
        Paws(applause.rightHandAnimators, "sink/paw_" + kind.Art + "_R");
    }

    static void Paws(Animator[] hands, string art)
    {
        var paw = Art.Sprite(art);
        foreach (var hand in hands)
        {
            var picture = hand.GetComponentsInChildren<SpriteRenderer>(includeInactive: true)[0];
            float height = picture.Sprite!.WorldSize.Y;
            picture.Sprite = Art.Sprite(art, null, paw.PixelsPerUnit * paw.WorldSize.Y / height);
        }
    }
}
