/*
 * Builds the soap, comb and scissors, each through one method that asks ToolPresets for a
 * returning tool and then hangs pictures, emitters, sounds and contact points on it. The hands and
 * face passed in must already be built, because their colliders, nails and eyes are copied into
 * the tools' fields here. The tools themselves do the washing, combing and cutting later; this
 * code only wires them and keeps no state between calls.
 */
namespace Sudsy.Content;

/// <summary>The hand-care tools on the counter: the soap on its dish, the comb, and the nail scissors.</summary>
internal static class SinkTools
{
    /// <summary>Screen pixels of rubbing per counted soap wipe: four wipes take the mud off a hand.</summary>
    const float SoapWipePixels = 60f;
    /// <summary>
    /// Sorted at HeldTool + 2, one above the mousse, so the bubbles draw over the foam.
    /// </summary>
    static readonly EmitterLook Suds = new(18f, new ParticleRange(0.5f, 0.9f), new ParticleRange(1f, 2f), new ParticleRange(0.18f, 0.4f),
        Color.FromHex("#FFFFFF"), Color.FromHex("#DFF3FF"), SortingBands.HeldTool + 2);

    public static ReturnableSoap Soap(SinkHandParts.Hand left, SinkHandParts.Hand right, SinkCharacter.Pieces face)
    {
        ScenePieces.Picture("Soap Dish", "sink/soap_dish", SinkLayout.SoapDish, SortingBands.Tools - 1);
        var soap = ToolPresets.ReturningTool<ReturnableSoap>("Soap", Art.Sprite("sink/soap_bar"), SinkLayout.Soap);
        soap.needFadeOutDirt = true;
        soap.needToCheckWipes = true;
        soap.distanceToBeAccumulated = SoapWipePixels;
        soap.needToAcculumateDistanceToEnd = false;
        soap.needToPlayBrushingSound = true;
        soap.brushingSound = AudioClips.Load("scenes/sink/soap_lather_loop");
        soap.leftHand = left.Hands;
        soap.rightHand = right.Hands;
        // One dirt collider per hand fills both roles, so a rub and its foam are tied to the same
        // area.
        soap.leftHandColl = soap.leftHandForMousse = left.DirtCollider;
        soap.rightHandColl = soap.rightHandForMousse = right.DirtCollider;
        soap.leftEye = face.LeftEye;
        soap.rightEye = face.RightEye;
        soap.middleXToDisableFoamingOnCertainHands = SinkLayout.MiddleBetweenHands;
        var mousse = ScenePieces.Picture("Soap Mousse", "effects/foam_2", Vector3.Zero, SortingBands.HeldTool + 1, soap.Transform);
        // The picture is created at zero, so this local position is what seats the foam 0.4 above
        // the soap's pivot, and as a child it follows the bar.
        mousse.Transform.LocalPosition = new Vector3(0f, 0.4f, 0f);
        mousse.Transform.LocalScale = new Vector3(0.7f, 0.7f, 1f);
        mousse.GameObject.SetActive(false);
        soap.mousse = mousse.GameObject;
        var suds = Emitters.Cone("Soap Suds", soap.Transform, new Vector3(0f, 0.3f, 0f), Quat.Euler(-90f, 0f, 0f), Suds);
        suds.ShapeAngle = 35f;
        suds.ShapeRadius = 0.5f;
        soap.brushingParticleEffect = suds;
        return soap;
    }

    public static Comb Comb(GameObject hairArea)
    {
        var comb = ToolPresets.ReturningTool<Comb>("Comb", Art.Sprite("sink/comb"), SinkLayout.Comb);
        // A child of the comb, so the contact point stays 0.4 below its pivot while it is dragged.
        comb.entryObj = ScenePieces.Child("Comb Teeth", comb.Transform, new Vector3(0f, -0.4f, 0f));
        comb.hairArea = hairArea;
        comb.needToPlayBrushingSound = true;
        comb.brushingSound = AudioClips.Load("kit/rubbing_scrub_loop");
        return comb;
    }

    /// <summary>The lower blade carries the screw and the touch; the upper one opens and snips about the screw.</summary>
    public static Scissors Scissors(SinkHandParts.Hand left, SinkHandParts.Hand right, SinkCharacter.Pieces face)
    {
        var scissors = ToolPresets.ReturningTool<Scissors>("Scissors", Art.SpriteWithPivotPixels("sink/scissors_lower", 84f, 11f), SinkLayout.Scissors);
        var upper = ScenePieces.Picture(SinkAnimations.UpperBlade, "sink/scissors_upper", SinkLayout.Scissors, SortingBands.Tools + 1, scissors.Transform);
        // The screw sits at a different pixel in each picture, (84, 11) below and (84, 46) here.
        // Both pivots land on SinkLayout.Scissors, so the blades stay joined when this one turns;
        // redrawn art needs new pivots.
        upper.Sprite = Art.SpriteWithPivotPixels("sink/scissors_upper", 84f, 46f);
        scissors.wholeOnScreen.Add(upper);
        // The touch covers both blades, whose screw is the pivot.
        var box = scissors.GetComponent<BoxCollider2D>()!;
        // With the offset below, the box spans x from -1.31 to 1.53 about the screw, which takes
        // in the blade point at 1.25.
        box.Size = new Vector2(2.84f, 1.44f);
        box.Offset = new Vector2(0.11f, 0f);
        scissors.GameObject.AddComponent<Animator>().Controller = SinkAnimations.Scissors();
        scissors.entryObj = ScenePieces.Child("Scissors Blade Point", scissors.Transform, new Vector3(1.25f, 0f, 0f));
        scissors.scissorsCut = [AudioClips.Load("scenes/sink/scissors_snip_01"), AudioClips.Load("scenes/sink/scissors_snip_02"), AudioClips.Load("scenes/sink/scissors_snip_03")];
        scissors.leftHand = left.Hands;
        scissors.rightHand = right.Hands;
        scissors.leftEye = face.LeftEye;
        scissors.rightEye = face.RightEye;
        scissors.nails.AddRange(left.NailColliders);
        scissors.nails.AddRange(right.NailColliders);
        // The hands tilt by the same angle in opposite directions, mirroring each other.
        scissors.forceLeftHandRotation = new Vector3(0f, 0f, -SinkLayout.HandTiltForScissors);
        scissors.forceRightHandRotation = new Vector3(0f, 0f, SinkLayout.HandTiltForScissors);
        // Runs after both hands' nails are added, and relies on each spot having a NailCollider
        // whose nail is already set; a missing one throws here.
        foreach (var spot in scissors.nails) spot.GetComponent<NailCollider>()!.nail!.scissorsObj = scissors.GameObject;
        return scissors;
    }
}
