using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.UI;
using Tumbleshire.Game.MainMenu;
using Tumbleshire.Game.UI.Kit;

namespace Tumbleshire.Game.Scenes.TrainingRoom;

/// <summary>Shows the store tab in use in the accent colour and the other in navy.</summary>
public sealed class StoreTabLook : Component
{
    public Button[] tabs = Array.Empty<Button>();

    protected override void Update()
    {
        var selected = Menu.instance?.Store.storeIndex ?? 0;
        for (var i = 0; i < tabs.Length; i++)
        {
            if (tabs[i].GetComponent<ButtonLook>() is { } look)
                look.Style = i == selected ? ButtonStyle.Primary : ButtonStyle.Secondary;
        }
    }
}
