using Sudsy.Content;

namespace Sudsy.Game.Tests.Scenes.Sink;

/// <summary>
/// The sink scene with a chosen character, played by one scripted finger through the real touch path: it
/// washes the hands, cuts the nails, combs the hair, runs the tap and wipes the mirror as a child would.
/// </summary>
sealed class SinkPlayer(int character) : ScenePlayer(SinkScene.Name, character)
{
    /// <summary>Blobs a hand must carry when it goes under the water, so it counts as washed.</summary>
    public const int BlobsToWash = 4;

    public static SinkSceneStates States => SinkSceneStates.instance!;
    public static SinkTap Tap => SinkTap.instance!;
    public static SinkHands LeftHand => Named<SinkHands>("Left Hand");
    public static SinkHands RightHand => Named<SinkHands>("Right Hand");
    public static Scissors Scissors => Named<Scissors>("Scissors");
    public static GameObject Steam => Tap.mirrorObj!;

    public void PressTap()
    {
        Press(Tap.Transform.Position + new Vector3(-0.8f, 0.3f, 0f));
        Lift();
    }

    static bool IsAt(SinkHands hand, Vector3 pose) => Vector2.Distance(hand.Transform.Position.XY(), pose.XY()) < 0.01f;

    public void WaitUntilRaised() =>
        Assert.True(Run.Until(() => IsAt(LeftHand, LeftHand.withSoapPosition) && IsAt(RightHand, RightHand.withSoapPosition), 3f), "the hands rise toward the held tool");

    public static int FullGrownBlobs(SinkHands hand)
    {
        int count = 0;
        foreach (var blob in hand.foamsOnBodyGenerators[0].foamList)
            if (blob.GetComponent<Foams>()!.IsAtMaximumScale()) count++;
        return count;
    }

    /// <summary>Takes the soap, rubs each hand clean and then circles over it until it carries enough foam.</summary>
    public void SoapHands()
    {
        PickUp("Soap");
        WaitUntilRaised();
        foreach (var hand in new[] { LeftHand, RightHand })
        {
            var at = hand.Transform.Position;
            Rub(at, () => hand.IsFadedOutEnough() && hand.IsFadedOutInvisibleEnough());
            Lather(at, () => FullGrownBlobs(hand) >= BlobsToWash);
        }
    }

    /// <summary>Circles the held soap around the point until the condition holds (at most 8 s).</summary>
    public void Lather(Vector3 at, Func<bool> until)
    {
        for (int i = 0; i < 480 && !until(); i++)
            MoveTo(at + new Vector3(MathF.Cos(i * 0.21f) * 1.1f, MathF.Sin(i * 0.21f) * 1.2f, 0f));
        Assert.True(until(), "the soap made enough foam");
    }

    /// <summary>Once the soap is home, runs the tap until both hands are washed, then closes it.</summary>
    public void RinseHands()
    {
        Seconds(1f);
        PressTap();
        Assert.True(Run.Until(() => States.washedHandLeft && States.washedHandRight, 6f),
            $"the running water washes both hands (washed {LeftHand.washedFoamCounter} and {RightHand.washedFoamCounter}, left on them {LeftHand.HowManyFoamsOnHand()} and {RightHand.HowManyFoamsOnHand()})");
        PressTap();
    }

    /// <summary>Holds the blade still over each nail in turn, just past the time that cuts it.</summary>
    public void CutNails()
    {
        PickUp("Scissors");
        WaitUntilRaised();
        foreach (var spot in Scissors.nails.ToArray())
        {
            for (int f = 0; f < 40; f++) MoveTo(FingerForBladeOver(spot.Transform.Position));
        }
    }

    /// <summary>The finger point that puts the scissors' blade point over the target.</summary>
    public static Vector3 FingerForBladeOver(Vector3 target)
    {
        var s = Scissors;
        return target - (s.entryObj!.Transform.Position - s.Transform.Position);
    }

    /// <summary>Sweeps the comb to and fro over the hair until it is tidy.</summary>
    public void CombHair()
    {
        PickUp("Comb");
        var hair = Find("Hair Area").Transform.Position;
        for (int i = 0; i < 600 && Hair.currHairState != CharacterHairMorpher.HairState.Tidy; i++)
            MoveTo(hair + new Vector3(MathF.Sin(i * 0.25f) * 2.2f, 0.6f + MathF.Cos(i * 0.5f) * 0.6f, 0f));
        Assert.Equal(CharacterHairMorpher.HairState.Tidy, Hair.currHairState);
    }

    /// <summary>The goals of the teeth, face and nose tasks, set directly.</summary>
    public static void SetFaceGoals()
    {
        var s = States;
        s.washedTeeths = s.washedFace = s.nose = s.noTissue = s.noWool = true;
    }
}
