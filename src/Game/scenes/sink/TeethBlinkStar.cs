using System.Collections;

/// <summary>A sparkle over clean teeth: it pops up after its delay with a twinkle, shines, shrinks and switches itself off, spinning all the while.</summary>
public class TeethBlinkStar : AdvancedComponent
{
    public AudioClip? teethBlink;
    public float delayStartAfter;
    public float timeToScaleUp = 0.3f;
    public Vector3 maximumScale = Vector3.One;
    public float timeToShow = 0.4f;
    public float timeToScaleDown = 0.3f;
    public Vector3 minimumScale = new(0f, 0f, 1f);
    /// <summary>Degrees a second about the star's own z axis.</summary>
    public float rotationSpeed = 4f;

    protected override void OnActivated()
    {
        Transform.LocalScale = new Vector3(0f, 0f, 1f);
        StartRoutine(Blink());
    }

    public IEnumerator Blink()
    {
        yield return new WaitForSeconds(delayStartAfter);
        Tween.Scale(GameObject, maximumScale, timeToScaleUp, Ease.OutBack);
        if (AudioPlayer.instance && teethBlink is not null) AudioPlayer.instance!.PlayOneShot(teethBlink, 0f);
        yield return new WaitForSeconds(timeToScaleUp + timeToShow);
        Tween.Scale(GameObject, minimumScale, timeToScaleDown, Ease.OutBack);
        yield return new WaitForSeconds(timeToScaleDown);
        GameObject.SetActive(false);
    }

    protected override void OnFrame()
    {
        var e = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = e with { Z = e.Z + rotationSpeed * Time.DeltaTime };
    }
}
