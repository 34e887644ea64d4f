/*
 * Pins how Json maps plain classes to text and back, with Entry and Queue as the shapes. FromJson
 * throws an error derived from JsonException when text does not map, whereas TryFromJson answers
 * false, hands back null and logs one message. LooseBool shows that a converter acts through the
 * options made by WithConverters and leaves the default reader strict.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Sudsy.Engine.Tests.Data;

public class JsonTests
{
    public sealed class Entry
    {
        public string Email = "";
        public bool Sending;
    }

    /// <summary>
    /// Mixes public fields with a property, so the written order covers both kinds. The initial 3
    /// and "none" differ from the type defaults, which lets a test tell a kept initial value from a
    /// zeroed one.
    /// </summary>
    public sealed class Queue
    {
        public int version = 3;
        public string Note { get; set; } = "none";
        public List<Entry> Emails = new();
    }

    [Fact]
    public void Plain_records_round_trip_compactly_in_declaration_order_with_public_fields()
    {
        // Note is assigned last but declared second, so the expected text proves that declaration
        // order decides, not assignment order.
        var q = new Queue { version = 4, Emails = [new Entry { Email = "a@b.org", Sending = true }], Note = "n" };
        var json = Json.ToJson(q);
        Assert.Equal("{\"version\":4,\"Note\":\"n\",\"Emails\":[{\"Email\":\"a@b.org\",\"Sending\":true}]}", json);
        var back = Json.FromJson<Queue>(json);
        Assert.Equal((4, "a@b.org", true, "n"), (back.version, back.Emails[0].Email, back.Emails[0].Sending, back.Note));
    }

    [Fact]
    public void Missing_members_keep_their_defaults_and_unknown_members_are_skipped()
    {
        var q = Json.FromJson<Queue>("{\"Emails\":[{\"Email\":\"x@y.org\"}],\"extra\":[1,{\"a\":2}]}");
        Assert.Equal(3, q.version);
        Assert.Equal("none", q.Note);
        Assert.False(q.Emails[0].Sending);
    }

    [Theory]
    [InlineData("")]
    [InlineData("{")]
    [InlineData("{\"version\":\"four\"}")]
    [InlineData("[1,2]")]
    [InlineData("null")]
    [InlineData("{\"version\":4} trailing")]
    public void Text_that_does_not_map_throws_a_catchable_error_and_try_answers_false(string text)
    {
        // The text "null" is valid JSON that System.Text.Json by itself turns into a null object;
        // here it has to throw like the rest.
        Assert.ThrowsAny<JsonException>(() => Json.FromJson<Queue>(text));
        using var log = new LogCapture();
        Assert.False(Json.TryFromJson<Queue>(text, out var q));
        Assert.Null(q);
        // The capture began after the throwing call, so this one message comes from TryFromJson.
        Assert.Single(log.Messages);
    }

    /// <summary>Reads a flag written either as a boolean or as 0/1.</summary>
    sealed class LooseBool : JsonConverter<bool>
    {
        /// <summary>
        /// Any nonzero integer reads as true, so 2 counts just as 1 does.
        /// </summary>
        public override bool Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
            => reader.TokenType == JsonTokenType.Number ? reader.GetInt32() != 0 : reader.GetBoolean();

        public override void Write(Utf8JsonWriter writer, bool value, JsonSerializerOptions options) => writer.WriteNumberValue(value ? 1 : 0);
    }

    [Fact]
    public void A_configured_reader_applies_custom_converters_without_changing_the_default()
    {
        var options = Json.WithConverters(new LooseBool());
        Assert.True(Json.FromJson<Entry>("{\"Sending\":1}", options).Sending);
        Assert.Equal("{\"Email\":\"\",\"Sending\":0}", Json.ToJson(new Entry(), options));
        Assert.ThrowsAny<JsonException>(() => Json.FromJson<Entry>("{\"Sending\":1}"));
    }
}
