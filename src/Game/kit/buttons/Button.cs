using Mirravel.Services.Functional;

/// <summary>
/// The game's touch button. A press shrinks it with a springy tween and clicks; a release that lands on it
/// counts: it locks its group and, once no button of the group is tweening, loads a scene
/// (<see cref="LoadLevel"/>) or switches the menu screen (<see cref="LoadInSameScene"/>), optionally after
/// driving the group's menu items out. A finger that slides off cancels the press for good. No button of
/// the family reacts while <see cref="globalPressable"/> is off (the parents' area is open).
/// </summary>
public class Button : AdvancedComponent, TouchableInterface
{
    /// <summary>Off while the parents' area is open; the menu start-up keeps it in step.</summary>
    public static bool globalPressable = true;

    public bool onButtonNow;
    public float onMouseDownAnimationDuration = 0.5f;
    public Vector3 onMouseDownSize = new(0.8f, 0.8f, 0.8f);
    public Vector3 normalSize = Vector3.One;
    public bool pressable = true;
    public AudioClip? buttonPress;
    public GameObject? buttonObject;
    public DriveInMenuObjects? driveInMenuComp;
    public SerializedOption<MainMenuStateChange> changeMainMenuUIState = new();
    public bool needToCheckForCollider = true;
    public bool pressed;
    public bool firstUpdate = true;
    public bool changeScene = true;
    public bool checkForOtherTweenings = true;
    public List<Button> allButtons = new();
    public bool needToDriveOutButtons;
    public bool drivingOutButtonsNow;
    public string levelName = "";
    public bool needToGoToLoadingScreen;

    /// <summary>Show (true) or hide the menu icons after a delay in seconds.</summary>
    [Serializable]
    public class MainMenuStateChange
    {
        public bool _enabled;
        public float _delay;

        public bool enabled => _enabled;
        public float delay => _delay;
    }

    public bool isPressable() => globalPressable && pressable;

    protected override void OnStarted()
    {
        if (!buttonObject) buttonObject = GameObject;
        if (!driveInMenuComp) driveInMenuComp = buttonObject!.GetComponent<DriveInMenuObjects>();
        // A button outside its own group would not lock itself, and a second tap would load twice.
        if (!allButtons.Contains(this)) allButtons.Add(this);
        if (GetComponent<Collider2D>() is not null) TouchableSetup.Check(this, buttonObject!);
    }

    protected override void OnFrame()
    {
        if (firstUpdate)
        {
            firstUpdate = false;
            if (buttonPress is null && RunningScenes.Contain(MenuSounds.instance)) buttonPress = MenuSounds.instance!.buttonPress;
        }
        if (pressed && (!checkForOtherTweenings || !IsGroupTweening()))
        {
            pressed = false;
            OnPressEnd();
        }
        if (drivingOutButtonsNow && !IsGroupTweening())
        {
            SetButtonsAccess(true);
            drivingOutButtonsNow = false;
            Act();
        }
    }

    public virtual void MouseDown(Vector3 InputPosition)
    {
        if (!isPressable()) return;
        var player = AudioPlayer.instance;
        if (RunningScenes.Contain(player) && buttonPress is not null) player!.PlayOneShot(buttonPress, 0f, 0f);
        if (InAirChecker.instance) InAirChecker.instance!.isTouchingUIElement = true;
        onButtonNow = true;
        Tween.Scale(Pressed, onMouseDownSize, onMouseDownAnimationDuration, Ease.OutBack);
    }

    public virtual void MouseDrag(Vector3 InputPosition) { }

    public virtual void MouseOver(Vector3 InputPosition) { }

    public virtual void MouseExit(Vector3 InputPosition)
    {
        onButtonNow = false;
        Tween.Scale(Pressed, normalSize, onMouseDownAnimationDuration, Ease.OutBack);
    }

    public virtual void MouseUp(Vector3 InputPosition)
    {
        if (!isPressable()) return;
        Tween.Scale(Pressed, normalSize, onMouseDownAnimationDuration, Ease.OutBack);
        if (InAirChecker.instance) InAirChecker.instance!.isTouchingUIElement = false;
        if (onButtonNow && (!needToCheckForCollider || ReleaseLandsOn(Pressed, InputPosition)))
        {
            SetButtonsAccess(false);
            pressed = true;
            // Only a counted release moves the menu's icons: a press that slid off leaves the screen as it was.
            if (changeMainMenuUIState.value.ValueOut(out var change)) ChangeMenuIconsAfter(change);
        }
        onButtonNow = false;
    }

    // Parameterless forms for event bindings in the scene data.
    public void MouseDown() => MouseDown(Vector3.Zero);
    public void MouseDrag() => MouseDrag(Vector3.Zero);
    public void MouseUp() => MouseUp(Vector3.Zero);
    public void MouseExit() => MouseExit(Vector3.Zero);

    /// <summary>Runs the press end on the next frame, as after a counted release, without sound, tween or lock.</summary>
    public void OnPressAction() => pressed = true;

    public void SetButtonsAccess(bool access)
    {
        for (int i = 0; i < allButtons.Count; i++)
            if (allButtons[i]) allButtons[i].pressable = access;
    }

    public virtual void OnPressEnd()
    {
        if (needToDriveOutButtons)
        {
            drivingOutButtonsNow = true;
            for (int i = 0; i < allButtons.Count; i++)
                if (allButtons[i] && allButtons[i].driveInMenuComp) allButtons[i].driveInMenuComp!.DriveOutScaleOut();
            return;
        }
        SetButtonsAccess(true);
        Act();
    }

    public virtual void LoadLevel()
    {
        NextLevelName.nextLevelName = levelName;
        if (RunningScenes.Contain(AudioPlayer.instance)) AudioPlayer.instance!.StopAllSounds();
        SceneLoads.Replace(needToGoToLoadingScreen ? SceneLoads.LoadingScene : levelName);
    }

    public virtual void LoadInSameScene()
    {
        for (int i = 0; i < allButtons.Count; i++)
            if (allButtons[i] && allButtons[i].driveInMenuComp) allButtons[i].driveInMenuComp!.Reset();
        SceneDivider.whichScreen = levelName;
    }

    GameObject Pressed => buttonObject ? buttonObject! : GameObject;

    void Act()
    {
        if (changeScene) LoadLevel();
        else LoadInSameScene();
    }

    static int menuIconChanges;

    /// <summary>
    /// Waits in game time, then changes the icons (they live on across scenes). A later change wins over
    /// one still waiting, and the icons show only in the menu they were asked for: a menu left meanwhile
    /// (for a scene, whose home button the padlock would cover) keeps them hidden.
    /// </summary>
    static async void ChangeMenuIconsAfter(MainMenuStateChange change)
    {
        if (Runtime.Current is not { } runtime) return;
        int asked = ++menuIconChanges;
        var menu = Loader.Instance;
        try
        {
            await runtime.Tasks.Delay(change.delay);
            if (asked != menuIconChanges) return;
            if (change.enabled && (!menu || !ReferenceEquals(Loader.Instance, menu))) return;
            Loader.EnableMainMenuUI(change.enabled);
        }
        catch (OperationCanceledException) { }
    }

    /// <summary>Whether any button of the group, its pressed object or its menu item is still moving.</summary>
    bool IsGroupTweening()
    {
        for (int i = 0; i < allButtons.Count; i++)
        {
            var b = allButtons[i];
            if (!b) continue;
            if (b.GameObject.ActiveInHierarchy && (Tween.IsTweening(b.GameObject) || Tween.IsTweening(b.buttonObject))) return true;
            if (b.driveInMenuComp && Tween.IsTweening(b.driveInMenuComp!.GameObject)) return true;
        }
        return false;
    }

    /// <summary>The release counts inside the 2D collider's bounds (else the 3D one's), at the bounds' own depth.</summary>
    public static bool ReleaseLandsOn(GameObject target, Vector3 screenPosition)
    {
        var cam = Camera.Main;
        if (cam is null) return false;
        Collider? collider = target.GetComponent<Collider2D>();
        collider ??= target.GetComponent<Collider3D>();
        if (collider is null) return false;
        var bounds = collider.Bounds;
        var point = cam.ScreenToWorldPoint(screenPosition) with { Z = bounds.Center.Z };
        return bounds.Contains(point);
    }
}
