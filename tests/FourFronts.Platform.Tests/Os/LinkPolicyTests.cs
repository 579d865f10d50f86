/*
 * Checks LinkPolicy.Accept from both sides: http, https and mailto links come back as an escaped
 * string, while the refused inputs give null, so a caller has to test the result before using it.
 */
using FourFronts.Platform.Os;

namespace FourFronts.Platform.Tests.Os;

public sealed class LinkPolicyTests
{
    /// <summary>
    /// The outer spaces are trimmed, an inner one becomes %20, and a bare host gains its closing
    /// slash.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/game", "https://example.org/game")]
    [InlineData("http://example.org", "http://example.org/")]
    [InlineData(" https://example.org/a b ", "https://example.org/a%20b")]
    [InlineData("mailto:help@example.org?subject=Bug report&body=Hi", "mailto:help@example.org?subject=Bug%20report&body=Hi")]
    public void Web_and_mail_links_are_passed_on_escaped(string link, string passed)
    {
        Assert.Equal(passed, LinkPolicy.Accept(link));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("example.org")]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("steam://run/1")]
    [InlineData("--help")]
    [InlineData("ftp://example.org/x")]
    public void Anything_else_is_refused(string? link)
    {
        Assert.Null(LinkPolicy.Accept(link));
    }
}
