/*
 * Compares the lists of ad networks with the registry: the fallback order, the start order, the
 * sandbox settings and the sandbox file that ships with the assets. It also checks that names and
 * development keys are unique, and that a priority moves its network to the front.
 */
using System.Text.Json;
using Tumbleshire.Engine.App;
using Tumbleshire.Game.Services.Ads.Networks;
using Tumbleshire.Game.Services.Ads.Sandbox;

namespace Tumbleshire.Tests.Services.Ads;

/// <summary>Every list that names the ad networks reads the registry, so none can name a network it lacks or miss one.</summary>
public sealed class AdNetworkRegistryTests
{
    private static readonly string[] Names = AdNetworkRegistry.Names.ToArray();

    public static TheoryData<string, string[]> ListsOfTheNetworks => new()
    {
        { "fallback order", AdNetworkRegistry.FallbackOrder.ToArray() },
        { "start order", AdNetworkRegistry.StartOrder.ToArray() },
        { "sandbox settings", SandboxSettings.NetworkNames.ToArray() },
        { "shipped sandbox file", ShippedSandboxNetworks() },
    };

    [Theory]
    [MemberData(nameof(ListsOfTheNetworks))]
    public void Each_list_holds_every_registered_network_once(string list, string[] networks)
    {
        // Both sides are sorted, so only the contents count and each list may keep its own order.
        Assert.Equal(Names.Order(StringComparer.Ordinal), networks.Order(StringComparer.Ordinal));
        // Catches a name doubled in the registry itself, which the comparison above would let
        // through if the list repeated it too.
        Assert.True(networks.Distinct().Count() == networks.Length, list + " names a network twice");
    }

    [Fact]
    public void Networks_have_their_own_names_and_development_keys()
    {
        Assert.Equal(Names.Length, Names.Distinct().Count());
        Assert.Equal(Names.Length, AdNetworkRegistry.All.Select(e => e.DevKey).Distinct().Count());
    }

    /// <summary>
    /// The fallback order is Google, Unity, Facebook. Priority Unity takes Unity out and puts it
    /// first, leaving Google and Facebook in their order. An unknown name moves nothing.
    /// </summary>
    [Theory]
    [InlineData("Facebook", "Facebook Google Unity")]
    [InlineData("Unity", "Unity Google Facebook")]
    [InlineData("Google", "Google Unity Facebook")]
    [InlineData("anything else", "Google Unity Facebook")]
    public void A_priority_puts_its_network_first_and_the_rest_follow_the_fallback_order(string priority, string order) =>
        Assert.Equal(order, string.Join(' ', AdNetworkRegistry.OrderFor(priority).Select(e => e.Name)));

    private static string[] ShippedSandboxNetworks()
    {
        // The names are the property keys under "networks". ToArray must run before the document
        // is disposed at the end of the method.
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(AppInfo.AssetsFolder, "config", SandboxSettings.FileName)));
        return doc.RootElement.GetProperty("networks").EnumerateObject().Select(p => p.Name).ToArray();
    }
}
