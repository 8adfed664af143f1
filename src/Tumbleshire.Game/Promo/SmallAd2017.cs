using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Rendering;
using Tumbleshire.Engine.UI;

namespace Tumbleshire.Game.Promo;

/// <summary>The small house banner: one listed game's icon; a tap opens that game's store page.</summary>
public sealed class SmallAd2017 : Component
{
    public static SmallAd2017? instance;

    public bool canShow;
    public int currentMoreGameCount;
    public Image? adPic;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>The first listed game's picture and store address.</summary>
    public void SetPics(Sprite? newSprite, string urlToOpen)
    {
        if (adPic == null) return;
        adPic.Sprite = newSprite;
        // Both game lists hand their first game over; the banner opens the one it shows, not every one it was given.
        adPic.GetComponent<Button>()?.OnClick.RemoveAllListeners();
        PromoLinks.OnTap(adPic, urlToOpen);
        currentMoreGameCount = JMoreGameList.instance?._UnInstalledList.Count ?? 0;
        if (adPic.Sprite != null) canShow = true;
    }

    /// <summary>Switches to another listed game's picture, when its picture has arrived.</summary>
    public void GetANewPic()
    {
        if (!canShow || adPic == null) return;
        var list = JMoreGameList.instance;
        if (list == null || currentMoreGameCount <= 0) return;
        var index = GameRandom.Range(0, currentMoreGameCount);
        if (index >= list.moreGameSprite.Length || list.moreGameSprite[index] is not { } sprite) return;
        if (index >= list._UnInstalledList.Count) return;
        adPic.Sprite = sprite;
        var button = adPic.GetComponent<Button>();
        if (button == null) return;
        button.OnClick.RemoveAllListeners();
        var url = list._UnInstalledList[index].marketUrl;
        button.OnClick.AddListener(() => PromoLinks.Open(url));
    }

    public void Close() => GetANewPic();

    public void DeTween() => GetANewPic();
}
