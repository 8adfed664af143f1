using System.Numerics;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Storage;
using Tumbleshire.Engine.UI;
using Tumbleshire.Game.UI.Kit;

namespace Tumbleshire.Game.Player;

/// <summary>
/// Tells the player about their save: once at start when it could not be read (the old file is
/// kept beside it) or cannot be written, and whenever saving starts failing or works again. The
/// note floats over the scene for a few seconds, then fades.
/// </summary>
public sealed class StoreNotice : Component
{
    private const float ShowSeconds = 9f;
    private const float FadeSeconds = 0.6f;

    private UiGroup? _group;
    private float _age;

    /// <summary>Shows the store's recovery note if there is one; does nothing otherwise.</summary>
    public static StoreNotice? ShowIfAny()
    {
        var text = PrefsStore.Current.TakeRecoveryNotice();
        return string.IsNullOrEmpty(text) ? null : Show(text);
    }

    /// <summary>Floats a note about the save over whatever scene is up.</summary>
    public static StoreNotice Show(string text)
    {
        var canvas = Kit.Canvas("StoreNoticeCanvas", sortOrder: 900);
        canvas.KeepAcrossScenes();
        var panel = Kit.Panel(canvas, "StoreNotice", new Vector2(900, 96), new Vector2(0, 14), anchor: Kit.Bottom);
        panel.Rect.Pivot = new Vector2(0.5f, 0f);
        Kit.Icon(panel, IconKind.Info, 48, new Vector2(-392, 0));
        Kit.Body(panel, text, new Vector2(36, 0), new Vector2(780, 84), Theme.SmallSize, align: TextAnchor.MiddleLeft);
        var notice = canvas.AddComponent<StoreNotice>();
        notice._group = canvas.AddComponent(new UiGroup { BlocksRaycasts = false });
        return notice;
    }

    protected override void Update()
    {
        _age += EngineHost.Current.Clock.UnscaledDeltaTime;
        if (_group != null) _group.Alpha = Math.Clamp((ShowSeconds - _age) / FadeSeconds, 0f, 1f);
        if (_age >= ShowSeconds) SceneObject.Destroy(Object);
    }
}
