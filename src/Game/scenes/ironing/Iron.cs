/// <summary>
/// The iron: a tool that flies home when let go. While it is dragged its tip irons every garment of the
/// batch, and it steams and hisses only below world y 0 (over the table) while some garment is out of
/// the basket and not yet in its drawer.
/// </summary>
public class Iron : Returnable2DObject, TouchableInterface
{
    /// <summary>The iron steams only below this world height: over the table.</summary>
    public const float SteamLine = 0f;

    public AudioClip? gassSound;
    public List<IroningItem?> ironingItems = new();
    public GameObject? entryObject;
    public ParticleEmitter? gassParticles;

    protected override void OnStarted()
    {
        base.OnStarted();
        if (!gassParticles) return;
        gassParticles!.Play();
        gassParticles.EmissionEnabled = false;
    }

    public override void MouseDrag(Vector3 inputPosition)
    {
        base.MouseDrag(inputPosition);
        DoIroning();
    }

    public override void MouseUp(Vector3 inputPosition)
    {
        base.MouseUp(inputPosition);
        SteamOff();
    }

    public void DoIroning()
    {
        var tip = entryObject ? entryObject!.Transform.Position : Transform.Position;
        bool workLeft = false;
        foreach (var item in ironingItems)
        {
            if (!item) continue;
            item!.IronItem(tip);
            if (item.dressMover is { isInBin: false } mover && !mover.isInDresser) workLeft = true;
        }
        if (Transform.Position.Y < SteamLine && workLeft) SteamOn();
        else SteamOff();
    }

    void SteamOn()
    {
        if (gassParticles && !gassParticles!.EmissionEnabled) gassParticles.EmissionEnabled = true;
        var player = AudioPlayer.instance;
        if (!player || gassSound is null || ReferenceEquals(player!.sfxLoopingPlayer.Clip, gassSound)) return;
        player.PlaySfxLoop(gassSound, 0f);
        player.sfxLoopingPlayer.Loop = true;
    }

    void SteamOff()
    {
        if (gassParticles && gassParticles!.EmissionEnabled) gassParticles.EmissionEnabled = false;
        var player = AudioPlayer.instance;
        if (!player || gassSound is null || !ReferenceEquals(player!.sfxLoopingPlayer.Clip, gassSound)) return;
        player.StopPlayingSfxLoop();
        player.sfxLoopingPlayer.Loop = false;
    }
}
