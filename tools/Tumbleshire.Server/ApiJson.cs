using System.Text.Json;

namespace Tumbleshire.Server;

/// <summary>The API's JSON: camel-case names, small and strict.</summary>
public static class ApiJson
{
    public static readonly JsonSerializerOptions Options = new(JsonSerializerDefaults.Web)
    {
        MaxDepth = 8,
    };

    /// <summary>The same, leaving out fields that have no value (a waiting ticket has no match yet).</summary>
    public static readonly JsonSerializerOptions SkipNulls = new(Options)
    {
        DefaultIgnoreCondition = System.Text.Json.Serialization.JsonIgnoreCondition.WhenWritingNull,
    };
}
