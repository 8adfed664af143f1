using System.Collections;
using Tumbleshire.Engine.Core;

namespace Tumbleshire.Game.MainMenu;

// The main page's caption: a short "loading" show, then the call to tap.
public partial class Menu
{
    private const string ConfigCaption = "GETING CONFIG DATA", PlayerCaption = "SETTING PLAYER DATA", TapCaption = "TAP TO PLAY";
    private const string Dots = "....";
    private const int CaptionSteps = 10;
    private const float CaptionStepSeconds = 0.2f;

    private Routine? captionRoutine;

    /// <summary>The caption routine; the main page's opening starts it (see <see cref="StartCaption"/>).</summary>
    public IEnumerator TrySettingsTapFunction()
    {
        yield return Wait.Seconds(1f);
        loadingPng?.SetActive(true);
        foreach (var caption in new[] { ConfigCaption, PlayerCaption })
        {
            for (var i = 0; i < CaptionSteps; i++)
            {
                if (menuText != null) menuText.Text = caption + Dots[..GameRandom.Range(0, 4)];
                yield return Wait.Seconds(CaptionStepSeconds);
            }
        }
        if (menuText != null)
        {
            menuText.Text = TapCaption;
            if (menuText.GetComponent<CaptionPulse>() is { } pulse) pulse.Enabled = true;
        }
        loadingPng?.SetActive(false);
    }

    /// <summary>Restarts the caption routine, so reopening the page never runs two at once.</summary>
    public void StartCaption()
    {
        StopRoutine(captionRoutine);
        if (menuText?.GetComponent<CaptionPulse>() is { } pulse) pulse.Enabled = false;
        captionRoutine = StartRoutine(TrySettingsTapFunction());
    }
}
