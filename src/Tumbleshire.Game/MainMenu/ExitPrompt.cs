using Tumbleshire.Engine.App;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.UI;
using Tumbleshire.Game.Services.Ads;
using Tumbleshire.Game.UI.Tweening;

namespace Tumbleshire.Game.MainMenu;

/// <summary>The exit prompt and the device back key.</summary>
public sealed class ExitPrompt : MenuPart
{
    public SceneObject? exitPage;

    /// <summary>Whether the exit prompt is up.</summary>
    public bool IsExitShowing { get; private set; }

    /// <summary>Every frame: the device back key opens or closes the exit prompt, except in a battle.</summary>
    public void HandleExitPage()
    {
        if (!EngineHost.Current.Input.BackPressed || Menu.currentPage == Menu.GamePage) return;
        // An open sheet or card takes the back key first; the prompt is for the page underneath.
        if (CloseOnBack.TryClose()) return;
        if (IsExitShowing) OnHideExit();
        else OnShowExit();
    }

    public void OnShowExit()
    {
        IsExitShowing = true;
        // The house overlay advertises one of our games under the prompt while it is up.
        JAllCalls.ShowExitPage();
        var tween = exitPage?.GetComponent<PageTween>();
        if (tween != null) tween.TweenPage();
        else exitPage?.SetActive(true);
    }

    public void OnHideExit()
    {
        IsExitShowing = false;
        JAllCalls.HideAll();
        var tween = exitPage?.GetComponent<PageTween>();
        if (tween != null) tween.DeTweenPage();
        else exitPage?.SetActive(false);
    }

    public void OnNo_Exit() => OnHideExit();

    public void OnYes_Exit() => AppInfo.Quit();
}
