namespace Sudsy.Game.Tests.Kit;

static class ChannelShots
{
    /// <summary>How many one-shots of the clip the channel is playing now.</summary>
    public static int Count(AudioSource channel, AudioClip? clip)
    {
        int n = 0;
        for (int i = 0; i < channel.OneShotCount; i++) if (channel.GetOneShot(i).clip == clip) n++;
        return n;
    }
}
