namespace Sudsy.Game.Tests.Scenes.Sink;

public class SinkHeldToolTests
{
    /// <summary>The tool and the character.</summary>
    public static TheoryData<string, int> HeldTools => new()
    {
        { "Soap", 1 }, { "Scissors", 2 }, { "Comb", 3 }, { "Toothbrush", 4 }, { "Toothpaste", 1 }, { "Tissue", 2 }, { "Cotton Pad", 3 },
    };

    /// <summary>
    /// A tool carried into every corner and edge of the screen stays whole on screen there, with all it shows (the
    /// scissors' upper blade, the tube's cap), and reaches it, never hidden under the home button: by its corner it stops
    /// below or beside it.
    /// </summary>
    [Theory]
    [MemberData(nameof(HeldTools))]
    public void A_tool_carried_into_the_screens_corners_and_edges_stays_whole_on_screen(string name, int character)
    {
        using var sink = new SinkPlayer(character);
        sink.Seconds(0.5f);
        MovableObject2D tool = name switch
        {
            "Tissue" => sink.TakeTissue(),
            "Cotton Pad" => sink.TakePad(),
            _ => ScenePlayer.Named<MovableObject2D>(name),
        };
        var finger = tool.Transform.Position;
        if (name is not ("Tissue" or "Cotton Pad")) sink.PickUp(name);
        sink.CarryIntoEveryCornerAndEdge(finger, () => ScenePlayer.ShownPictures(tool.GameObject), name, clearOf: [ScenePlayer.Find("ExitButton")]);
        sink.Lift();
    }
}
