/*
 * Checks that SafeRegex answers as the pattern does for ordinary input, and turns both null input
 * and a timeout into a plain non-match.
 */
namespace Sudsy.Engine.Tests.Data;

public class SafeRegexTests
{
    static readonly System.Text.RegularExpressions.Regex Mail = SafeRegex.Create(@"^[\w.-]+@([\w-]+\.)+[a-zA-Z]{2,4}$");

    [Theory]
    [InlineData("child@example.org", true)]
    [InlineData("not an address", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Matches_as_the_pattern_says(string? input, bool expected)
    {
        // Regex itself throws on null input; the wrapper has to answer false.
        Assert.Equal(expected, SafeRegex.IsMatch(Mail, input));
        Assert.Equal(expected, SafeRegex.Match(Mail, input).Success);
    }

    [Fact]
    public void A_match_that_runs_out_of_time_counts_as_no_match_and_is_logged()
    {
        var backtracking = SafeRegex.Create(@"^(\w+\s?)*$", timeout: TimeSpan.FromMilliseconds(20));
        // The nested quantifiers can split forty letters in exponentially many ways, and the final
        // "!" makes each attempt fail, so 20 ms run out.
        var input = new string('a', 40) + "!";
        using var log = new LogCapture();
        Assert.False(SafeRegex.IsMatch(backtracking, input));
        Assert.False(SafeRegex.Match(backtracking, input).Success);
        Assert.Equal(2, log.Messages.Count);
        Assert.Contains("ran out of time", log.Messages[0]);
        Assert.Equal(SafeRegex.DefaultTimeout, Mail.MatchTimeout);
    }
}
