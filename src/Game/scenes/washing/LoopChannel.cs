/// <summary>
/// The machine's and the containers' loops on the audio player's first loop channel: started only when
/// the channel does not already hold the clip, stopped only while it holds it, so one tool never cuts
/// another's loop.
/// </summary>
public static class LoopChannel
{
    public static void Start(AudioClip? clip)
    {
        var player = AudioPlayer.instance;
        if (clip is null || !player || player!.sfxLoopingPlayer.Clip == clip) return;
        player.PlaySfxLoop(clip, 0f);
        player.sfxLoopingPlayer.Loop = true;
    }

    public static void Stop(AudioClip? clip)
    {
        var player = AudioPlayer.instance;
        if (clip is null || !player || player!.sfxLoopingPlayer.Clip != clip) return;
        player.StopPlayingSfxLoop();
        player.sfxLoopingPlayer.Loop = false;
    }

    /// <summary>Stops the channel whatever it holds (the end of a machine step).</summary>
    public static void StopAny(AudioClip? clip)
    {
        var player = AudioPlayer.instance;
        if (clip is null || !player) return;
        player!.StopPlayingSfxLoop();
        player.sfxLoopingPlayer.Loop = false;
    }
}
