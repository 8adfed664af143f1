using System.Globalization;
using System.Text;

namespace Tumbleshire.Game.Promo;

/// <summary>Readable names for promoted games, which the configuration knows only by id.</summary>
public static class PromoNames
{
    public static string FromId(string id)
    {
        var sb = new StringBuilder();
        foreach (var word in id.Split(new[] { '_', '.', '-' }, StringSplitOptions.RemoveEmptyEntries))
        {
            if (sb.Length > 0) sb.Append(' ');
            sb.Append(char.ToUpper(word[0], CultureInfo.InvariantCulture)).Append(word.AsSpan(1));
        }
        return sb.ToString();
    }
}
