/*
 * Checks that CharacterRigFile.Parse copes with damaged JSON: a bad part is dropped with a message
 * naming the character and part while its neighbours survive, and an unreadable or wrongly shaped
 * document gives an empty result, not an exception.
 */
using Sudsy.Content;

namespace Sudsy.Game.Tests.Character;

public class CharacterRigFileTests
{
    const string GoodPart = """{ "file": "boy/body.svg", "order": 3, "size": [10, 20], "pivot": [5, 10], "world": [0, 1] }""";

    /// <summary>
    /// The rows are a fractional order, a size with one number, a null file and a missing file.
    /// </summary>
    [Theory]
    [InlineData("""{ "file": "boy/head.svg", "order": 1.5, "size": [1, 1], "pivot": [0, 0], "world": [0, 0] }""")]
    [InlineData("""{ "file": "boy/head.svg", "order": 1, "size": [1], "pivot": [0, 0], "world": [0, 0] }""")]
    [InlineData("""{ "file": null, "order": 1, "size": [1, 1], "pivot": [0, 0], "world": [0, 0] }""")]
    [InlineData("""{ "order": 1, "size": [1, 1], "pivot": [0, 0], "world": [0, 0] }""")]
    public void A_malformed_part_is_left_out_and_the_rest_of_the_character_kept(string badPart)
    {
        using var messages = new LogCapture();
        var rig = CharacterRigFile.Parse($$"""{ "characters": { "boy": { "body": {{GoodPart}}, "head": {{badPart}} } } }""");

        var boy = rig["boy"];
        Assert.Equal(3, boy["body"].Order);
        Assert.False(boy.ContainsKey("head"));
        Assert.True(messages.Contains("boy/head"));
    }

    [Theory]
    [InlineData("not json")]
    [InlineData("""{ "people": {} }""")]
    [InlineData("""{ "characters": [] }""")]
    public void A_malformed_document_gives_no_characters(string json) => Assert.Empty(CharacterRigFile.Parse(json));
}
