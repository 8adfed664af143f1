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
            error = "list unreadable: " + e.Message;
            return null;
        }
    }

    public static XmlDocument? Parse(string text, out string? error) => Parse(Encoding.UTF8.GetBytes(text), out error);
}
