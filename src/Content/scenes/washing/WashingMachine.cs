/*
 * Assembles the washing machine as one object tree and connects the components that run it. Build
 * places the drum, water, front and door first, then the three buttons and the drawer, because the
 * buttons need the door, drum and water as targets. The counter is created early but receives the
 * buttons and drawer only at the end, once they all exist. Water, drum and door are shared:
 * several components hold the same objects, so moving or replacing one affects each of them. The
 * returned Parts hands these pieces to the code that builds the detergents and the bin.
 */
namespace Sudsy.Content;

/// <summary>
/// The washing machine, drawn back to front: the drum (garments tumble on it; it is the drop target), the
/// water, the body with its window cut out, the door on its hinge, the three buttons with their light
/// rings, and the detergent drawer with its heap. The whole machine is one object, so it shakes as one.
/// </summary>
internal static class WashingMachine
{
    /// <summary>
    /// The handles other scene code needs after building. DrawerOpening and KeepOut are children of
    /// the drawer, so they move as it slides.
    /// </summary>
    public sealed record Parts(GameObject Machine, GameObject Drum, WashingMashineDoors Door, WashingM Counter,
        WaterButton Water, WashingButton Wash, DryingButton Dry, PowderShuffle Drawer, GameObject DrawerOpening, GameObject KeepOut);

    /// <summary>Seconds of each step: long enough to watch, short enough for a small child.</summary>
    const float FillSeconds = 4f, WashSeconds = 6f, DrainSeconds = 2.5f, DrySeconds = 5f;
    /// <summary>
    /// Both speeds turn the same drum object, which the wash and dry buttons each receive as
    /// washingObj.
    /// </summary>
    const float WashTopSpeed = 120f, DryTopSpeed = 420f;
    /// <summary>Degrees a second the drum comes to rest at: at most a few seconds of settling.</summary>
    const float WashSettleSpeed = 150f, DrySettleSpeed = 300f;
    const float ShakeSpeed = 38f, ShakeAmplitude = 0.012f;
    const float DoorSwingSeconds = 0.25f;
    const float ButtonPulse = 1.18f;

    /// <summary>
    /// Positions under the machine are local to its foot, so the machine can be moved through
    /// MachineFoot alone. The array becomes the counter's required garment numbers, one entry per
    /// character.
    /// </summary>
    public static Parts Build(int[] garmentsByCharacter)
    {
        var machine = new GameObject("Washing Machine");
        machine.Transform.Position = WashingLayout.MachineFoot;
        machine.Transform.LocalScale = new Vector3(WashingLayout.MachineScale, WashingLayout.MachineScale, 1f);
        var t = machine.Transform;

        // The drum centre works out as ((253 - 253) / 64, (603 - 373) / 64), about (0, 3.59) above
        // the machine's foot.
        var drum = Local(ScenePieces.Picture("Drum", "washing/machine_drum", Vector3.Zero, WashingLayout.DrumSortingOrder).GameObject, t, WashingLayout.DrumCentre);
        var target = drum.AddComponent<CircleCollider2D>();
        target.Radius = WashingLayout.DrumDropRadius;
        // A trigger, so garments can overlap the drum and be detected instead of being pushed
        // away.
        target.IsTrigger = true;
        // The holder marks the full level and the water picture moves inside it. The water starts
        // at local y -2.3 (empty), and local zero means full, which is why the fill's end offset
        // below is zero.
        var waterHolder = ScenePieces.Child("Water Holder", t, WashingLayout.WaterFull);
        var water = ScenePieces.Picture("Water", "washing/machine_water", Vector3.Zero, WashingLayout.WaterSortingOrder, waterHolder.Transform).GameObject;
        water.Transform.LocalPosition = WashingLayout.WaterEmpty - WashingLayout.WaterFull;
        // The pivot (253, 603) must equal the one OnMachine subtracts. Only then does the
        // picture's foot sit on the machine's origin and every point measured in art pixels land
        // on its drawn detail.
        Local(ScenePieces.Picture("Machine Front", "washing/machine_front", Vector3.Zero, WashingLayout.MachineFrontSortingOrder).GameObject, t, Vector3.Zero)
            .GetComponent<SpriteRenderer>()!.Sprite = Art.SpriteWithPivotPixels("washing/machine_front", 253f, 603f);
        ScenePieces.Picture("Machine Plinth", "washing/machine_plinth", Vector3.Zero, WashingLayout.MachineFrontSortingOrder, t).Transform.LocalPosition = WashingLayout.Plinth;
        var door = Door(t);

        // Added before the buttons, but it stays without them until the assignments near the end
        // of this method.
        var counter = machine.AddComponent<WashingM>();
        counter.howManyMustBeInsideForDifferentChars = garmentsByCharacter;
        var waterButton = Button<WaterButton>("Water Button", "water", 0, t, "water_fill_loop");
        waterButton.timeToPressButton = FillSeconds;
        waterButton.waterObj = water;
        waterButton.endWaterPositionOffset = Vector3.Zero;
        waterButton.washingMashineDoors = door;
        var washButton = Button<WashingButton>("Wash Button", "wash", 1, t, "wash_drum_loop");
        washButton.timeToWash = WashSeconds;
        // The wash button gets both the drum and the water: it turns the one and has its own time
        // for lowering the other.
        washButton.washingObj = drum;
        washButton.maxRotationSpeed = WashTopSpeed;
        washButton.minRotationSpeed = 10f;
        washButton.minRotationBeforeEnd = WashSettleSpeed;
        washButton.timeToLowerWater = DrainSeconds;
        washButton.waterObj = water;
        var dryButton = Button<DryingButton>("Dry Button", "dry", 2, t, "spin_loop");
        dryButton.timeToDry = DrySeconds;
        // This is the root object, so the shake carries the drum, door, buttons and drawer along.
        // The detergents and the bin are not its children and stay still.
        dryButton.mashine = machine;
        dryButton.washingObj = drum;
        dryButton.maxRotationSpeed = DryTopSpeed;
        dryButton.minRotationSpeed = 20f;
        dryButton.minRotationBeforeEnd = DrySettleSpeed;
        dryButton.shakeXSpeed = ShakeSpeed;
        // The y rate is 38 × 1.3 = 49.4 against 38 for x. With equal rates and equal amplitudes
        // the two axes could stay in step and shake along a single line.
        dryButton.shakeYSpeed = ShakeSpeed * 1.3f;
        dryButton.shakeXAmplitude = ShakeAmplitude;
        dryButton.shakeYAmplitude = ShakeAmplitude;
        dryButton.waterObj = water;
        // The drained water stays below the window, so the spin leaves it where it is.
        dryButton.waterObjParent = waterHolder;

        var (drawer, opening, keepOut) = Drawer(t);
        // Filled last because the counter needs all three buttons and the drawer.
        counter.waterButton = waterButton;
        counter.washingButton = washButton;
        counter.dryingButton = dryButton;
        counter.powderShuffle = drawer;
        return new Parts(machine, drum, door, counter, waterButton, washButton, dryButton, drawer, opening, keepOut);
    }

    /// <summary>
    /// Attaches an object without keeping its world position, then sets its place in the parent's
    /// units. It serves pictures that were created without a parent.
    /// </summary>
    static GameObject Local(GameObject go, Transform parent, Vector3 local)
    {
        go.Transform.SetParent(parent, false);
        go.Transform.LocalPosition = local;
        return go;
    }

    /// <summary>The door's two looks under its animator: the round door swung on its hinge, and the open door seen edge on.</summary>
    static WashingMashineDoors Door(Transform machine)
    {
        // The door object stands on the hinge, at about (-2.66, 3.59) from the machine's foot, and
        // both looks are its children.
        var go = ScenePieces.Child("Door", machine, WashingLayout.DoorHinge);
        var shut = ScenePieces.Picture("Door Shut", "washing/machine_door", Vector3.Zero, WashingLayout.DoorSortingOrder, go.Transform);
        // The pivot is on the picture's hinge side, so narrowing the x scale draws the door
        // towards the hinge and not towards its middle.
        shut.Sprite = Art.SpriteWithPivotPixels("washing/machine_door", 13f, 183f);
        shut.Transform.LocalPosition = Vector3.Zero;
        var open = ScenePieces.Picture("Door Open", "washing/machine_door_open", Vector3.Zero, WashingLayout.DoorSortingOrder, go.Transform);
        open.Transform.LocalPosition = WashingLayout.DoorOpen;
        // The resting animation keys only the shut door's scale and no renderer flag, so the open
        // look has to be hidden here or both would show at the start.
        open.Enabled = false;
        var animator = go.AddComponent<Animator>();
        // The clips find their targets by the child names "Door Shut" and "Door Open", so renaming
        // either child above means renaming it in the clips too.
        animator.Controller = DoorController();
        var door = go.AddComponent<WashingMashineDoors>();
        door.animator = animator;
        door.washinMashineDoorsOpen = AudioClips.Load("scenes/washing/door_open");
        door.washingMashineDoorsClose = AudioClips.Load("scenes/washing/door_close");
        var touch = ScenePieces.Child("Door Touch", go.Transform, Vector3.Zero);
        touch.Layer = GameLayers.Touch;
        var box = touch.AddComponent<BoxCollider2D>();
        box.Size = WashingLayout.DoorTouch;
        // Shut, the band spans x 1.36 to 3.96 from the hinge. Adding the shift of -3.6 to its
        // centre gives -0.94, which is where the open door's picture stands.
        box.Offset = new Vector2(WashingLayout.DoorTouchCentre, 0f);
        touch.AddComponent<Touch>().physicalObject = go;
        door.touchObj = touch;
        door.xAdditionAfterOpening = WashingLayout.DoorTouchShiftWhenOpen;
        return door;
    }

    /// <summary>"State" 0 shut, 1 ajar (the door narrowed on its hinge), 2 open; each look swings in from the last.</summary>
    static AnimatorController DoorController()
    {
        var shutLook = new Vector3(1f, 1f, 1f);
        var ajarLook = new Vector3(0.55f, 1f, 1f);
        var edgeOn = new Vector3(0.3f, 1f, 1f);
        // Each clip starts with the shut look visible and the open one hidden. With showOpen the
        // two swap at the last key: Open narrows the door from 0.55 to 0.3, then shows the edge-on
        // picture in its place. Both flags are keyed in every swing, so leaving Open also hides
        // the open picture again.
        AnimationClip Swing(string name, Vector3 from, Vector3 to, bool showOpen)
            => new AnimationClip(name, DoorSwingSeconds)
                .KeyLocalScale("Door Shut", (0f, from), (DoorSwingSeconds, to))
                .KeyFlag("Door Shut", AnimatedProperty.RendererEnabled, (0f, true), (DoorSwingSeconds, !showOpen))
                .KeyFlag("Door Open", AnimatedProperty.RendererEnabled, (0f, false), (DoorSwingSeconds, showOpen));
        var controller = new AnimatorController("MachineDoor").AddInt(WashingMashineDoors.StateParameter, WashingMashineDoors.Closed);
        var layer = controller.AddLayer("Base");
        // Holds the door at full width without a swing. Closed has no transition out of Rest, so a
        // door that starts shut does not play the Shut clip, and no transition leads back here.
        var rest = layer.AddState("Rest", new AnimationClip("Rest", DoorSwingSeconds).KeyLocalScale("Door Shut", (0f, shutLook), (DoorSwingSeconds, shutLook)), loop: true);
        var states = new[]
        {
            (WashingMashineDoors.Closed, layer.AddState("Shut", Swing("Shut", edgeOn, shutLook, false))),
            (WashingMashineDoors.PartlyClosed, layer.AddState("Ajar", Swing("Ajar", edgeOn, ajarLook, false))),
            (WashingMashineDoors.Open, layer.AddState("Open", Swing("Open", ajarLook, edgeOn, true))),
        };
        rest.To("Ajar").WhenEquals(WashingMashineDoors.StateParameter, WashingMashineDoors.PartlyClosed);
        rest.To("Open").WhenEquals(WashingMashineDoors.StateParameter, WashingMashineDoors.Open);
        // Links every state to the two others, six transitions in all. A state is not linked to
        // itself, since its condition would still hold and could restart the clip. A new door
        // state only has to be added to the array above, plus its own way out of Rest.
        foreach (var (_, from) in states)
            foreach (var (value, to) in states)
                if (from != to) from.To(to.Name).WhenEquals(WashingMashineDoors.StateParameter, value);
        return controller;
    }

    /// <summary>
    /// Builds one button with its touch box, light and sounds. The index picks the place on the
    /// panel, where neighbours are 84 art pixels, or 1.3125 units, apart.
    /// </summary>
    static T Button<T>(string name, string kind, int index, Transform machine, string loop) where T : WashingMashineButtons, new()
    {
        // A 3D box finds the finger as well and follows the pulse for free; a 2D box would be rebuilt every frame it grows.
        var go = ScenePieces.Picture(name, "washing/button_" + kind, Vector3.Zero, WashingLayout.ButtonSortingOrder, machine).GameObject;
        go.Transform.LocalPosition = WashingLayout.Buttons[index];
        go.Layer = GameLayers.Touch;
        // The box is sized from the sprite, so the picture must already be loaded. The third value
        // gives it a depth of 1.
        go.AddComponent<BoxCollider>().Size = new Vector3(go.GetComponent<SpriteRenderer>()!.Sprite!.WorldSize, 1f);
        go.AddComponent<Touch>();
        var button = go.AddComponent<T>();
        // The light is a child of the button, so it grows with the pulse, and it draws one order
        // above it.
        var glow = ScenePieces.Picture(name + " Light", "washing/button_glow", Vector3.Zero, WashingLayout.ButtonSortingOrder + 1, button.Transform);
        glow.Transform.LocalPosition = Vector3.Zero;
        button.activeSpriteRenderer = glow;
        button.maxButtonScale = new Vector3(ButtonPulse, ButtonPulse, 1f);
        button.bypSound = AudioClips.Load("scenes/washing/reminder_beep");
        button.actionSound = AudioClips.Load("scenes/washing/" + loop);
        return button;
    }

    /// <summary>The drawer slides out of the panel; its heap sits behind the machine's front, so it shows only once the drawer is out.</summary>
    static (PowderShuffle, GameObject, GameObject) Drawer(Transform machine)
    {
        // The drawer's picture is the moving part. Heap, opening and keep-out area hang from it
        // and slide along.
        var front = ScenePieces.Picture("Detergent Drawer", "washing/drawer", Vector3.Zero, WashingLayout.DrawerSortingOrder).GameObject;
        Local(front, machine, WashingLayout.DrawerShut);
        var heap = ScenePieces.Picture("Detergent Heap", "washing/drawer_powder", Vector3.Zero, WashingLayout.PowderSortingOrder, front.Transform).GameObject;
        heap.Transform.LocalPosition = WashingLayout.PowderEmpty;
        var drawer = front.AddComponent<PowderShuffle>();
        // These places are measured from the machine's foot and multiplied by its scale, so they
        // must follow the same scale as the machine. Opening moves x from about -2.58 to -3.68.
        drawer.openedPositionOffset = WashingLayout.DrawerOut * WashingLayout.MachineScale;
        drawer.closedPositionOffset = WashingLayout.DrawerShut * WashingLayout.MachineScale;
        drawer.speed = WashingLayout.DrawerSpeed;
        drawer.powderObj = heap;
        // Measured from the drawer's centre, unlike the two offsets above. The heap climbs from
        // -0.05 to 0.55, and since it draws one order below the drawer, the part behind the drawer
        // stays hidden.
        drawer.fullPowderPositionOffset = WashingLayout.PowderFull * WashingLayout.MachineScale;
        drawer.powderFillSpeed = WashingLayout.PowderFillSpeed;
        var opening = ScenePieces.Child("Drawer Opening", front.Transform, new Vector3(0f, 0.4f, 0f));
        var box = opening.AddComponent<BoxCollider2D>();
        box.Size = WashingLayout.DrawerOpening;
        box.IsTrigger = true;
        var keepOut = ScenePieces.Child("Drawer Keep-Out", front.Transform, Vector3.Zero);
        var circle = keepOut.AddComponent<CircleCollider2D>();
        // The opening's full width of 1.8 serves as the radius. The opening's farthest corner is
        // about 1.42 from the centre, so the circle encloses the whole opening.
        circle.Radius = WashingLayout.DrawerOpening.X;
        circle.IsTrigger = true;
        // The last two values have the same type, so swapping them would still compile. Build
        // unpacks them by position and the detergents use them for different purposes.
        return (drawer, opening, keepOut);
    }
}
