using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Storage;

namespace Tumbleshire.Game.Player;

/// <summary>
/// Lives for the whole run and passes the store's write notices (a full disk, saving again) on to
/// the player, so failing saves are never silent.
/// </summary>
public sealed class StoreWriteWatch : Component
{
    /// <summary>Starts watching, once per run.</summary>
    public static void Ensure()
    {
        if (EngineHost.Current.World.FindComponent<StoreWriteWatch>(includeInactive: true) != null) return;
        var obj = new SceneObject("StoreWriteWatch");
        obj.KeepAcrossScenes();
        obj.AddComponent<StoreWriteWatch>();
    }

    protected override void Update()
    {
        var text = PrefsStore.Current.TakeWriteNotice();
        if (!string.IsNullOrEmpty(text)) StoreNotice.Show(text);
    }
}
