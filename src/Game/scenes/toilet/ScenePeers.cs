/// <summary>
/// The scene-wide pieces the toilet scene's components answer to, each found after a presence test, so a
/// room built without one of them (a test stage, a scene without a character) skips that step instead of
/// failing every frame. Cheap enough for per-frame code: no lookups, no allocations.
/// </summary>
public static class ScenePeers
{
    public static CharacterAnimationManager? Emotions => CharacterAnimationManager.instance ? CharacterAnimationManager.instance : null;

    public static AudioPlayer? Player => AudioPlayer.instance ? AudioPlayer.instance : null;

    public static SceneSounds? Bank => SceneSounds.instance ? SceneSounds.instance : null;

    public static CurrentToiletState? Progress => CurrentToiletState.instance ? CurrentToiletState.instance : null;

    /// <summary>A finger holds a touchable object; without the checker nothing is held.</summary>
    public static bool FingerHolds => InAirChecker.instance && InAirChecker.instance!.isTouchingSomethingNow;

    /// <summary>The toilet has been used: the stomach is empty, so paper, flush, spray and washing count.</summary>
    public static bool ToiletUsed => Progress is { state: CurrentToiletState.stateEnum.Paper };

    /// <summary>A one-shot on the first effects channel at pitch 1, when the player and the clip exist.</summary>
    public static void PlayOneShot(AudioClip? clip)
    {
        if (clip is not null && Player is { } player) player.PlayOneShot(clip, 0f);
    }
}
