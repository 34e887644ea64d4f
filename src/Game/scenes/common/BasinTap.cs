/// <summary>
/// A tap over a basin that the hands go under while it runs (the sink's, or the toilet's sink room's): the
/// water in the basin rises toward <see cref="maxWaterPos"/> while it runs and sinks toward
/// <see cref="minWaterPos"/> when it is shut, and the running water loops on the second loop channel.
/// </summary>
public abstract class BasinTap : WaterTap
{
    public GameObject? waterInTheSink;
    /// <summary>World y of the water surface when full and when empty.</summary>
    public float maxYWaterPos, minYWaterPos;
    public Vector3 maxWaterPos, minWaterPos;
    /// <summary>World units per second of the water surface.</summary>
    public float waterMoveSpeed = 0.09f;

    protected BasinTap(float secondsBetweenRipples) : base(secondsBetweenRipples) { }

    public bool IsOpen => opened;

    /// <summary>The full and empty surface stand where the water is, at the two heights.</summary>
    protected void PlaceWaterLevels()
    {
        if (!waterInTheSink) return;
        var surface = waterInTheSink!.Transform.Position;
        maxWaterPos = surface with { Y = maxYWaterPos };
        minWaterPos = surface with { Y = minYWaterPos };
    }

    /// <summary>One frame of the water's rise or fall, and its sound: looping while open, stopped when shut.</summary>
    protected void MoveWater()
    {
        if (waterInTheSink)
        {
            var surface = waterInTheSink!.Transform;
            var target = opened ? maxWaterPos : minWaterPos;
            if (surface.Position != target) surface.Position = Vectors.MoveTowards(surface.Position, target, waterMoveSpeed * Time.DeltaTime);
        }
        var player = AudioPlayer.instance ? AudioPlayer.instance : null;
        if (player is null || waterRunning is null) return;
        var loop = player.sfxLoopingPlayer2;
        if (opened && loop.Clip != waterRunning) player.PlaySfxLoop2(waterRunning, 0f);
        else if (!opened && loop.Clip == waterRunning) SilenceWater(player);
    }

    /// <summary>Stops the running water's loop now, wherever the tap stands.</summary>
    protected void SilenceWater()
    {
        var player = AudioPlayer.instance ? AudioPlayer.instance : null;
        if (player is not null && waterRunning is not null && player.sfxLoopingPlayer2.Clip == waterRunning) SilenceWater(player);
    }

    static void SilenceWater(AudioPlayer player)
    {
        player.StopPlayingSfxLoop2();
        player.sfxLoopingPlayer2.Loop = false;
    }
}
