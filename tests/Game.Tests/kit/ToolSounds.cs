using Sudsy.Content;

namespace Sudsy.Game.Tests.Kit;

/// <summary>An audio player and long pick-up and put-down clips (they stay in the channel's list while a test runs).</summary>
sealed class ToolSounds
{
    public readonly AudioPlayer Player = KitParts.AudioPlayerWithChannels();
    public readonly AudioClip PickUp = new("pick up", 30f);
    public readonly AudioClip PutDown = new("put down", 30f);

    public void GiveTo(MovableObject2D tool)
    {
        tool.pickUpItemSound = PickUp;
        tool.putDownItemSound = PutDown;
    }

    public int PutDowns => Plays(PutDown);

    public int PickUps => Plays(PickUp);

    public int Plays(AudioClip clip) => ChannelShots.Count(Player.sfxPlayer, clip);
}
