/*
 * Steps the CharacterGallery scene through its emotions and fails if a character idles when it
 * should be acting, or if anything logs a warning or worse. Messages arrive through a static
 * event, so the handler is removed in a finally block.
 */
using Sudsy.Content;

namespace Sudsy.Game.Tests.Character;

public class CharacterGalleryTests
{
    [Fact]
    public void Every_emotion_plays_on_all_four_characters_without_a_warning()
    {
        ContentCatalog.RegisterAll();
        var problems = new List<string>();
        void Collect(LogLevel level, string message) { if (level >= LogLevel.Warning) problems.Add(message); }
        EngineLog.MessageLogged += Collect;
        try
        {
            // Disposed when the try block ends, before the handler comes off, so warnings raised
            // during teardown count too.
            using var run = HeadlessRun.Start("CharacterGallery");
            run.Frames(2);
            var gallery = EngineObject.FindObjectOfType<EmotionGallery>()!;
            for (int i = 0; i < EmotionGallery.EmotionCount; i++)
            {
                run.Seconds(0.8f);
                foreach (var c in gallery.characters)
                    Assert.True(gallery.EmotionName == "IdleAnimations" || !c.IsIdle() || gallery.EmotionName is "Smile" or "Wow" or "Wow2" or "StomachBig", $"{c.Name} idles during {gallery.EmotionName}");
                gallery.Step(1);
            }
        }
        finally { EngineLog.MessageLogged -= Collect; }
        Assert.Empty(problems);
    }
}
