using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Diagnostics;
using Tumbleshire.Engine.UI;

namespace Tumbleshire.Game.Rewards.Timers;

/// <summary>
/// The countdown label of a timed reward. It reads the due time kept under <see cref="prefString"/>,
/// writes the remaining time into its labels every <see cref="updateDelay"/> seconds of unscaled time
/// (so it goes on while the game is paused) and, once the time has run out, tells the other
/// components of its object with the named call "GainSomethingByTime". Whoever grants the reward
/// answers with "StartNextTime".
/// </summary>
public class SubTimer : Component
{
    public const string DueCall = "GainSomethingByTime";

    public Label[] timeText = Array.Empty<Label>();
    public Label? timeTextUI;
    public List<Label> timeTextMesh = new();
    public string prefString = "";
    public string dicKeyType = "";
    public bool initialized;
    public string emptyText = "";
    public bool useTextSystem = true;
    public float updateDelay = 1f;
    public bool isDone = true;
    public bool isbyValue;
    public string text = "{0}";
    public string[] keys = Array.Empty<string>();
    public Dictionary<string, Func<string>> lootWords = new();
    public float lastTime;
    public bool shouldContinuToNextTime;
    public int secondsToGo;
    public int minuteToGo = 30;
    public int hoursToGo;
    /// <summary>Show the hours of a countdown of an hour or more (off: the short "mm:ss" form).</summary>
    public bool showHours;

    private bool _badTemplateLogged;

    private static Clock Clock => EngineHost.Current.Clock;

    protected override void Awake()
    {
        if (!initialized) Initialize();
    }

    /// <summary>Registers this timer's countdown word under its word key.</summary>
    public void Initialize()
    {
        lootWords[dicKeyType] = CountdownText;
        initialized = true;
    }

    protected override void Update()
    {
        if (updateDelay <= 0) return;
        var now = (float)Clock.UnscaledTime;
        if (now < lastTime + updateDelay) return;
        lastTime = now;
        UpdateLabel();
    }

    /// <summary>The next period starts now.</summary>
    public void StartNextTime() => DueTime.Write(prefString, Clock.LocalNow + Period);

    /// <summary>Due again at the next update.</summary>
    public void FinishTime() => DueTime.Write(prefString, Clock.LocalNow.AddSeconds(1));

    /// <summary>Reports that the reward is due; nobody has to be listening.</summary>
    public void UpdateStuff() => Object.SendMessage(DueCall, requireReceiver: false);

    /// <summary>Recomputes the words and writes every label.</summary>
    public void UpdateLabel()
    {
        var words = new object[keys.Length];
        for (var i = 0; i < keys.Length; i++)
            words[i] = lootWords.TryGetValue(keys[i], out var word) ? word() : emptyText;
        var result = Fill(words);
        foreach (var label in timeText)
            if (label != null) label.Text = result;
        if (timeTextMesh.Count > 0)
        {
            timeTextMesh[0].Text = result;
            for (var i = 1; i < timeTextMesh.Count; i++) timeTextMesh[i].Text = timeTextMesh[0].Text;
        }
        if (timeTextUI != null) timeTextUI.Text = result;
    }

    /// <summary>Time left in this period (zero or less once due).</summary>
    public TimeSpan Remaining
    {
        get
        {
            var now = Clock.LocalNow;
            return DueTime.ReadWithin(prefString, now, Period) - now;
        }
    }

    private TimeSpan Period => DueTime.Period(hoursToGo, minuteToGo, secondsToGo);

    private string CountdownText()
    {
        var remaining = Remaining;
        if (CountdownWord.IsDue(remaining))
        {
            if (shouldContinuToNextTime) StartNextTime();
            UpdateStuff();
            return emptyText;
        }
        return useTextSystem ? CountdownWord.For(remaining, showHours) : "";
    }

    private string Fill(object[] words)
    {
        try
        {
            return string.Format(System.Globalization.CultureInfo.InvariantCulture, text, words);
        }
        catch (FormatException)
        {
            // A template asking for more words than it has keys: show it as it stands, say so once.
            if (!_badTemplateLogged) Log.Error($"SubTimer \"{Object.Name}\": the template \"{text}\" does not match its {keys.Length} word keys");
            _badTemplateLogged = true;
            return text;
        }
    }
}
