using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Input;
using Tumbleshire.Game.Services.Ads;

namespace Tumbleshire.Game.Scenes.Promo;

/// <summary>
/// Development builds only: F5 opens the news page and F6 the small house banner, the two house
/// surfaces that only the remote page codes ask for, so they can be looked at while playing.
/// </summary>
public sealed class DevHouseAdKeys : Component
{
    protected override void Update()
    {
        var input = EngineHost.Current.Input;
        if (input.WasPressed(Key.F5)) JAllCalls.ShowNewsAd();
        else if (input.WasPressed(Key.F6)) JAllCalls.ShowCSmallBanner();
    }
}
