using System.Xml;

namespace Tumbleshire.Game.Promo;

/// <summary>The four attributes of one game element of the XML list.</summary>
public readonly record struct XmlGameEntry(string AppName, string AppId, string ComId, string AppExtraName)
{
    /// <summary>The first element of that name with all four attributes, or false.</summary>
    public static bool TryRead(XmlDocument doc, string element, out XmlGameEntry entry)
    {
        entry = default;
        if (doc.GetElementsByTagName(element) is not { Count: > 0 } found || found[0] is not XmlElement e) return false;
        if (!TryAttribute(e, "appName", out var name) || !TryAttribute(e, "appId", out var id)
            || !TryAttribute(e, "comId", out var com) || !TryAttribute(e, "appextraname", out var extra)) return false;
        entry = new XmlGameEntry(name, id, com, extra);
        return true;
    }

    /// <summary>The value of an attribute of the first element of that name.</summary>
    public static bool TryValue(XmlDocument doc, string element, string attribute, out string value)
    {
        value = "";
        if (doc.GetElementsByTagName(element) is not { Count: > 0 } found || found[0] is not XmlElement e) return false;
        return TryAttribute(e, attribute, out value);
    }

    private static bool TryAttribute(XmlElement e, string name, out string value)
    {
        var a = e.GetAttributeNode(name);
        value = a?.Value ?? "";
        return a != null;
    }
}
