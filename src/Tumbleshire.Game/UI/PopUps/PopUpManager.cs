using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Diagnostics;
using Tumbleshire.Engine.Tweening;
using Tumbleshire.Engine.UI;
using Tumbleshire.Game.UI.Sound;

namespace Tumbleshire.Game.UI.PopUps;

/// <summary>
/// The menu scene's modal message. It is never switched off: it opens by growing its root object
/// from nothing and closes by shrinking it away.
/// </summary>
public sealed class PopUpManager : Component
{
    private const float TweenTime = 0.45f;

    public static PopUpManager? instance;

    /// <summary>Coins of the last coin-gift video; the coin message names it and each watch-again video doubles it.</summary>
    public static int currentDoubleCoins;

    public SceneObject? panel;
    public SceneObject? okGroup;
    public SceneObject? yesNoGroup;
    public Label? titleTxt;
    public Label? destTTxt;
    public Label? destMTxt;
    public Label? destBTxt;
    public Button? okBtn;
    public Button? yesBtn;
    public Button? noBtn;
    public Button? retryBtn;

    /// <summary>What the message's answers lead to, given by the scene that has the store and the videos.</summary>
    public Action? openStore, watchForDouble, watchToDoubleEarning;

    /// <summary>Asks for the reward video again (the waiting and the not-ready messages' buttons).</summary>
    public Action? retryVideo;

    // While a message is up, the back key closes it instead of opening the exit prompt behind it.
    private CloseOnBack? _back;

    protected override void Awake()
    {
        instance = this;
        AdjustPanelBaseOnPhoneTablet();
        _back = Object.AddComponent(new CloseOnBack { Close = OnClosePopUP });
        _back.Enabled = false;
    }

    protected override void OnDestroy()
    {
        // A pop-up of an unloaded scene is as good as absent to its callers.
        if (instance == this) instance = null;
    }

    public void SetMessage(TypeOfButton tB, TypeOfMessage tm)
    {
        okGroup?.SetActive(false);
        yesNoGroup?.SetActive(false);
        retryBtn?.Object.SetActive(false);
        switch (tB)
        {
            case TypeOfButton.retry: retryBtn?.Object.SetActive(true); break;
            case TypeOfButton.yesNo: yesNoGroup?.SetActive(true); break;
            case TypeOfButton.ok: okGroup?.SetActive(true); break;
        }

        yesBtn?.OnClick.RemoveAllListeners();
        retryBtn?.OnClick.RemoveAllListeners();

        if (PopUpTexts.For(tm, currentDoubleCoins) is { } texts)
        {
            if (titleTxt != null) titleTxt.Text = texts.Title;
            if (destTTxt != null) destTTxt.Text = texts.Upper;
            if (destMTxt != null) destMTxt.Text = texts.Main;
            if (destBTxt != null) destBTxt.Text = texts.Bottom;
        }

        AddYesAction(tm);
        if (_back != null) _back.Enabled = true;

        Tweener.ScaleX(Transform, 1, TweenTime, 0, EaseType.easeOutSine);
        Tweener.ScaleY(Transform, 1, TweenTime, 0, EaseType.easeOutSine);
    }

    private void AddYesAction(TypeOfMessage tm)
    {
        switch (tm)
        {
            case TypeOfMessage.insufficentCoins:
            case TypeOfMessage.insufficentGems:
                yesBtn?.OnClick.AddListener(OnStore);
                break;
            case TypeOfMessage.GetCoins_Succ:
                yesBtn?.OnClick.AddListener(OnWatchToGetCoins);
                break;
            case TypeOfMessage.GetGems_Succ:
                yesBtn?.OnClick.AddListener(OnWatchToGetGmes);
                break;
            case TypeOfMessage.facebookloginSucc:
            case TypeOfMessage.googleloginsucc:
            case TypeOfMessage.youtubsubsSucc:
                yesBtn?.OnClick.AddListener(OnClosePopUP);
                break;
            case TypeOfMessage.pleaseWait:
                // Retry asks for the video again at once, so the panel never only goes away.
                retryBtn?.OnClick.AddListener(() => retryVideo?.Invoke());
                break;
            case TypeOfMessage.videoNotReady:
                yesBtn?.OnClick.AddListener(() => retryVideo?.Invoke());
                break;
        }
    }

    public void OnClosePopUP()
    {
        if (_back != null) _back.Enabled = false;
        // Game-time tweens stand still in a paused battle, so the pop-up goes at once there.
        if (EngineHost.Current.Clock.TimeScale == 0) Transform.LocalScale = Vector3.Zero;
        Tweener.ScaleX(Transform, 0, TweenTime, 0, EaseType.easeOutSine);
        Tweener.ScaleY(Transform, 0, TweenTime, 0, EaseType.easeOutSine);
        if (SettingKeys.IsSoundOn) UiSounds.SpawnClick();
    }

    public void OnStore()
    {
        Log.Info("PopUp Store");
        openStore?.Invoke();
        OnClosePopUP();
    }

    public void OnWatchToGetCoins()
    {
        watchForDouble?.Invoke();
        OnClosePopUP();
    }

    public void OnWatchToGetGmes()
    {
        watchToDoubleEarning?.Invoke();
        OnClosePopUP();
    }

    /// <summary>Tablet-shaped screens (width ÷ height up to 1.4) get a smaller panel.</summary>
    public void AdjustPanelBaseOnPhoneTablet()
    {
        if (panel == null) return;
        var aspect = Screen.Width / (float)Screen.Height;
        panel.Transform.LocalScale = aspect <= 1.4f ? new Vector3(0.7f) : new Vector3(0.9f);
    }

    /// <summary>True while any of the pop-up shows (its root is not scaled all the way down).</summary>
    public bool IsShowing => Transform.LocalScale.X > 0.001f && Transform.LocalScale.Y > 0.001f;
}
