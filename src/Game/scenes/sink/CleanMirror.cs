using System.Collections;

/// <summary>
/// The steam on the mirror and over the whole view. The tap switches it on after six seconds of running water;
/// it fades in (then the tap closes), and every finger on the screen wipes it through the <see cref="SteamMask"/>.
/// Once at least <see cref="percentageCleaned"/> of the mask's sample grid is clear at a lift, or after
/// <see cref="timeToShowMirror"/> seconds, it fades out and switches itself off. Fingers are read from the touch
/// dispatcher only; the touch proxy on the mirror stays so that a finger on it counts as holding something.
/// </summary>
public class CleanMirror : AdvancedComponent, TouchableInterface
{
    public const string AlphaTextureProperty = "_AlphaTex";
    const float BrushingStopDelay = 0.1f;

    public bool needToPlayBrushingSound = true;
    public float brushingSoundLastTime;
    public AudioClip? brushingSound;
    /// <summary>Side of the mask in pixels.</summary>
    public int maskSize = 256;
    /// <summary>Eraser radius as a share of the screen's height.</summary>
    public float eraserRadius = 0.07f;
    /// <summary>Extra erasers that fill the line between two placements, so fast strokes leave no holes.</summary>
    public int secondaryCleanerCount = 4;
    public int xRayCount = 4, yRayCount = 4;
    public int howManyCleaned;
    public float percentageCleaned = 0.8f;
    /// <summary>Seconds between two eraser placements while a finger moves.</summary>
    public float timeIntervalForCleaning = 0.1f;
    public float timerIntervalForCleaning;
    public Vector2 lastPosition;
    public bool hasLastPosition;
    public Vector2 oldMouse;
    /// <summary>The screen-wide steam, a square of the screen's height centred on the camera.</summary>
    public SpriteRenderer? steamOverlay;
    /// <summary>The overlay's alpha at full steam, so the room shows through it.</summary>
    public float overlayOpacity = 1f;
    public float fadeTime = 1.5f;
    public float fadeTimer, fadeValue;
    public bool nowFading, needFadeIn, needFadeOut;
    /// <summary>Seconds the steam may stay before it leaves by itself.</summary>
    public float timeToShowMirror = 30f;
    public float timerToShowMirror;

    SpriteRenderer? steam;
    SteamMask? mask;

    public SteamMask? Mask => mask;

    protected override void OnCreated()
    {
        steam = GetComponent<SpriteRenderer>();
        mask = new SteamMask(maskSize);
        if (brushingSound is null) EngineLog.Warning("No Sound");
        if (GetComponent<Touch>() is null) EngineLog.Warning("TOUCHABLEINTERFACE: " + Name);
        if (steamOverlay) steamOverlay!.Sprite = Sprite.Create(mask.Texture, mask.Size);
    }

    protected override void OnStarted() => FitToScreen();

    /// <summary>Maps the mirror's steam onto its part of the mask, and spreads the overlay over the mask's square.</summary>
    void FitToScreen()
    {
        var cam = Camera.Main;
        if (cam is null) return;
        float w = Screen.Width, h = Screen.Height;
        if (steam is not null)
        {
            var bounds = steam.Bounds;
            var low = SteamMask.FromScreen(cam.WorldToScreenPoint(bounds.Min).XY(), w, h);
            var high = SteamMask.FromScreen(cam.WorldToScreenPoint(bounds.Max).XY(), w, h);
            var material = steam.Material;
            material.SetTexture(AlphaTextureProperty, mask!.Texture);
            material.SetTextureOffset(AlphaTextureProperty, low);
            material.SetTextureScale(AlphaTextureProperty, high - low);
        }
        if (!steamOverlay) return;
        float side = 2f * cam.OrthographicSize;
        var centre = cam.Transform.Position;
        steamOverlay!.Transform.Position = new Vector3(centre.X, centre.Y, steamOverlay.Transform.Position.Z);
        steamOverlay.Transform.LocalScale = new Vector3(side, side, 1f);
    }

    /// <summary>Each time the tap switches the steam on from off: a fresh mask, fading in from nothing.</summary>
    protected override void OnActivated()
    {
        mask?.Reset();
        fadeTimer = 0f;
        SetAlpha(0f);
        needFadeIn = true;
        needFadeOut = false;
        timerToShowMirror = 0f;
        if (steamOverlay) steamOverlay!.GameObject.SetActive(true);
    }

    protected override void OnFrame()
    {
        PollFingers();
        if (needFadeIn) FadeIn();
        if (needFadeOut) FadeOut();
        if (!steamOverlay || !steamOverlay!.GameObject.ActiveSelf) return;
        timerToShowMirror += Time.DeltaTime;
        if (timerToShowMirror > timeToShowMirror) StartFadeOut();
    }

    void PollFingers()
    {
        var touches = MultiTouch.instance;
        if (!touches) return;
        var list = touches!.currentTouches;
        for (int i = 0; i < list.Count; i++)
        {
            var touch = list[i];
            var at = new Vector3(touch.Position, 0f);
            switch (touch.Phase)
            {
                case TouchPhase.Began: CleanSpot(at, false); break;
                case TouchPhase.Moved:
                case TouchPhase.Stationary: Wipe(at); break;
                default: Lift(); break;
            }
        }
    }

    /// <summary>Puts the eraser under the finger; with the secondary erasers the line from the last one fills too.</summary>
    void CleanSpot(Vector3 screen, bool withSecondary)
    {
        if (mask is null) return;
        var at = SteamMask.FromScreen(screen.XY(), Screen.Width, Screen.Height);
        if (withSecondary && hasLastPosition && secondaryCleanerCount > 0 && Vector2.Distance(at, lastPosition) >= 0.00001f)
            for (int k = 1; k <= secondaryCleanerCount; k++) mask.Erase(lastPosition + (at - lastPosition) * k / secondaryCleanerCount, eraserRadius);
        else mask.Erase(at, eraserRadius);
        lastPosition = at;
        hasLastPosition = true;
    }

    void Wipe(Vector3 screen)
    {
        timerIntervalForCleaning += Time.DeltaTime;
        if (timerIntervalForCleaning >= timeIntervalForCleaning)
        {
            timerIntervalForCleaning = 0f;
            CleanSpot(screen, true);
        }
        var here = screen.XY();
        if (here == oldMouse || needFadeOut) StopBrushingSound();
        else if (AudioPlayer.instance && !AudioPlayer.instance!.sfxLoopingPlayer.IsPlaying)
        {
            StopRoutine(nameof(StopBrushingSoundAfter));
            StartBrushingSound();
        }
        oldMouse = here;
    }

    void Lift()
    {
        timerIntervalForCleaning = 0f;
        hasLastPosition = false;
        CheckPixels();
        StopBrushingSound();
    }

    /// <summary>Counted at a lift only, on the sparse grid; a fade still running defers the verdict to the next lift.</summary>
    public void CheckPixels()
    {
        if (mask is null) return;
        howManyCleaned = mask.CountCleared(xRayCount, yRayCount);
        if (howManyCleaned >= xRayCount * yRayCount * percentageCleaned && !nowFading) StartFadeOut();
    }

    void StartFadeOut()
    {
        timerToShowMirror = 0f;
        needFadeOut = true;
        fadeTimer = 0f;
        SetAlpha(1f);
        needFadeIn = false;
    }

    void FadeIn()
    {
        fadeTimer = MathF.Min(fadeTimer + Time.DeltaTime, fadeTime);
        SetAlpha(fadeTime > 0f ? fadeTimer / fadeTime : 1f);
        nowFading = true;
        if (fadeValue < 1f) return;
        fadeTimer = 0f;
        nowFading = false;
        needFadeIn = false;
        var tap = SinkTap.instance;
        if (!tap) return;
        tap!.Close();
        tap.mirrorEffectTimer = 0f;
    }

    void FadeOut()
    {
        fadeTimer = MathF.Min(fadeTimer + Time.DeltaTime, fadeTime);
        SetAlpha(fadeTime > 0f ? 1f - fadeTimer / fadeTime : 0f);
        nowFading = true;
        if (fadeValue > 0f) return;
        needFadeOut = false;
        fadeTimer = 0f;
        nowFading = false;
        hasLastPosition = false;
        StopBrushingSound();
        if (steamOverlay) steamOverlay!.GameObject.SetActive(false);
        GameObject.SetActive(false);
    }

    /// <summary>A pending stop dies with the object, so the loop stops at once when the steam switches off.</summary>
    protected override void OnDeactivated()
    {
        if (!CanPlay(out var player) || player!.sfxLoopingPlayer.Clip != brushingSound) return;
        brushingSoundLastTime = player.sfxLoopingPlayer.Time;
        player.StopPlayingSfxLoop();
        player.sfxLoopingPlayer.Loop = false;
    }

    void SetAlpha(float alpha)
    {
        fadeValue = alpha;
        if (steam is not null) steam.Color = new Color(1f, 1f, 1f, alpha);
        if (steamOverlay) steamOverlay!.Color = new Color(1f, 1f, 1f, alpha * overlayOpacity);
    }

    // ---- wiping sound --------------------------------------------------------------------------------
    bool CanPlay(out AudioPlayer? player)
    {
        player = AudioPlayer.instance;
        return player && brushingSound is not null && needToPlayBrushingSound;
    }

    void StartBrushingSound()
    {
        if (!CanPlay(out var player) || player!.sfxLoopingPlayer.Clip == brushingSound) return;
        player.PlaySfxLoop(brushingSound, 0f);
        player.sfxLoopingPlayer.Time = brushingSoundLastTime;
        player.sfxLoopingPlayer.Loop = true;
    }

    void StopBrushingSound()
    {
        if (CanPlay(out var player) && player!.sfxLoopingPlayer.Clip == brushingSound && GameObject.ActiveInHierarchy)
            StartRoutine(StopBrushingSoundAfter(BrushingStopDelay));
    }

    public IEnumerator StopBrushingSoundAfter(float delay)
    {
        yield return new WaitForSeconds(delay);
        if (!CanPlay(out var player) || player!.sfxLoopingPlayer.Clip != brushingSound) yield break;
        brushingSoundLastTime = player.sfxLoopingPlayer.Time;
        player.StopPlayingSfxLoop();
        player.sfxLoopingPlayer.Loop = false;
    }

    // The proxy's callbacks are left empty on purpose: the fingers are polled above, once each.
    public void MouseDown(Vector3 InputPosition) { }
    public void MouseDrag(Vector3 InputPosition) { }
    public void MouseUp(Vector3 InputPosition) { }
    public void MouseOver(Vector3 InputPosition) { }
    public void MouseExit(Vector3 InputPosition) { }
}
