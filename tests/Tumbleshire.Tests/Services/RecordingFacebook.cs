using System.Collections;
using Tumbleshire.Game.Services.Social;

namespace Tumbleshire.Tests.Services;

/// <summary>A social wrapper that counts started shares.</summary>
internal sealed class RecordingFacebook : JFacebook
{
    public int Shares;

    public override IEnumerator RequestShare()
    {
        Shares++;
        yield break;
    }
}
