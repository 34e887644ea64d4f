using System.Collections;

/// <summary>
/// A dye ball. It follows the finger, spinning, and in every frame it is moved it shows and sprays dye;
/// resting, it shrinks away and stops. Dye stays only where it lands on a dye target; the first ball to
/// reach every target meets the dye goal, with a smile. A new ball follows the box's finger until it is
/// pressed itself. Only the box's current ball moves: a ball told to die stops for good and goes once its
/// last drop has faded.
/// </summary>
public class SkinDye : AdvancedComponent, TouchableInterface, KeepsClearWhileHeld
{
    const int SortingOrder = 200;
    const float EmitterZ = 10f;
    const float Crossfade = 0.2f;

    public GameObject? dyeTemplate;
    public ParticleEmitter? dyeParticleSystem;
    public GameObject? dyeInstance;
    public SpriteRenderer? spriteRenderer;
    public GameObject[] targetObjects = [];
    public bool[] isTargetObjectsDyed = [];
    public bool inAirNow;
    public bool lastFrameWasDyed;
    public bool needToRotate = true;
    /// <summary>Degrees a frame.</summary>
    public float rotationSpeed = 20f;
    public Vector3 inputPosition;
    public Vector3 tmpPosition;
    public float x, y, z;
    public float xOffsetOnMouseDrag;
    public float yOffsetOnMouseDrag;
    public Vector3 minXYZ;
    public Vector3 maxXYZ;
    public bool showedUp = true;
    /// <summary>Seconds of the show and hide tweens.</summary>
    public float duration = 0.2f;
    /// <summary>The corner buttons the carried ball stays clear of, so that none hides it.</summary>
    public GameObject[] heldClearOf = [];
    GameObject[] KeepsClearWhileHeld.HeldClearOf { set => heldClearOf = value; }

    bool pressedItself;
    bool dying;
    Particle[] particles = [];
    readonly List<Collider2D?> targetColliders = new(8);

    protected override void OnStarted()
    {
        spriteRenderer = GetComponent<SpriteRenderer>();
        if (spriteRenderer is not null) spriteRenderer.SortingOrder = SortingOrder;
        if (dyeTemplate)
        {
            var p = Transform.Position;
            dyeInstance = Instantiate(dyeTemplate!, new Vector3(p.X, p.Y, EmitterZ), Transform.Rotation);
            dyeInstance.Transform.SetParent(Transform, true);
            dyeParticleSystem = dyeInstance.GetComponent<ParticleEmitter>();
            if (dyeParticleSystem is not null)
            {
                dyeParticleSystem.EmissionEnabled = false;
                particles = new Particle[dyeParticleSystem.MaxParticles];
            }
        }
        ShowDown();
        isTargetObjectsDyed = new bool[targetObjects.Length];
        targetColliders.Clear();
        foreach (var target in targetObjects) targetColliders.Add(target ? target.GetComponent<Collider2D>() : null);
        if (spriteRenderer is not null) spriteRenderer.Enabled = false;
    }

    bool IsTheBoxsBall => SkinDyes.instance && SkinDyes.instance!.dyeBallInstance == GameObject;

    protected override void OnFrame()
    {
        if (needToRotate) Transform.Rotate(new Vector3(0f, 0f, rotationSpeed));
        if (!dying && IsTheBoxsBall && Input.PrimaryHeld)
        {
            PositionChange(pressedItself ? inputPosition : SkinDyes.instance!.inputPosition);
            Transform.Position = tmpPosition;
            if (dyeInstance) dyeInstance!.Transform.Position = new Vector3(tmpPosition.X, tmpPosition.Y, EmitterZ);
            inAirNow = true;
        }
        if (AllTargetsDyed() && !lastFrameWasDyed && !DressStates.instance!.dyed)
        {
            DressStates.instance.dyed = true;
            lastFrameWasDyed = true;
            if (CharacterAnimationManager.instance) CharacterAnimationManager.instance!.MakeSmile(Crossfade, true);
        }
    }

    bool AllTargetsDyed()
    {
        for (int i = 0; i < isTargetObjectsDyed.Length; i++)
            if (!isTargetObjectsDyed[i]) return false;
        return true;
    }

    protected override void OnLateFrame()
    {
        if (inAirNow && !dying)
        {
            if (spriteRenderer && !spriteRenderer!.Enabled) spriteRenderer.Enabled = true;
            Emit(true);
            ShowUp();
        }
        else
        {
            Emit(false);
            ShowDown();
        }
        CheckForBody();
        inAirNow = false;
    }

    public void MouseDown(Vector3 inputPosition)
    {
        pressedItself = true;
        this.inputPosition = inputPosition;
    }

    public void MouseDrag(Vector3 inputPosition) => this.inputPosition = inputPosition;
    public void MouseUp(Vector3 inputPosition) => this.inputPosition = inputPosition;
    public void MouseOver(Vector3 inputPosition) { }
    public void MouseExit(Vector3 inputPosition) { }

    public void ShowUp()
    {
        if (showedUp) return;
        showedUp = true;
        Tween.Scale(GameObject, Vector3.One, duration, Ease.OutBack);
    }

    public void ShowDown()
    {
        if (!showedUp) return;
        showedUp = false;
        Tween.Scale(GameObject, new Vector3(0f, 0f, 1f), duration, Ease.InBack);
    }

    /// <summary>Dye lying outside every target vanishes at once; a target touched by dye counts as dyed.</summary>
    public void CheckForBody()
    {
        var emitter = dyeParticleSystem;
        if (emitter is null || emitter.ParticleCount == 0) return;
        if (particles.Length < emitter.MaxParticles) particles = new Particle[emitter.MaxParticles];
        int n = emitter.GetParticles(particles);
        for (int i = 0; i < n; i++)
        {
            var at = new Vector2(particles[i].Position.X, particles[i].Position.Y);
            bool inside = false;
            for (int t = 0; t < targetColliders.Count; t++)
            {
                var box = targetColliders[t];
                if (box is null || !box.Bounds.Contains2D(at)) continue;
                isTargetObjectsDyed[t] = true;
                inside = true;
            }
            if (!inside) particles[i].RemainingLifetime = 0f;
        }
        emitter.SetParticles(particles, n);
    }

    /// <summary>The finger's world point at the ball's depth, shifted by the drag offsets, kept on screen and clear of the corner buttons.</summary>
    public void PositionChange(Vector3 inputPosition)
    {
        var cam = Camera.Main;
        if (cam is null) return;
        x = inputPosition.X;
        y = inputPosition.Y;
        z = Transform.Position.Z - cam.Transform.Position.Z;
        tmpPosition = FingerPoint.InWorld(cam, new Vector3(x, y, z), xOffsetOnMouseDrag, yOffsetOnMouseDrag, Transform.Position.Z, out minXYZ, out var max);
        maxXYZ = new Vector3(max, minXYZ.Z);
        // The round ball whole on screen at its shown size (scale 1), however far it has grown in or turned.
        var ball = spriteRenderer?.Sprite?.LocalBounds;
        tmpPosition = ball is { } shown ? FingerPoint.KeptWhole(tmpPosition, shown with { Center = Transform.Position + shown.Center }, Transform.Position, minXYZ, max, heldClearOf)
            : FingerPoint.KeptOnScreen(tmpPosition, minXYZ, max);
    }

    public void Die()
    {
        dying = true;
        Emit(false);
        ShowDown();
        inAirNow = false;
        StartRoutine(DieAfter(dyeParticleSystem is null ? 0f : LongestRemainingLifetime(dyeParticleSystem)));
    }

    public IEnumerator DieAfter(float time)
    {
        yield return new WaitForSeconds(time);
        Destroy(GameObject);
    }

    public static float LongestRemainingLifetime(ParticleEmitter emitter)
    {
        float longest = 0f;
        foreach (var particle in emitter.Particles) longest = MathF.Max(longest, particle.RemainingLifetime);
        return longest;
    }

    void Emit(bool on)
    {
        if (dyeParticleSystem is not null && dyeParticleSystem.EmissionEnabled != on) dyeParticleSystem.EmissionEnabled = on;
    }
}
