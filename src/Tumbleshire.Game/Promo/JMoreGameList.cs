using System.Collections;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Diagnostics;
using Tumbleshire.Engine.Rendering;
using Tumbleshire.Engine.UI;
using Tumbleshire.Game.Services.Ads;
using Tumbleshire.Game.Services.Ads.Config;

namespace Tumbleshire.Game.Promo;

/// <summary>
/// Fills the cross-promotion pages with the maker's other games from the remote configuration: the
/// more-games icons, the feature and exit pictures and the four slots of the second exit page, all
/// downloaded afresh every run. The overlay reads the readiness flags to decide what may be shown.
/// </summary>
public sealed class JMoreGameList : Component
{
    public const int ExitSlots = 4;

    public static JMoreGameList? instance;

    public int noOfMoreGames = 5;
    public string images_Link = "";
    public List<JMoreGameClass> fetchedList = new();
    public JMoreGameClass fetchedFeatureGame = new();
    public JMoreGameClass fetchedExitGame = new();
    public List<JMoreGameClass> _UnInstalledList = new();
    public Sprite?[] moreGameSprite = Array.Empty<Sprite?>();
    public bool isFeatureGameAlreadyInsatll;
    public bool isExitGameAlreadyInsatll;
    public bool isFeaturePicReady;
    public bool isExitPicReady;
    public bool isMoreGameReady;
    public Image? featureSprite;
    public Image? exitSprite;
    public List<Image?> moreGameIcons = new();
    public Image?[] exitPics = new Image?[ExitSlots];
    public Image?[] downloadPics = new Image?[ExitSlots];

    private Routine? _icons;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>Starts every download, once per run, right after the remote configuration was applied.</summary>
    public void FetchData()
    {
        var config = AdsDataHelper.instance;
        if (config == null)
        {
            Log.Error("More games: no remote configuration");
            return;
        }
        images_Link = PromoPictures.ImageBase;
        fetchedFeatureGame = JMoreGameClass.From(config.featureGame);
        StartRoutine(FeaturePicture());
        fetchedExitGame = JMoreGameClass.From(config.exitGame);
        StartRoutine(ExitPicture());
        noOfMoreGames = config.moreGameList.Count;
        // Entry 0 is the list's header: its switch opens the panel, it is never listed itself.
        for (var i = 1; i < noOfMoreGames; i++) fetchedList.Add(JMoreGameClass.From(config.moreGameList[i]));
        _UnInstalledList = fetchedList;
        _icons = StartRoutine(IconRoutine());
    }

    /// <summary>The icon routine is running (its downloads have not all ended yet).</summary>
    public bool IsLoadingPictures { get; private set; }

    /// <summary>Asks for the feature picture and every icon again (the panel's retry after the pictures failed).</summary>
    public void RetryPictures()
    {
        if (IsLoadingPictures) return;
        Log.Info("More games: asking for the pictures again");
        StartRoutine(FeaturePicture());
        StarCheckingUnInStallGames();
    }

    /// <summary>Shows the whole fetched list again and loads its icons anew.</summary>
    public void StarCheckingUnInStallGames()
    {
        _UnInstalledList = fetchedList;
        StopRoutine(_icons);
        _icons = StartRoutine(IconRoutine());
    }

    public void OpenUrl(string _url) => PromoLinks.Open(_url);

    private string IconAddress(JMoreGameClass g) => images_Link + g.gameId + g.appExtraImageName + ".jpg";

    private IEnumerator FeaturePicture() =>
        PromoPictures.LoadInto(featureSprite, images_Link + fetchedFeatureGame.gameId + "feature.jpg", IconAddress(fetchedFeatureGame));

    private IEnumerator ExitPicture() =>
        PromoPictures.LoadInto(exitSprite, images_Link + fetchedExitGame.gameId + "exitpic.jpg", IconAddress(fetchedExitGame));

    private IEnumerator IconRoutine()
    {
        IsLoadingPictures = true;
        yield return Wait.Seconds(2f);
        var shown = _UnInstalledList;
        for (var i = 0; i < shown.Count; i++)
        {
            // A page with fewer icons than games cannot show the list: nothing is wired, no flag rises.
            if (i >= moreGameIcons.Count)
            {
                Log.Error($"More games: {shown.Count} games but only {moreGameIcons.Count} icons");
                IsLoadingPictures = false;
                yield break;
            }
            yield return PromoPictures.LoadInto(moreGameIcons[i], IconAddress(shown[i]), null);
        }
        yield return null;
        if (isFeatureGameAlreadyInsatll && shown.Count > 0)
        {
            fetchedFeatureGame = shown[0];
            yield return FeaturePicture();
        }
        if (isExitGameAlreadyInsatll && shown.Count > 1)
        {
            fetchedExitGame = shown[1];
            yield return ExitPicture();
        }
        yield return null;
        WirePicture(featureSprite, fetchedFeatureGame, ref isFeaturePicReady);
        WirePicture(exitSprite, fetchedExitGame, ref isExitPicReady);
        WireIcons(shown);
        IsLoadingPictures = false;
    }

    private static void WirePicture(Image? image, JMoreGameClass game, ref bool ready)
    {
        if (image?.Sprite == null) return;
        ready = true;
        PromoLinks.SetTap(image, game.marketUrl);
        NameNear(image, game);
    }

    /// <summary>Fills the game-name caption the page keeps beside a picture, when it has one.</summary>
    private static void NameNear(Image image, JMoreGameClass game)
    {
        var caption = image.Object.Parent?.GetComponentsInChildren<Label>(includeInactive: true).Find(l => l.Object.Name == "GameName");
        if (caption != null) caption.Text = game.DisplayName();
    }

    private void WireIcons(List<JMoreGameClass> shown)
    {
        moreGameSprite = new Sprite?[shown.Count];
        for (var i = 0; i < shown.Count; i++)
        {
            if (i >= moreGameIcons.Count || moreGameIcons[i] is not { } icon) continue;
            var address = shown[i].marketUrl;
            // Each icon's picture goes into its slot so the small banner can rotate through them.
            moreGameSprite[i] = icon.Sprite;
            if (i == 0) SmallAd2017.instance?.SetPics(icon.Sprite, address);
            FillExitSlot(i, icon.Sprite, address);
            PromoLinks.SetTap(icon, address);
            NameNear(icon, shown[i]);
            isMoreGameReady = true;
        }
        // Icons beyond the list stay out of the panel instead of showing empty tiles.
        for (var i = shown.Count; i < moreGameIcons.Count; i++)
        {
            var tile = moreGameIcons[i]?.Object.Parent;
            if (tile != null) tile.SetActive(false);
        }
    }

    private void FillExitSlot(int i, Sprite? picture, string address)
    {
        if (i >= ExitSlots) return;
        if (exitPics[i] is { } pic)
        {
            pic.Sprite = picture;
            PromoLinks.SetTap(pic, address);
        }
        PromoLinks.SetTap(downloadPics[i], address);
    }
}
