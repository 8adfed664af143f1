using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Mathematics;
using Tumbleshire.Engine.UI;

namespace Tumbleshire.Game.UI.Tweening;

/// <summary>
/// Fades its object's image and UI group in or out. The start of a fade waits in game time (delayed
/// calls); the fade itself runs on unscaled time, so it works while the game is paused.
/// </summary>
public sealed class TweenFade : Component
{
    public Image? currentImage;
    public UiGroup? canvasGroup;
    public bool fade;
    public float speed;
    public float inDelay;
    public float outDelay;
    public Color expectedColor = Color.Clear;

    protected override void Start()
    {
        currentImage = GetComponent<Image>();
        canvasGroup = GetComponent<UiGroup>();
        if (currentImage != null) expectedColor = currentImage.Color;
    }

    /// <summary>Asks for a fade in (true) or out (false); only a pending call of the same direction is replaced.</summary>
    public void SetDetail(bool fade, float speed, float inDelay, float outDelay)
    {
        this.speed = speed;
        this.inDelay = inDelay;
        this.outDelay = outDelay;
        if (fade)
        {
            CancelInvoke(nameof(EnableIt));
            Invoke(nameof(EnableIt), inDelay);
        }
        else
        {
            CancelInvoke(nameof(DisableIt));
            Invoke(nameof(DisableIt), outDelay);
        }
    }

    public void EnableIt() => fade = true;

    public void DisableIt() => fade = false;

    protected override void Update()
    {
        var dt = EngineHost.Current.Clock.UnscaledDeltaTime;
        var alpha = expectedColor.A;
        // A zero speed is a jump; dividing would give NaN on a zero-length frame.
        var step = speed > 0 ? dt / speed : float.PositiveInfinity;
        if (fade)
        {
            alpha += step;
            if (alpha > 1)
            {
                alpha = 1;
                if (canvasGroup != null) canvasGroup.BlocksRaycasts = true;
            }
        }
        else
        {
            if (canvasGroup != null) canvasGroup.BlocksRaycasts = false;
            alpha = MathF.Max(alpha - step, 0);
        }
        expectedColor = expectedColor.WithAlpha(alpha);
        if (currentImage != null) currentImage.Color = expectedColor;
        if (canvasGroup != null) canvasGroup.Alpha = alpha;
    }
}
