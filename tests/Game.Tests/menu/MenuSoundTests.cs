using Sudsy.Content;

namespace Sudsy.Game.Tests.Menu;

/// <summary>
/// The menu's speaker button and music slider, played through the real menu: after every step of a sequence
/// the button's picture, the music and the effects agree, and the knob stands at the stored volume.
/// </summary>
public class MenuSoundTests
{
    /// <summary>
    /// Steps: "press" taps the speaker; "slide V" drags the knob to volume V; "away" leaves the menu for a
    /// scene and comes back to a new menu with the same audio player; "restart" starts the game again with
    /// only the stored preferences surviving.
    /// </summary>
    [Theory]
    [InlineData("press", false, 0f)]
    [InlineData("press, press", true, 1f)]
    [InlineData("press, slide 0.5", true, 0.5f)]
    [InlineData("press, slide 0.5, press", false, 0f)]
    [InlineData("press, slide 0.5, press, press", true, 0.5f)]
    [InlineData("slide 0", false, 0f)]
    [InlineData("slide 0, press", true, 1f)]
    [InlineData("slide 0.3, press, slide 0, slide 0.6", true, 0.6f)]
    [InlineData("slide 0.3, slide 0, press", true, 1f)]
    [InlineData("press, away", false, 0f)]
    [InlineData("press, away, press", true, 1f)]
    [InlineData("press, away, slide 0.4", true, 0.4f)]
    [InlineData("slide 0.4, press, restart", true, 0.4f)]
    [InlineData("slide 0, restart", false, 0f)]
    [InlineData("slide 0, restart, press", true, 1f)]
    [InlineData("slide 0, restart, slide 0.7", true, 0.7f)]
    public void The_speaker_the_music_and_the_effects_agree_after_every_step(string steps, bool on, float music)
    {
        using var stage = new MenuStage(MenuParts.MenuScene);
        stage.Settle();
        foreach (var step in steps.Split(", "))
        {
            Play(stage, step);
            AssertAgreement(step);
        }
        Assert.Equal(on, Toggle.spriteRenderer!.Sprite == Toggle.soundEnabled);
        Assert.Equal(music, AudioPlayer.instance!.GetMusicVolume(), 3);
    }

    static SoundDisabler Toggle => MenuStage.Get<SoundDisabler>("SoundToggle");

    static VolumeSlider Knob => MenuStage.Get<VolumeSlider>("VolumeKnob");

    static float KnobX(float volume)
    {
        float min = Knob.minSound.Transform.Position.X + 1f, max = Knob.maxSound.Transform.Position.X - 1f;
        return min + volume * (max - min);
    }

    static void Play(MenuStage stage, string step)
    {
        switch (step.Split(' '))
        {
            case ["press"]:
                stage.Tap("SoundToggle");
                break;
            case ["slide", var value]:
                float volume = float.Parse(value, System.Globalization.CultureInfo.InvariantCulture);
                var knob = Knob.Transform.Position;
                // Past the end for silence, as a finger pushes the knob against it.
                float x = volume == 0f ? KnobX(0f) - 2f : KnobX(volume);
                stage.Run.Drag(HeadlessRun.ScreenOf(knob), HeadlessRun.ScreenOf(knob with { X = x }), frames: 6);
                break;
            case ["away"]:
                stage.Run.Runtime.Scenes.LoadScene(CareScenes.Sink.Name);
                stage.Run.Frames(3);
                stage.Run.Runtime.Scenes.LoadScene(MenuParts.MenuScene);
                stage.Settle();
                break;
            case ["restart"]:
                EngineObject.Destroy(AudioPlayer.instance!.GameObject);
                stage.Run.Frame();
                Prefs.Reload();
                stage.Run.Runtime.Scenes.LoadScene(MenuParts.MenuScene);
                stage.Settle();
                break;
            default:
                throw new ArgumentException("unknown step " + step);
        }
    }

    static void AssertAgreement(string step)
    {
        var player = AudioPlayer.instance!;
        bool shownOn = Toggle.spriteRenderer!.Sprite == Toggle.soundEnabled;
        var channels = new[] { player.musicPlayer, player.sfxPlayer, player.sfxLoopingPlayer, player.voicePlayer, player.sfxLoopingPlayer2 };
        foreach (var channel in channels) Assert.True(channel.Volume > 0f == shownOn, $"after {step}: {channel.Name} at {channel.Volume} under the {(shownOn ? "on" : "off")} picture");
        Assert.Equal(shownOn, Toggle.enabledObj);
        float stored = MusicVolumePreference.Read(MusicVolumePreference.DefaultVolume);
        if (shownOn) Assert.Equal(stored, player.GetMusicVolume(), 3);
        Assert.Equal(KnobX(stored), Knob.Transform.Position.X, 3);
    }
}
