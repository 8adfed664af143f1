using System.Text.Json;

namespace Tumbleshire.Server;

/// <summary>The API's JSON: camel-case names, small and strict.</summary>
public static class ApiJson
{
    public static readonly JsonSerializerOptions Options = new(JsonSerializerDefaults.Web)
    {
        MaxDepth = 8,
    };
}
