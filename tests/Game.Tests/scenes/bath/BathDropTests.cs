using Mirravel.Services.Utils;

namespace Sudsy.Game.Tests.Scenes.Bath;

/// <summary>
/// The shower hangs where it is let go, by its hose: let go anywhere, even up in a corner under the home button or
/// behind a curtain, it comes to rest whole in sight, clear of the button, and a press on it takes it again.
/// </summary>
public class BathDropTests
{
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 4)]
    public void A_shower_let_go_anywhere_rests_in_sight_clear_of_the_home_button(bool bathMode, int character)
    {
        using var bath = new BathPlayer(character, bathMode);
        var shower = ScenePlayer.Named<Shower>("Shower");
        var faults = new List<string>();
        foreach (var drop in DropReach.Points())
        {
            DropReach.Drop(bath, shower.GameObject, drop);
            faults.AddRange(DropReach.Faults(bath, shower, drop));
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// Wherever the shower comes to rest, the hose is seen reaching its handle: along the hose's last stretch into
    /// the handle nothing but the shower (or, at home, its bracket) is drawn over it: not the tub's rims, the water
    /// or the character.
    /// </summary>
    [Theory]
    [InlineData(true, 1)]
    [InlineData(true, 2)]
    [InlineData(false, 3)]
    [InlineData(true, 4)]
    public void The_hose_is_seen_reaching_the_shower_wherever_it_rests(bool bathMode, int character)
    {
        using var bath = new BathPlayer(character, bathMode);
        var shower = ScenePlayer.Named<Shower>("Shower");
        var hose = ScenePlayer.Named<MeshRenderer>("Hose");
        var end = ScenePlayer.Find("Hose Handle End").Transform;
        var faults = new List<string>();
        foreach (var drop in DropReach.Points())
        {
            DropReach.Drop(bath, shower.GameObject, drop);
            // The hose enters the handle from straight above.
            foreach (float up in new[] { 0.15f, 0.3f })
                if (DrawnOver(bath, hose, shower.Transform, end.Position + new Vector3(0f, up, 0f)) is { } cover)
                    faults.Add($"let go at {drop}, the shower rests at {shower.Transform.Position}: {cover} hides the hose {up} above the handle");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// Held in front of the tub, low over the floor or beside the tub, the shower is still seen on its hose: the hose
    /// comes over the rim into the handle, not drawn under the water or the tub's front; let go, it hangs behind the
    /// water again.
    /// </summary>
    [Theory]
    [InlineData(true, 1, -4f, -6.5f)]
    [InlineData(false, 2, 3f, -9f)]
    [InlineData(true, 4, 5.5f, -6f)]
    public void Held_in_front_of_the_tub_the_shower_is_seen_on_its_hose(bool bathMode, int character, float x, float y)
    {
        using var bath = new BathPlayer(character, bathMode);
        var shower = ScenePlayer.Named<Shower>("Shower");
        var hose = ScenePlayer.Named<MeshRenderer>("Hose");
        int resting = hose.SortingOrder;
        var end = ScenePlayer.Find("Hose Handle End").Transform;
        bath.Press(shower.Transform.Position);
        bath.Seconds(0.15f);
        bath.DragAlong(10, shower.Transform.Position, new Vector3(x, y, 0f));
        bath.Hold(0.3f);
        foreach (float up in new[] { 0.15f, 0.3f, 0.6f })
            if (DrawnOver(bath, hose, shower.Transform, end.Position + new Vector3(0f, up, 0f)) is { } cover)
                Assert.Fail($"held at {shower.Transform.Position}, {cover} hides the hose {up} above the handle");
        bath.Lift();
        bath.Seconds(2f);
        Assert.Equal(resting, hose.SortingOrder);
    }

    /// <summary>
    /// On entering the room the shower hangs on its holder and its hose lies wholly behind the handle: no stretch
    /// of it, nor its outline, shows beside the handle or above its rounded top.
    /// </summary>
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 2)]
    public void On_its_holder_the_hose_lies_hidden_behind_the_handle(bool bathMode, int character)
    {
        using var bath = new BathPlayer(character, bathMode);
        var picture = ScenePlayer.Named<SpriteRenderer>("Shower");
        var hose = ScenePlayer.Named<LineOnTransformsEx>("Hose Outline");
        // The handle, in the shower's 156 art px wide picture: 38.5 px wide with its outline, centred 77.25 px in,
        // its rounded top 1.5 px under the picture's top (the picture hangs face down).
        float artPx = picture.Sprite!.WorldSize.X / 156f, half = 19.25f * artPx;
        var box = picture.Bounds;
        float centre = box.Min.X + 77.25f * artPx, capCentre = box.Max.Y - 1.5f * artPx - half;
        float width = hose.m_Width, capEdge = capCentre + MathF.Sqrt(half * half - width * width);
        var faults = new List<string>();
        foreach (var local in hose.HermitePoints)
        {
            var p = hose.Transform.TransformPoint(local);
            if (MathF.Abs(p.X - centre) + width > half || p.Y > capEdge) faults.Add($"the hose at {p} shows beside or above the handle");
        }
        Assert.True(hose.HermitePoints.Length > 0 && faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// Held or let go anywhere, the shower's hose is never drawn across the character's face: no point of it, with its
    /// width, lies in the box around the eyes, the nose and the mouth, except where it runs down behind the handle. Only
    /// a shower hung over the face, or with its handle's top within the hose's reach of it, may have its hose cross the
    /// face: the hose comes down into the handle's top there. And the shower is always seen on its hose: followed back
    /// from the handle, the hose comes out from behind the shower beside its handle or the upper half of its head, never
    /// from under the spray, and where it comes out nothing of the room, the water or the character is drawn over it, so
    /// it never ends in the water or the tub.
    /// </summary>
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 2)]
    [InlineData(true, 3)]
    [InlineData(false, 4)]
    public void The_hose_keeps_off_the_face_and_is_seen_joining_the_shower_wherever_it_is_held_or_rests(bool bathMode, int character)
    {
        using var bath = new BathPlayer(character, bathMode);
        var shower = ScenePlayer.Named<Shower>("Shower");
        var hose = ScenePlayer.Named<LineOnTransformsEx>("Hose Outline");
        var faults = new List<string>();
        void Check(string where)
        {
            faults.AddRange(HoseOverFace(hose, shower, where));
            faults.AddRange(HoseLeavingShower(bath, hose, shower, where));
        }
        foreach (var drop in DropReach.Points())
        {
            var from = shower.Transform.Position;
            bath.Press(from);
            bath.Seconds(0.15f);
            bath.DragAlong(8, from, drop);
            bath.Hold(0.3f);
            Check($"held at {drop}");
            bath.Lift();
            bath.Seconds(3f);
            Check($"let go at {drop}, resting at {shower.Transform.Position}");
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults.Take(20)));
    }

    /// <summary>Where the hose, followed back from the handle, is first seen beside the shower's picture, if that is wrong.</summary>
    static IEnumerable<string> HoseLeavingShower(BathPlayer bath, LineOnTransformsEx hose, Shower shower, string where)
    {
        // The shower's 156 × 262 art px picture hung face down: the handle 38.5 px wide, centred 77.25 px in, down to
        // 163 px under the top; the head below it, from 153.5 px under the top to the bottom, its middle at 206 px.
        var picture = shower.GetComponent<SpriteRenderer>()!;
        var box = picture.Bounds;
        float artPx = box.Size.X / 156f;
        float handleLeft = box.Min.X + 58f * artPx, handleRight = box.Min.X + 96.5f * artPx, handleBottom = box.Max.Y - 163f * artPx;
        float headTop = box.Max.Y - 153.5f * artPx, headMiddle = box.Max.Y - 206f * artPx;
        var points = hose.HermitePoints;
        for (int i = points.Length - 1; i >= 0; i--)
        {
            var p = hose.Transform.TransformPoint(points[i]);
            bool behindHandle = p.X >= handleLeft && p.X <= handleRight && p.Y >= handleBottom && p.Y <= box.Max.Y;
            bool behindHead = p.X >= box.Min.X && p.X <= box.Max.X && p.Y >= box.Min.Y && p.Y <= headTop;
            if (behindHandle || behindHead) continue;
            if (p.Y < headMiddle) yield return $"{where}: the hose comes out at {p}, under the shower's head (its middle at {headMiddle})";
            else if (DrawnOver(bath, hose.GetComponent<MeshRenderer>()!, shower.Transform, p) is { } cover)
                yield return $"{where}: the hose comes out from behind the shower at {p}, where {cover} hides it";
            yield break;
        }
    }

    /// <summary>The hose's points drawn in front of the face and inside its box, but not behind the shower's handle.</summary>
    static IEnumerable<string> HoseOverFace(LineOnTransformsEx hose, Shower shower, string where)
    {
        var pictures = FacePictures();
        var face = pictures[0].Bounds;
        foreach (var picture in pictures) face.Encapsulate(picture.Bounds);
        if (pictures.All(p => p.SortingOrder >= hose.GetComponent<MeshRenderer>()!.SortingOrder)) yield break;
        // The handle, in the shower's 156 × 262 art px picture hung face down: 38.5 px wide, centred 77.25 px in, down to 163 px under the top.
        var box = shower.GetComponent<SpriteRenderer>()!.Bounds;
        float artPx = box.Size.X / 156f;
        float handleLeft = box.Min.X + 58f * artPx, handleRight = box.Min.X + 96.5f * artPx, handleBottom = box.Max.Y - 163f * artPx;
        float width = hose.m_Width;
        float reach = 2f * width;
        if (box.Min.X < face.Max.X + reach && box.Max.X > face.Min.X - reach && box.Min.Y < face.Max.Y + reach && box.Max.Y > face.Min.Y - reach) yield break;
        foreach (var local in hose.HermitePoints)
        {
            var p = hose.Transform.TransformPoint(local);
            if (p.X >= handleLeft && p.X <= handleRight && p.Y >= handleBottom && p.Y <= box.Max.Y) continue;
            if (p.X + width > face.Min.X && p.X - width < face.Max.X && p.Y + width > face.Min.Y && p.Y - width < face.Max.Y)
            {
                yield return $"{where}: the hose at {p} lies on the face {face.Min}..{face.Max}";
                yield break;
            }
        }
    }

    /// <summary>The character's eye whites, nose and mouth as drawn.</summary>
    static List<SpriteRenderer> FacePictures()
    {
        var character = CharacterCreator.instance!.character!;
        var pictures = character.GetComponentsInChildren<SpriteRenderer>().Where(p => p.Name is "eye_L" or "eye_R" or "nose" or "mouth").ToList();
        Assert.Equal(4, pictures.Count);
        return pictures;
    }

    /// <summary>
    /// The picture of the room or the character drawn over the hose at the point, if any; a tool or toy lying in front of
    /// it may, and so may the buttons over the room.
    /// </summary>
    static string? DrawnOver(BathPlayer bath, Renderer hose, Transform shower, Vector3 at)
    {
        foreach (var root in bath.Run.Runtime.Scenes.ActiveScene.GetRootObjects())
            foreach (var picture in root.GetComponentsInChildren<SpriteRenderer>())
            {
                if (!picture.IsVisible || picture.Sprite is null || picture.Color.A < 0.5f || picture.SortingOrder <= hose.SortingOrder || picture.Transform.IsChildOf(shower) || picture.Name == "Shower Holder"
                    || picture.GetComponentInParent<MovableObject2D>() is not null || picture.GetComponentInParent<Bath3DToy>() is not null
                    || picture.GetComponentInParent<BubbleCreator>() is not null || picture.GetComponentInParent<ExitButton>() is not null || picture.Name == "Curtain Button") continue;
                var box = picture.Bounds;
                if (at.X >= box.Min.X && at.X <= box.Max.X && at.Y >= box.Min.Y && at.Y <= box.Max.Y) return picture.GameObject.Name;
            }
        return null;
    }
}
