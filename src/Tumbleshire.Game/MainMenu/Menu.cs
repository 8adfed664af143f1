using Tumbleshire.Engine.Core;

namespace Tumbleshire.Game.MainMenu;

/// <summary>
/// The one controller of the main scene: it owns every page, navigation, the battle hand-over and
/// the result flows. Split over partial files by page.
/// </summary>
public partial class Menu : Component
{
    /// <summary>The live menu controller, or null outside the main scene.</summary>
    public static Menu? instance;

    protected override void Awake()
    {
        instance = this;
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
}
