namespace Tumbleshire.Tests.Services.Config;

/// <summary>Builds remote configuration documents field by field for the parse tests.</summary>
internal static class ConfigDocuments
{
    /// <summary>A 20-field document with every field labelled and empty, then the given fields set.</summary>
    public static string With(params (int Field, string Value)[] fields)
    {
        var texts = Enumerable.Range(0, 20).Select(i => $"f{i}:").ToArray();
        foreach (var (field, value) in fields) texts[field] = $"f{field}:{value}";
        return string.Join('#', texts);
    }
}
