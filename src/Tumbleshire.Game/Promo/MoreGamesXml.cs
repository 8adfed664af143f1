using System.Globalization;
using System.Text;
using System.Xml;

namespace Tumbleshire.Game.Promo;

/// <summary>
/// Reads the XML game list the server sends. The list comes from outside, so DTDs are refused,
/// nothing outside the document is ever resolved, and the document is capped in size.
/// </summary>
public static class MoreGamesXml
{
    /// <summary>A real list is a few kilobytes; anything far beyond that is not one.</summary>
    public const int MaxBytes = 256 * 1024;

    /// <summary>The parsed document, or null with the reason.</summary>
    public static XmlDocument? Parse(byte[] body, out string? error)
    {
        error = null;
        if (body.Length == 0)
        {
            error = "empty list";
            return null;
        }
        if (body.Length > MaxBytes)
        {
            error = "list too large";
            return null;
        }
        var settings = new XmlReaderSettings
        {
            DtdProcessing = DtdProcessing.Prohibit,
            XmlResolver = null,
            MaxCharactersInDocument = MaxBytes,
            MaxCharactersFromEntities = 0,
            IgnoreComments = true,
            IgnoreProcessingInstructions = true,
        };
        try
        {
            using var stream = new MemoryStream(body, writable: false);
            using var reader = XmlReader.Create(stream, settings);
            var doc = new XmlDocument { XmlResolver = null };
            doc.Load(reader);
            return doc;
        }
        catch (Exception e) when (e is XmlException or DecoderFallbackException or InvalidOperationException)
        {
            error = Reason(e);
            return null;
        }
    }

    /// <summary>
    /// Why a list was refused, in a few words for the log. The framework's own messages carry advice
    /// to developers (how to switch DTD processing on) that is no part of this game's story.
    /// </summary>
    private static string Reason(Exception e) => e switch
    {
        XmlException x when x.Message.Contains("DTD", StringComparison.Ordinal) => "it declares a DTD, which is not accepted",
        XmlException x => string.Create(CultureInfo.InvariantCulture, $"not well-formed XML at line {x.LineNumber}, position {x.LinePosition}"),
        DecoderFallbackException => "not valid text",
        _ => "not readable as a game list",
    };

    public static XmlDocument? Parse(string text, out string? error) => Parse(Encoding.UTF8.GetBytes(text), out error);
}
