namespace Sudsy.Game.Tests.Scenes;

/// <summary>Any care scene with a chosen character, for checks that go over every scene alike.</summary>
sealed class AnyScene(string scene, int character) : ScenePlayer(scene, character)
{
    /// <summary>Each of the scenes given with each of the four characters.</summary>
    public static TheoryData<string, int> WithEveryCharacter(params CareScene[] scenes)
    {
        var data = new TheoryData<string, int>();
        foreach (var scene in scenes)
            for (int character = 1; character <= 4; character++) data.Add(scene.Name, character);
        return data;
    }
}
