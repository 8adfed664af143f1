using System.Collections;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Diagnostics;
using Tumbleshire.Engine.Net;
using Tumbleshire.Game.Services.Ads;

namespace Tumbleshire.Game.Promo;

/// <summary>
/// The owner of the XML-fed more-games page: downloads the game list from the page's address once
/// per run, reads it safely and hands the document to the page.
/// </summary>
public sealed class MoreGamesXmlFeed : Component
{
    public static MoreGamesXmlFeed? instance;

    public MoreGame2017? page;

    /// <summary>Nothing asked yet, on its way, handed to the page, or given up.</summary>
    public FeedState State { get; private set; }

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Starts the download unless it is on its way or already handed over; a failed one is tried again.</summary>
    public void Fetch()
    {
        if (State is FeedState.Loading or FeedState.Handed || page == null) return;
        State = FeedState.Loading;
        // Addresses the page was not given come from the configuration of this run (the server may have been chosen at launch).
        if (page.url.Length == 0) page.url = JAds.moreGamesXmlUrl;
        if (page.images_Link.Length == 0) page.images_Link = PromoPictures.ImageBase;
        StartRoutine(Download(page));
    }

    private IEnumerator Download(MoreGame2017 target)
    {
        var op = WebRequests.GetBytes(target.url, PromoPictures.TimeoutSeconds, MoreGamesXml.MaxBytes);
        yield return op;
        if (!op.Succeeded)
        {
            Log.Info($"Game list not loaded ({op.Error}): {target.url}");
            State = FeedState.Failed;
            yield break;
        }
        var doc = MoreGamesXml.Parse(op.Result!, out var error);
        if (doc == null)
        {
            Log.Info($"Game list refused ({error}): {target.url}");
            State = FeedState.Failed;
            yield break;
        }
        State = FeedState.Handed;
        target.Initialize(doc);
    }
}
