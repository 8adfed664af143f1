using System.Collections;
using System.Globalization;
using System.Numerics;
using System.Xml;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Rendering;
using Tumbleshire.Engine.UI;

namespace Tumbleshire.Game.Promo;

/// <summary>
/// The more-games page fed by the XML game list: one tile per listed game in a scrolling area (one
/// column in portrait, two in landscape), a feature and an exit picture, and the first game's picture
/// for the small banner. Its owner downloads the list and hands the parsed document to <see cref="Initialize"/>.
/// </summary>
public sealed class MoreGame2017 : Component
{
    /// <summary>More games than this in one list is not a list we made; it stops the reading like a bad number.</summary>
    public const int MaxGames = 64;

    public const float PortraitRow = 430f;
    public const float LandscapeBase = 340f;
    public const float LandscapeRow = 340f;
    public const float TileStep = 320f;
    public const float RightColumnX = 402f;
    public const int BlankSide = 250;

    public static MoreGame2017? instance;

    public string url = "";
    public string images_Link = "";
    public string market_Link = "market://details?id=";
    public int noOfMoreGames = 5;
    public List<MoreGameClass> moreGamesList = new();
    public List<Texture?> moreGamesTextues = new() { null };
    public Sprite?[] moreGameSprite = Array.Empty<Sprite?>();
    public Texture? featureTexture;
    public Texture? exitTexture;
    public string featureMarketUrl = "";
    public string exitMarketUrl = "";
    public Image? featureSprite;
    public Image? exitSprite;
    public bool isFeaturePicReady;
    public bool isExitPicReady;
    public bool isMoreGameReady;
    public SceneObject? ContentScorller;
    public SceneObject? ParentObj;
    public SceneObject? MObj;
    public bool isPortrait;

    /// <summary>Builds a fresh copy of the tile template under the given parent (the scene's way of copying <see cref="MObj"/>).</summary>
    public Func<SceneObject, SceneObject>? tileMaker;

    /// <summary>The tiles built from the list, in order (tile k at index k - 1).</summary>
    public List<SceneObject> Tiles { get; } = new();

    // Display names of the listed games, shown under their tiles.
    private readonly List<string> _names = new();

    /// <summary>The reading routine has ended, with or without tiles.</summary>
    public bool HasFinishedReading { get; private set; }

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void Initialize(XmlDocument xmlDoc)
    {
        if (Object.Parent == null) Object.KeepAcrossScenes();
        moreGamesList = new List<MoreGameClass>();
        _names.Clear();
        HasFinishedReading = false;
        StartRoutine(Reading(xmlDoc));
    }

    public void OpenUrl(string _url) => PromoLinks.Open(_url);

    private string StorePage(XmlGameEntry e) => market_Link + e.ComId + e.AppId;

    private string PictureOf(XmlGameEntry e) => images_Link + e.AppId + e.AppExtraName + ".jpg";

    private IEnumerator Reading(XmlDocument doc)
    {
        yield return ReadList(doc);
        HasFinishedReading = true;
    }

    private IEnumerator ReadList(XmlDocument doc)
    {
        // A missing element or attribute ends the reading where it stands: nothing after it, no tiles.
        if (!XmlGameEntry.TryValue(doc, "noof", "noof", out var noof)
            || !int.TryParse(noof, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n)
            || n < 0 || n > MaxGames) yield break;
        noOfMoreGames = n;
        if (!XmlGameEntry.TryRead(doc, "featureimage", out var feature)) yield break;
        featureMarketUrl = StorePage(feature);
        yield return PromoPictures.Load(PictureOf(feature), null, t => featureTexture = t);

        moreGameSprite = new Sprite?[n];
        for (var i = 1; i < n; i++)
        {
            if (!XmlGameEntry.TryRead(doc, "mg" + i.ToString(CultureInfo.InvariantCulture), out var game)) yield break;
            moreGamesTextues.Add(PromoPictures.Blank(BlankSide, 0x1B, 0x25, 0x44));
            var slot = moreGamesTextues.Count - 1;
            yield return PromoPictures.Load(PictureOf(game), null, t => moreGamesTextues[slot] = t);
            _names.Add(game.AppName);
            moreGamesList.Add(new MoreGameClass { comId = game.ComId, gameId = game.AppId, marketUrl = StorePage(game), texture = moreGamesTextues[slot] });
        }

        if (!XmlGameEntry.TryRead(doc, "exitpic", out var exit)) yield break;
        exitMarketUrl = StorePage(exit);
        yield return PromoPictures.Load(PictureOf(exit), null, t => exitTexture = t);

        WirePicture(featureTexture, featureSprite, featureMarketUrl, ref isFeaturePicReady);
        WirePicture(exitTexture, exitSprite, exitMarketUrl, ref isExitPicReady);
        BuildTiles();
    }

    private static void WirePicture(Texture? texture, Image? image, string marketUrl, ref bool ready)
    {
        if (texture == null) return;
        ready = true;
        if (image == null) return;
        image.Sprite = new Sprite(texture);
        PromoLinks.OnTap(image, marketUrl);
    }

    private void BuildTiles()
    {
        var n = noOfMoreGames;
        if (ContentScorller != null)
            ContentScorller.Rect.SizeDelta = new Vector2(0, isPortrait ? n * PortraitRow : LandscapeBase + n / 2 * LandscapeRow);
        if (n >= 2 && MObj != null && tileMaker != null)
        {
            var parent = MObj.Parent ?? MObj;
            var previous = MObj.Transform.LocalPosition;
            for (var k = 1; k < n; k++)
            {
                var tile = tileMaker(parent);
                tile.Name = "MoreGame" + k.ToString(CultureInfo.InvariantCulture);
                tile.Transform.LocalScale = MObj.Transform.LocalScale;
                tile.SetActive(true);
                Tiles.Add(tile);
                WireTile(tile, k);
                var position = k == 1 ? MObj.Transform.LocalPosition : NextPosition(previous, k);
                tile.Transform.LocalPosition = position;
                previous = position;
            }
        }
        if (ParentObj != null && ContentScorller != null) ParentObj.Transform.SetParent(ContentScorller.Transform, false);
    }

    /// <summary>Where tile k sits, from the tile before it.</summary>
    public Vector3 NextPosition(Vector3 previous, int k)
    {
        if (isPortrait) return previous + new Vector3(0, -TileStep, 0);
        return k % 2 == 0 ? new Vector3(RightColumnX, previous.Y, 0) : new Vector3(0, previous.Y - TileStep, 0);
    }

    private void WireTile(SceneObject tile, int k)
    {
        if (k >= moreGamesTextues.Count || moreGamesTextues[k] is not { } picture) return;
        var sprite = new Sprite(picture);
        if (k < moreGameSprite.Length) moreGameSprite[k] = sprite;
        var image = tile.GetComponentsInChildren<Image>(includeInactive: true).Find(i => i.GetComponent<Button>() != null);
        var store = k - 1 < moreGamesList.Count ? moreGamesList[k - 1].marketUrl : "";
        if (image != null) image.Sprite = sprite;
        var caption = tile.GetComponentsInChildren<Label>(includeInactive: true).Find(l => l.Object.Name == "GameName");
        if (caption != null && k - 1 < _names.Count) caption.Text = _names[k - 1];
        if (k == 1) SmallAd2017.instance?.SetPics(sprite, store);
        PromoLinks.OnTap(image, store);
        isMoreGameReady = true;
    }
}
