/*
 * Fixes the contract of the JSON helper that turns text into plain objects and back. Documents are
 * read into a small wrapper holding a list of games, which covers nested objects, lists, public
 * fields and a property at once. Unknown or missing members are tolerated, but malformed text or a
 * wrongly typed value must fail in one way.
 */
using Marrowind.Platform.Services;

namespace Marrowind.Tests.Services;

public sealed class JsonTests
{
    public sealed class Game
    {
        public string? GameId;
        public string? GameLink;
        public int Order;
        public string Label { get; set; } = "";
    }

    public sealed class Wrapper
    {
        public List<Game>? Items;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Public_fields_and_properties_round_trip(bool prettyPrint)
    {
        var feed = new Wrapper { Items = new() { new Game { GameId = "a", GameLink = "https://example.com/a", Order = 2, Label = "A" } } };

        string text = Json.ToJson(feed, prettyPrint);
        Wrapper? back = Json.FromJson<Wrapper>(text);

        Assert.Contains("\"GameLink\"", text);
        // A line break in the output is the sign of pretty printing, as none of the sample values
        // contains one.
        Assert.Equal(prettyPrint, text.Contains('\n'));
        Game game = Assert.Single(back!.Items!);
        Assert.Equal(("a", "https://example.com/a", 2, "A"), (game.GameId, game.GameLink, game.Order, game.Label));
    }

    [Fact]
    public void Names_match_exactly_missing_members_stay_default_and_extras_are_skipped()
    {
        // The lower-case "gamelink" must not fill GameLink, the nested "Unknown" object must be
        // skipped whole, and the empty second item must still produce a Game with default members.
        const string text = "{\"Items\":[{\"gamelink\":\"x\",\"GameId\":\"b\",\"Unknown\":{\"deep\":[1]}},{}],\"Extra\":5}";

        Wrapper? feed = Json.FromJson<Wrapper>(text);

        Assert.Equal(2, feed!.Items!.Count);
        Assert.Null(feed.Items[0].GameLink);
        Assert.Equal("b", feed.Items[0].GameId);
        Assert.Null(feed.Items[1].GameId);
        Assert.Equal(0, feed.Items[1].Order);
    }

    /// <summary>
    /// Besides broken syntax this covers valid JSON of the wrong shape, such as an array at the top
    /// or text for a number, and null input. The throwing and the Try form must agree on each case.
    /// </summary>
    [Theory]
    [InlineData("{")]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("[1, 2]")]
    [InlineData("{\"Items\": 7}")]
    [InlineData("{\"Items\": [{\"Order\": \"two\"}]}")]
    [InlineData(null)]
    public void Malformed_documents_raise_one_catchable_type(string? text)
    {
        Assert.Throws<JsonFormatException>(() => Json.FromJson<Wrapper>(text!));
        Assert.False(Json.TryFromJson<Wrapper>(text!, out _));
    }
}
