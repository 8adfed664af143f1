using Tumbleshire.Game.Services.Social;

namespace Tumbleshire.Tests.Services;

/// <summary>A notification wrapper that keeps the toasts.</summary>
internal sealed class RecordingNotification : JNotification
{
    public readonly List<string> Toasts = new();

    public override void ToastMessage(string msg) => Toasts.Add(msg);
}
