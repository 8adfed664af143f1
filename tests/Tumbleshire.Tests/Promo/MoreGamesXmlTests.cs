/*
 * Pins down which game lists MoreGamesXml.Parse accepts and the exact reason it gives for the
 * others. Parse returns null with a reason on refusal, and a document with a null error on
 * success, which XmlGameEntry then reads by element name.
 */
using System.Text;
using Tumbleshire.Game.Promo;

namespace Tumbleshire.Tests.Promo;

/// <summary>The XML game list is outside input: no DTDs, nothing resolved, a size cap.</summary>
public sealed class MoreGamesXmlTests
{
    /// <summary>
    /// Nested entities: lol2 is ten times "lol" and lol3 ten times lol2, so the one attribute would
    /// grow to 300 characters if expanded.
    /// </summary>
    private const string BillionLaughs =
        "<?xml version=\"1.0\"?><!DOCTYPE lolz [<!ENTITY lol \"lol\"><!ENTITY lol2 \"&lol;&lol;&lol;&lol;&lol;&lol;&lol;&lol;&lol;&lol;\">" +
        "<!ENTITY lol3 \"&lol2;&lol2;&lol2;&lol2;&lol2;&lol2;&lol2;&lol2;&lol2;&lol2;\">]><GameName><noof noof=\"&lol3;\"/></GameName>";

    private const string ExternalEntity =
        "<?xml version=\"1.0\"?><!DOCTYPE g [<!ENTITY x SYSTEM \"file:///etc/passwd\">]><GameName><noof noof=\"&x;\"/></GameName>";

    /// <summary>
    /// Position 28 is the name in the closing GameName tag: 10 characters of opening tag, 15 of the
    /// unclosed noof, then "&lt;/".
    /// </summary>
    [Theory]
    [InlineData(BillionLaughs, "it declares a DTD, which is not accepted")]
    [InlineData(ExternalEntity, "it declares a DTD, which is not accepted")]
    [InlineData("<GameName><noof noof=\"2\"></GameName>", "not well-formed XML at line 1, position 28")]
    [InlineData("", "empty list")]
    [InlineData("not xml at all", "not well-formed XML at line 1, position 1")]
    public void Hostile_or_broken_lists_are_refused_with_a_short_reason_of_their_own(string text, string reason)
    {
        Assert.Null(MoreGamesXml.Parse(text, out var error));
        Assert.Equal(reason, error);
    }

    [Fact]
    public void A_list_over_the_cap_is_refused_before_it_is_read()
    {
        // The two tags add 21 bytes to the cap's worth of spaces. The XML is well formed, so size
        // is the only ground for refusal.
        var huge = Encoding.UTF8.GetBytes("<GameName>" + new string(' ', MoreGamesXml.MaxBytes) + "</GameName>");
        Assert.Null(MoreGamesXml.Parse(huge, out var error));
        Assert.Equal("list too large", error);
    }

    [Fact]
    public void A_plain_list_is_read_and_only_the_first_element_of_a_name_counts()
    {
        var doc = MoreGamesXml.Parse("<GameName><noof noof=\"3\"/><noof noof=\"9\"/><mg1 appName=\"A\" appId=\"a\" comId=\"c.\" appextraname=\"_i\"/></GameName>", out var error);

        Assert.Null(error);
        Assert.True(XmlGameEntry.TryValue(doc!, "noof", "noof", out var n));
        Assert.Equal("3", n);
        Assert.True(XmlGameEntry.TryRead(doc!, "mg1", out var e));
        Assert.Equal(new XmlGameEntry("A", "a", "c.", "_i"), e);
        Assert.False(XmlGameEntry.TryRead(doc!, "mg2", out _));
    }
}
