using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Diagnostics;
using Tumbleshire.Engine.Tweening;
using Tumbleshire.Engine.UI;
using Tumbleshire.Game.Player;

namespace Tumbleshire.Game.MainMenu;

/// <summary>The name page, offered once over the fighter page.</summary>
public sealed class NameEntry : MenuPart
{
    // Page motions run on the unscaled clock, like every page.
    private const float NamePageTweenTime = 0.25f;

    public SceneObject? nameYourFighterPage;

    /// <summary>The name field; its end-of-edit event passes the field itself.</summary>
    public TextInput? nameInputField;

    public void TweenChangeYourName()
    {
        if (nameYourFighterPage != null)
            Tweener.Scale(nameYourFighterPage.Transform, Vector3.One, NamePageTweenTime, 0, EaseType.easeInCirc, ignoreTimeScale: true);
        // The page asks for a name, so the keyboard goes straight to the field.
        if (nameInputField != null) EngineHost.Current.Ui.SetFocus(nameInputField);
    }

    public void DeTweenChangeYourName()
    {
        if (nameYourFighterPage != null)
            Tweener.Scale(nameYourFighterPage.Transform, new Vector3(0, 0, 1), NamePageTweenTime, 0, EaseType.easeInCirc, ignoreTimeScale: true);
    }

    /// <summary>Stores the typed name; an empty field keeps the player a "Guest".</summary>
    public void OnEndEditInputField(TextInput nameField)
    {
        GameData.SetName(nameField.Text);
        if (nameField.Text.Length == 0)
        {
            Log.Info("Found Empty");
            GameData.SetName("Guest");
        }
        Menu.UpdatePlayerName();
    }
}
