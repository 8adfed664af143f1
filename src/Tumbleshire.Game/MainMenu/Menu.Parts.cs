using Tumbleshire.Engine.Core;
using Tumbleshire.Game.Battle;

namespace Tumbleshire.Game.MainMenu;

// The pages and flows on the controller's object. The page builders add and fill them; one that a
// scene leaves out is added empty, so the controller never reaches for a part that is not there.
public partial class Menu
{
    public MainPage Main => Part<MainPage>();
    public MenuMusic Music => Part<MenuMusic>();
    public CurrencyBar Coins => Part<CurrencyBar>();
    public FighterSelection Fighters => Part<FighterSelection>();
    public NameEntry Name => Part<NameEntry>();
    public ModeSelection Modes => Part<ModeSelection>();
    public LevelSelection Levels => Part<LevelSelection>();
    public StoreFront Store => Part<StoreFront>();
    public SettingsPanel Settings => Part<SettingsPanel>();
    public ExitPrompt Exit => Part<ExitPrompt>();
    public RatePrompt Rate => Part<RatePrompt>();
    public PausePage Pause => Part<PausePage>();
    public BattleLaunch Launch => Part<BattleLaunch>();
    public VersusSequence Versus => Part<VersusSequence>();
    public ResultPages Results => Part<ResultPages>();
    public VideoRequests VideoRequests => Part<VideoRequests>();
    public VideoOutcomes VideoOutcomes => Part<VideoOutcomes>();
    public LockedControls Locked => Part<LockedControls>();

    private T Part<T>() where T : Component, new() => GetComponent<T>() ?? Object.AddComponent<T>();

    /// <summary>Every part exists once the controller wakes; the locked controls give up their video through the requests.</summary>
    private void AddParts()
    {
        _ = (Main, Music, Coins, Fighters, Name, Modes, Levels, Store, Settings, Exit, Rate);
        _ = (Pause, Launch, Versus, Results, VideoRequests, VideoOutcomes);
        Locked.onClosedWithoutVideo = () => VideoRequests.GiveUp("SpcialPowerButton");
    }

    internal void CornerButtons(bool settings, bool back)
    {
        settingBtn_Cr?.SetActive(settings);
        backButton_Cr?.SetActive(back);
    }
}
