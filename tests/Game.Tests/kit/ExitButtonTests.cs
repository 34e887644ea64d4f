using Sudsy.Content;
using Sudsy.Game.Tests.Menu;

namespace Sudsy.Game.Tests.Kit;

/// <summary>
/// Every care scene's home button takes touches but holds up nothing: a tool falling onto it drops past it,
/// and a tap on it still takes the child home.
/// </summary>
public class ExitButtonTests
{
    public static TheoryData<string> Scenes() => new(CareScenes.All.Select(s => s.Name));

    [Theory]
    [MemberData(nameof(Scenes))]
    public void A_tool_falls_past_the_home_button_and_a_tap_on_it_goes_home(string scene)
    {
        using var stage = new MenuStage(scene);
        NextLevelName.character = 1;
        stage.Run.Seconds(1.5f);
        var exit = ExitButton.instance!;
        var button = exit.Transform.Position;
        float buttonBottom = button.Y - exit.GetComponent<BoxCollider2D>()!.Size.Y * 0.5f * exit.Transform.LossyScale.Y;

        // A tool let go just above the button, falling as a dropped tool does.
        var tool = new GameObject("FallingTool") { Layer = GameLayers.Resting };
        tool.Transform.Position = button + new Vector3(0f, 1.5f, 0f);
        tool.AddComponent<BoxCollider2D>().Size = new Vector2(1f, 1f);
        tool.AddComponent<Rigidbody2D>();
        stage.Run.Seconds(1f);
        Assert.True(tool.Transform.Position.Y + 0.5f < buttonBottom, $"the tool rests at {tool.Transform.Position} on the button at {button}");

        stage.Tap("ExitButton");
        Assert.True(stage.Until(() => stage.SceneName == MenuParts.MenuScene, 3f), "the tap takes the child home");
    }
}
