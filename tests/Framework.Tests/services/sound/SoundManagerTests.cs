/*
 * Tests how SoundManager finds the clip for a name, and what becomes of a sound whose name yields
 * none. The entries given to SoundStage.Start compete with the templates it registers, and the
 * rows of the first test cover their order of precedence.
 */
using Quillo.Services.Sound;

namespace Sudsy.Framework.Tests.Services.Sound;

public class SoundManagerTests
{
    [Theory]
    [InlineData("Entry", "A")]
    [InlineData("FileEntry", "FromFile")]
    [InlineData("Both", "A")]
    [InlineData("Neither", null)]
    [InlineData("Twice", "B")]
    [InlineData("FileClip", "FromFile")]
    [InlineData("NoSource", null)]
    [InlineData("Missing", null)]
    [InlineData("", null)]
    public void A_name_resolves_to_its_entrys_clip_else_its_file_else_the_audio_template_of_its_own_name(string name, string? clip)
    {
        using var run = HeadlessRun.Start();
        using var log = new LogCapture(LogLevel.Debug);
        // "Neither" has an entry without clip or file and resolves to nothing, although a template
        // of that name holds a clip: an entry blocks the fallback. For "Twice" the later entry
        // wins.
        var manager = SoundStage.Start(
            SoundStage.Entry("Entry", SoundStage.A),
            SoundStage.Entry("FileEntry", file: "FileClip"),
            SoundStage.Entry("Both", SoundStage.A, "FileClip"),
            SoundStage.Entry("Neither"),
            SoundStage.Entry("Twice", SoundStage.A),
            SoundStage.Entry("Twice", SoundStage.B));
        Assert.Equal(clip, manager.GetAudioClip(name)?.Name);
        // Asked a second time to show that the warning is given once for the name and not once per
        // call.
        manager.GetAudioClip(name);
        Assert.Equal(clip is null ? 1 : 0, log.At(LogLevel.Warning).Count(m => m.Contains("has no clip")));
    }

    [Fact]
    public void Entries_added_after_creation_are_not_seen_and_a_sound_type_holds_the_enum_key()
    {
        using var run = HeadlessRun.Start();
        var manager = SoundStage.Start();
        // Replaces the array after activation, when the manager has already taken in its entries.
        manager.m_NullSounds = [SoundStage.Entry("Late", SoundStage.A)];
        Assert.Null(manager.GetAudioClip("Late"));
        // The key is the enum's full type name, an underscore and the member name, so moving or
        // renaming the enum changes it.
        Assert.Equal("Quillo.Services.Sound.NullSounds_Null", new SoundType(NullSounds.Null).GetValue());
    }

    [Fact]
    public void A_name_without_a_clip_ends_its_sound_object_on_its_first_frame()
    {
        using var run = HeadlessRun.Start();
        var manager = SoundStage.Start();
        var at = new GameObject("dialog").Transform;
        var element = manager.CreateAudioElement("Missing", at, null);
        // The object is created even for an unknown name, so the caller gets an element back; the
        // following frames end and remove it.
        Assert.NotNull(at.Find("Audio_Missing"));
        run.Frames(2);
        Assert.True(element.IsFinished());
        Assert.Equal(0, at.ChildCount);
    }
}
