using Tumbleshire.Engine.Core;
using Tumbleshire.Fight.AI;
using Tumbleshire.Fight.Characters;
using Tumbleshire.Fight.Controls;
using Tumbleshire.Fight.Screens;

namespace Tumbleshire.Fight.Engine;

/// <summary>
/// The one facade the game talks to: it takes the fighters, the story and the difficulty, launches
/// story, versus and training battles through its loading screen, pauses, resumes and ends them, owns
/// the music and sound switches, and reports results back through <see cref="host"/>.
/// Split by concern: characters and settings here, the battle flow, the running battle and audio in
/// the other parts.
/// </summary>
public sealed partial class FightEngine : Component
{
    /// <summary>The live engine, or null before one is created.</summary>
    public static FightEngine? instance;

    public IFightHost? Host;
    public FightEngineConfig Config = new();
    public StoryMode StoryMode = new();

    /// <summary>Whether a battle control is open (3 = hand special, 6 = foot special); null: all open.</summary>
    public Func<int, bool>? isControlUnlocked;

    /// <summary>Which environment set the next battle stands in (0 dojo, 1 rooftop, 2 temple); null lets the fight mode choose.</summary>
    public Func<int>? StageForBattle;

    /// <summary>True when the game's own scene already shows the sets: the battle builds none, it only lights the stage.</summary>
    public bool SceneShowsStage;

    /// <summary>The axis names the battle reads the touch joystick under.</summary>
    public string HorizontalAxisName = "Horizontal";
    public string VerticalAxisName = "Vertical";

    public ScreenFade Fade { get; private set; } = null!;
    public LoadingBattleScreen LoadingScreen { get; private set; } = null!;
    public BattleHud Hud { get; private set; } = null!;
    public VersusResultScreen VersusResult { get; private set; } = null!;
    public ControlsCard ControlsCard { get; private set; } = null!;

    /// <summary>Creates the engine on its own root object (optionally kept across scene loads).</summary>
    public static FightEngine Create(IFightHost? host = null, bool keepAcrossScenes = false)
    {
        var o = new SceneObject("FightEngine");
        if (keepAcrossScenes) o.KeepAcrossScenes();
        var engine = o.AddComponent<FightEngine>();
        engine.Host = host;
        return engine;
    }

    protected override void Awake()
    {
        instance = this;
        Fade = ScreenFade.Create();
        LoadingScreen = LoadingBattleScreen.Create();
        Hud = BattleHud.Create();
        VersusResult = VersusResultScreen.Create();
        ControlsCard = ControlsCard.Create();
        Hud.OnPause = OnPauseButton;
        VersusResult.OnRematch = Rematch;
        VersusResult.OnBack = VersusBack;
        if (Object.SurvivesSceneLoad)
            foreach (var screen in new[] { Fade.Object, LoadingScreen.Object, Hud.Object, VersusResult.Object, ControlsCard.Object })
                screen.KeepAcrossScenes();
        SetUpAudio();
    }

    protected override void OnDestroy()
    {
        EndGame();
        foreach (var screen in new Component?[] { Fade, LoadingScreen, Hud, VersusResult, ControlsCard })
            if (screen != null && !screen.Object.IsDestroyed) SceneObject.Destroy(screen.Object);
        if (instance == this) instance = null;
    }

    // ---- characters -------------------------------------------------------------------------

    public void SetPlayer1(CharacterRecord character) => Config.Player1Character = character;

    public void SetPlayer2(CharacterRecord character) => Config.Player2Character = character;

    /// <summary>Player 1's current character (the configuration's, else the first fighter).</summary>
    public CharacterRecord GetPlayer1() => Config.Player1Character ?? Roster.Fighters[0];

    public CharacterRecord GetPlayer2() => Config.Player2Character ?? Roster.Opponents[0];

    /// <summary>The story of a character: its text and, as its fight, the configured opponent.</summary>
    public CharacterStory GetCharacterStory(CharacterRecord character) =>
        new(character, Config.Player2Character is { } p2 ? [p2] : []);

    /// <summary>Sets the story mode's current story (the menu does this before every story launch).</summary>
    public void SetCharacterStory(CharacterStory story) => StoryMode.CurrentCharacterStory = story;

    // ---- difficulty -------------------------------------------------------------------------

    public IReadOnlyList<AiDifficulty> GetAiDifficultySettings() => AiDifficulties.All;

    public void SetAiDifficulty(AiDifficulty entry) => Config.AiDifficulty = entry;

    // ---- touch controls ---------------------------------------------------------------------

    /// <summary>The scene's touch-controls rig, if there is one (switched on or not).</summary>
    public TouchControlsRig? TouchControls => EngineHost.Current.World.FindComponent<TouchControlsRig>(includeInactive: true);
}
