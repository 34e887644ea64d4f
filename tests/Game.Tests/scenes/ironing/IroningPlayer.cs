using Sudsy.Content;

namespace Sudsy.Game.Tests.Scenes.Ironing;

/// <summary>
/// The ironing scene with a chosen character, played by one scripted finger through the real touch path:
/// take the garment whose turn it is out of the basket, iron it smooth, fold its parts, lift it into its drawer.
/// </summary>
sealed class IroningPlayer(int character = 1) : ScenePlayer(IroningScene.Name, character)
{
    /// <summary>World units the finger moves in a frame while swiping a fold.</summary>
    const float SwipeStep = 0.15f;

    public static IroningSceneStates States => IroningSceneStates.instance!;
    public static BinForIrroning Basket => States.binForIroning!;
    public static Iron Iron => ClotheStateReset.instance!.iron!;

    /// <summary>The garment the basket hands out next.</summary>
    public static DressMover Next => Basket.clothesInside[Basket.howManyOutside]!.GetComponent<DressMover>()!;

    public static IroningItem ItemOf(DressMover garment) => garment.ironningItemRoot!.GetComponent<IroningItem>()!;

    public static BendIronedItem[] PartsOf(DressMover garment) => garment.ironningItemRoot!.GetComponent<BendNotificator>()!.bendIronedItems!;

    public static bool BasketIsIn => Vector3.Distance(Basket.Transform.LocalPosition, Basket.comeInPosition) < 0.01f;

    /// <summary>Waits for the basket to offer a garment, takes it and lets go: it travels onto the table.</summary>
    public DressMover TakeFromBasket()
    {
        Assert.True(Run.Until(() => Basket.CanBeDraggedOut() && BasketIsIn, 12f), $"the basket offers the next garment ({Basket.howManyOutside}/{Basket.howManyInside}, {Basket.clothesInside.Count}, at {Basket.Transform.LocalPosition}, can {Basket.CanBeDraggedOut()})");
        var garment = Next;
        var basket = Basket.Transform.Position;
        Press(basket);
        MoveTo(basket + new Vector3(2f, 3f, 0f));
        Lift();
        Assert.True(Run.Until(() => garment.onTableZOrderNow && ItemOf(garment).IsSetUp, 3f), "the garment lands on the table");
        return garment;
    }

    /// <summary>Holds the iron's tip over the first wrinkled vertex until it is flat, again and again, until the automatic finish starts.</summary>
    public void IronSmooth(DressMover garment)
    {
        var item = ItemOf(garment);
        PickUpIron();
        for (int holds = 0; holds < 200 && !item.needToAutoIron; holds++)
        {
            int k = FirstWrinkled(item);
            var target = item.editableMesh!.Transform.TransformPoint(item.endVerticles[k]);
            HoldTipAt(target, () => item.acctualVerticles[k] == item.endVerticles[k] || item.needToAutoIron);
        }
        Assert.True(item.needToAutoIron, "ironing most of the garment starts the automatic finish");
    }

    static int FirstWrinkled(IroningItem item)
    {
        for (int k = 0; k < item.acctualVerticles.Length; k++)
            if (item.acctualVerticles[k] != item.endVerticles[k]) return k;
        return 0;
    }

    public void PickUpIron() => PickUp(Iron.Name);

    /// <summary>Keeps the iron's tip over a world point (the iron follows the finger) until the condition holds.</summary>
    public void HoldTipAt(Vector3 point, Func<bool> until, float maxSeconds = 4f)
    {
        int frames = (int)(maxSeconds * 60f);
        for (int i = 0; i < frames && !until(); i++)
        {
            var tipFromIron = Iron.entryObject!.Transform.Position - Iron.Transform.Position;
            MoveTo(point - tipFromIron);
        }
    }

    /// <summary>Swipes every fold part the way it folds, in an order that respects the parts each waits for.</summary>
    public void FoldAll(DressMover garment)
    {
        var parts = PartsOf(garment);
        Assert.True(Run.Until(() => Array.TrueForAll(parts, p => p.IsActiveAndEnabled), 3f), "the fold parts appear after the flip");
        foreach (var part in parts)
        {
            Swipe(part);
            Assert.True(Run.Until(() => part.bended, 2f), $"{part.Name} folds");
        }
    }

    public void Swipe(BendIronedItem part, float share = 1f)
    {
        var from = part.Transform.Position;
        float sign = part.isInverted ? -1f : 1f;
        var step = part.isVerticalSwipe ? new Vector3(0f, SwipeStep * sign, 0f) : new Vector3(SwipeStep * sign, 0f, 0f);
        Press(from);
        int steps = (int)MathF.Ceiling(part.distanceToComplete * share / SwipeStep);
        for (int i = 1; i <= steps; i++) MoveTo(from + step * i);
        Lift();
    }

    /// <summary>Once the garment is finished, lifts it up over the dresser and lets go: it goes into its drawer.</summary>
    public void PutAway(DressMover garment, float releaseY = 3f)
    {
        Assert.True(Run.Until(() => garment.isIroned, 4f), "the garment is finished after its second flip");
        var at = garment.Transform.Position;
        Press(at);
        DragAlong(6, at, at with { Y = releaseY });
        Lift();
    }

    /// <summary>One garment from the basket to its drawer.</summary>
    public DressMover PlayOne()
    {
        var garment = TakeFromBasket();
        IronSmooth(garment);
        Lift();
        FoldAll(garment);
        PutAway(garment);
        Assert.True(Run.Until(() => garment.isInDresser, 3f), "the garment lands in its drawer");
        return garment;
    }
}
