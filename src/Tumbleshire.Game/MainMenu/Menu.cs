using Tumbleshire.Engine.Audio;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Rendering;
using Tumbleshire.Fight.Screens;
using Tumbleshire.Game.UI.Sound;

namespace Tumbleshire.Game.MainMenu;

/// <summary>
/// The one controller of the main scene: the current page and the way between the pages, the tap
/// gate, the cameras every page switches and the reward type of the pending video.
/// Each page or flow is a component of its own on this object (a <see cref="MenuPart"/>); the names
/// the game's design fixes on the controller forward to them.
/// </summary>
public partial class Menu : Component
{
    /// <summary>One accepted tap per this many seconds of game time.</summary>
    public const float TapGateSeconds = 0.25f;

    /// <summary>The delay between hiding one page and showing the next.</summary>
    public const float PageChangeDelay = 0.25f;

    /// <summary>The live menu controller, or null outside the main scene.</summary>
    public static Menu? instance;

    public BlurFilter? cameraBluer, cameraBluer_MainCam;
    public ColourFringeFilter? cameraChromatical2;
    public Camera? menuCam, setcamera;
    public SceneObject? settingBtn_Cr, backButton_Cr;
    public SceneObject? menuParticle;
    public AudioSource? clickSource;
    public TrainingRoom? treaingRoom;

    /// <summary>Game time of the last accepted tap, and what the pending reward video is for.</summary>
    public float clickTime;
    public string rewardType = "";

    protected override void Awake()
    {
        instance = this;
        AddParts();
        CheckBgMusic();
    }

    protected override void Start()
    {
        LockAllButtons();
        playerIndex = Player.GameData.GetCurrentPlayerNo();
        UpdateCurrency();
        UpdatePlayerName();
        TweenMenu();
        UpdateDifficulty();
    }

    protected override void Update() => HandleExitPage();

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    /// <summary>The tap gate: true (with a click) when the last accepted tap is at least 0.25 s old.</summary>
    public bool IsClickable()
    {
        var now = (float)EngineHost.Current.Clock.Time;
        if (now < clickTime + TapGateSeconds) return false;
        clickTime = now;
        OnClick();
        return true;
    }

    /// <summary>The click sound, unless the player switched sounds off.</summary>
    public void OnClick()
    {
        if (clickSource != null && SettingKeys.IsSoundOn) clickSource.Play();
    }
}
