using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Input;
using Tumbleshire.Game.Services.Ads;

namespace Tumbleshire.Game.Scenes.Promo;

/// <summary>
/// Development builds only: F3 opens the news page and F4 the small house banner, the two house
/// surfaces that only the remote page codes ask for, so they can be looked at while playing.
/// </summary>
public sealed class DevHouseAdKeys : Component
{
    protected override void Update()
    {
        var input = EngineHost.Current.Input;
        if (input.WasPressed(Key.F3)) JAllCalls.ShowNewsAd();
        else if (input.WasPressed(Key.F4)) JAllCalls.ShowCSmallBanner();
    }
}
