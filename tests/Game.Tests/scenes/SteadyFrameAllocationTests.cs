using Sudsy.Content;

namespace Sudsy.Game.Tests.Scenes;

/// <summary>Once a scene has settled, its frames allocate nothing: no garbage, no collector pauses the child could feel.</summary>
public class SteadyFrameAllocationTests
{
    // Long enough for start-up routines, first tweens and lazily built caches to finish.
    const int WarmupFrames = 300;
    /// <summary>The ironing scene lays its batch out one garment every 2 s, so it settles after 8 s.</summary>
    const int IroningWarmupFrames = 600;
    const int MeasuredFrames = 120;

    /// <summary>Every care scene, each character in one of them, so rigs and scenes are covered without a full cross.</summary>
    public static TheoryData<string, int> CareScenesWithEachCharacter()
    {
        var rows = new TheoryData<string, int>();
        for (int i = 0; i < CareScenes.All.Length; i++) rows.Add(CareScenes.All[i].Name, i % 4 + 1);
        return rows;
    }

    [Theory]
    [InlineData("Start")]
    [InlineData("Menu")]
    [InlineData(KitTest2Scene.Name)]
    [InlineData("AnimationUiDemo")]
    [InlineData("TextTest")]
    [InlineData("RenderTest")]
    [InlineData("CharacterGallery")]
    [MemberData(nameof(CareScenesWithEachCharacter))]
    public void A_settled_scene_allocates_nothing_per_frame(string scene, int character = 1)
    {
        ContentCatalog.RegisterAll();
        int chosenBefore = NextLevelName.character;
        ContentCatalog.ChooseCharacter(character);
        long allocated;
        try
        {
            using var run = HeadlessRun.Start(scene);
            run.Frames(scene == CareScenes.Ironing.Name ? IroningWarmupFrames : WarmupFrames);
            long before = GC.GetAllocatedBytesForCurrentThread();
            run.Frames(MeasuredFrames);
            allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        }
        finally { ContentCatalog.ChooseCharacter(chosenBefore); }
        Assert.True(allocated == 0, $"{scene} allocated {allocated} bytes over {MeasuredFrames} frames ({allocated / MeasuredFrames} a frame).");
    }

    /// <summary>The bath opened in play mode, its toy waiting on the water and the boat on its shelf.</summary>
    [Fact]
    public void The_settled_bath_in_play_mode_allocates_nothing_per_frame()
    {
        NextLevelName.bathMode = true;
        try { A_settled_scene_allocates_nothing_per_frame(BathroomScene.Name, 2); }
        finally { NextLevelName.bathMode = false; }
    }
}
