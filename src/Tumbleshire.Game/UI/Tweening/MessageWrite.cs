using System.Collections;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.UI;

namespace Tumbleshire.Game.UI.Tweening;

/// <summary>
/// Animates a waiting text by appending pieces one at a time every half second, then starting over.
/// Piece 0 is the base and is never appended.
/// </summary>
public sealed class MessageWrite : Component
{
    public int counteranim;
    public string[] text = Array.Empty<string>();
    public Label? animcounttext;

    public void StartWrating() => StartRoutine(WriterMessage());

    public IEnumerator WriterMessage()
    {
        while (counteranim < text.Length)
        {
            if (counteranim < text.Length - 1)
            {
                counteranim++;
                if (animcounttext != null) animcounttext.Text += text[counteranim];
            }
            else
            {
                counteranim = 0;
                if (animcounttext != null) animcounttext.Text = "";
            }
            yield return Wait.Seconds(0.5f);
        }
    }
}
