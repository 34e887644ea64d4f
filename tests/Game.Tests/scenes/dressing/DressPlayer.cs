using Sudsy.Content;

namespace Sudsy.Game.Tests.Scenes.Dressing;

/// <summary>
/// The dressing room with a chosen character, played by one scripted finger: towel the body, blow the hair
/// dry, comb it, spray perfume, open the wardrobe and dress the character in garments taken off the rail.
/// </summary>
sealed class DressPlayer : ScenePlayer
{
    public DressPlayer(int character) : base(DressScene.Name, character) { }

    public static DressStates States => DressStates.instance!;
    public static DressTowel Towel => Named<DressTowel>("Towel");
    public static Phen Dryer => Named<Phen>("Hair Dryer");
    public static CombDress Comb => Named<CombDress>("Comb");
    public static DressPerfume Perfume => Named<DressPerfume>("Perfume");
    public static Doors Doors => Doors.instance!;
    public static DressCupboard Cupboard => DressCupboard.instance!;
    public static SkinDyes DyeBox => SkinDyes.instance!;
    public static GameObject LastWetPlace => Towel.wetPlaces[^1];
    public static Vector3 HeadCentre => new((Dryer.minX + Dryer.maxX) / 2f, (Dryer.minY + Dryer.maxY) / 2f, 0f);
    public static Vector3 CharacterCentre => CharacterCreator.instance!.characterCenter!.Position;

    /// <summary>Rubs the towel over the last-listed wet place until the towel counts as dry; the towel stays held.</summary>
    public void RubBodyDry()
    {
        PickUp("Towel");
        var rubPoint = Towel.entryObj!.Transform.Position - Towel.Transform.Position;
        Rub(LastWetPlace.Transform.Position - rubPoint, () => Towel.IsDry());
    }

    /// <summary>Where the finger goes to put a tool's working point on a target: its offset from the tool is kept.</summary>
    public static Vector3 FingerFor(MovableObject2D tool, GameObject point, Vector3 target)
        => target - (point.Transform.Position - tool.Transform.Position);

    /// <summary>Holds the dryer's nozzle on the head until the hair is dry; the dryer stays held.</summary>
    public void BlowHairDry()
    {
        PickUp("Hair Dryer");
        Aim(Dryer, Dryer.entryObject!, HeadCentre);
        Assert.True(Run.Until(() => Hair.isHairDry, 12f), "the dryer dried the hair");
    }

    /// <summary>Moves the held tool so its working point reaches the target, settling for a few frames.</summary>
    public void Aim(MovableObject2D tool, GameObject point, Vector3 target)
    {
        MoveTo(FingerFor(tool, point, target));
        Run.Frames(3);
        MoveTo(FingerFor(tool, point, target));
    }

    public void DryEverything()
    {
        RubBodyDry();
        Lift();
        Run.Frame();
        BlowHairDry();
        Lift();
        Assert.True(Run.Until(() => States.dryHairs, 1f), "dry hair counts once the dryer is let go");
    }

    /// <summary>Waits for the tool to drop in, then takes it.</summary>
    public void TakeDroppedIn(DroppingInTool tool)
    {
        Assert.True(Run.Until(() => tool.touchObj!.ActiveSelf && !Tween.IsTweening(tool.GameObject), 4f), $"{tool.Name} dropped in");
        Run.Seconds(1f);
        PickUp(tool.Name);
    }

    /// <summary>Strokes the comb's teeth up and down across the hair until it is tidy; the comb stays held.</summary>
    public void CombTidy()
    {
        TakeDroppedIn(Comb);
        var hair = Hair.Transform.Position;
        for (int i = 0; i < 900 && Hair.currHairState != CharacterHairMorpher.HairState.Tidy; i++)
        {
            float t = MathF.Sin(i * 0.25f);
            MoveTo(FingerFor(Comb, Comb.entryObj!, hair + new Vector3(t * 1.5f, MathF.Cos(i * 0.11f) * 1.2f, 0f)));
        }
        Assert.Equal(CharacterHairMorpher.HairState.Tidy, Hair.currHairState);
    }

    /// <summary>Holds the nozzle on the face until the perfume goal is met; the bottle stays held.</summary>
    public void SprayPerfume()
    {
        TakeDroppedIn(Perfume);
        var face = Perfume.face!.Transform.Position;
        for (int i = 0; i < 300 && !States.perfume; i++)
            MoveTo(FingerFor(Perfume, Perfume.perfumeEntry!, face + new Vector3(i % 2 == 0 ? 0.05f : -0.05f, 0f, 0f)));
        Assert.True(States.perfume, "five sprays perfumed the character");
    }

    /// <summary>Presses the shut doors and waits until the cupboard is in place and its first scroll is over.</summary>
    public void OpenWardrobe()
    {
        Assert.True(Run.Until(() => !WardrobeDriving, 5f), "the wardrobe drove in");
        Press(Doors.Transform.Position);
        Run.Frame();
        Lift();
        Assert.True(Run.Until(() => Cupboard.canBeDragedClothes && Cupboard.firstTimeOpen && !Doors.needToDriveIn, 5f), "the doors opened");
        WaitForRailToRest();
    }

    static bool WardrobeDriving => Named<DriveIn>("Drive In") is { } d && d.cupboard!.Transform.Position != d.endCupboardPosition;

    static Bounds View => Cupboard.boundsOfCupboard!.GetComponent<Renderer>()!.Bounds;

    /// <summary>Swipes the rail up or down, a unit at a time, until the garment hangs well inside the view.</summary>
    public void ScrollIntoView(DressClothes garment)
    {
        for (int swipe = 0; swipe < 20; swipe++)
        {
            float y = garment.Transform.Position.Y, low = View.Min.Y + 1.8f, high = View.Max.Y - 1.8f;
            if (y >= low && y <= high) return;
            var from = View.Center with { Y = y < low ? View.Min.Y + 1f : View.Max.Y - 1f };
            var to = from + new Vector3(0f, y < low ? 1.5f : -1.5f, 0f);
            Press(from);
            DragAlong(10, from, to);
            Lift();
            WaitForRailToRest();
        }
        Assert.Fail($"{garment.Name} could not be scrolled into view: at {garment.Transform.Position.Y}, the view {View.Min.Y}..{View.Max.Y}");
    }

    /// <summary>A fling ends when it slows to nothing or a limit stops it: the rail stays put for a tenth of a second.</summary>
    public void WaitForRailToRest()
    {
        var first = Cupboard.placesForClothes[0].Transform;
        float last = float.NaN;
        int stillFrames = 0;
        Assert.True(Run.Until(() =>
        {
            float y = first.Position.Y;
            stillFrames = y == last ? stillFrames + 1 : 0;
            last = y;
            return stillFrames >= 6;
        }, 8f), "the rail came to rest");
    }

    public static DressClothes Garment(string name) => Named<DressClothes>("Garment " + name);

    /// <summary>Rests a finger on the garment until the wardrobe hands it over, carries it onto the character and lets go.</summary>
    public void Dress(string garmentName)
    {
        var garment = Garment(garmentName);
        ScrollIntoView(garment);
        Press(garment.Transform.Position);
        Hold(1.1f);
        Assert.True(garment.GameObject == Cupboard.selectedClothe, $"the wardrobe handed over {Cupboard.selectedClothe?.Name} for {garmentName}");
        DragAlong(12, garment.Transform.Position, CharacterCentre - new Vector3(garment.xOffset, garment.yOffset, 0f));
        Lift();
        Assert.True(Run.Until(() => garment.onBodyNow, 3f), $"{garmentName} was put on");
    }
}
