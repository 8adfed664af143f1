/*
 * Turns each layout's bindings into one text in the preference store and back. Save lets Text join
 * a layout's actions; Load splits the stored text with Entries, converts the names with Parse and
 * sets the result on the layouts it was given. Entries are judged one by one, so a bad one is
 * logged and skipped while the rest still apply.
 */
using System.Text;
using Tumbleshire.Engine.Diagnostics;
using Tumbleshire.Engine.Input;
using Tumbleshire.Engine.Storage;
using Tumbleshire.Fight.Controls;
using Tumbleshire.Fight.Simulation;

namespace Tumbleshire.Game.Settings;

/// <summary>
/// The player's own keys and pad buttons, kept in the store one text per layout ("Keys" or "Pad" +
/// the layout's name), each "Action:Key,Key;Action:Key". Only layouts the player changed are
/// written; an entry that cannot be read keeps that action's default and is logged.
/// </summary>
public static class ControlBindingsStore
{
    private static PrefsStore Store => PrefsStore.Current;

    public static string KeysKey(KeyboardLayout layout) => "Keys" + layout.Name;

    public static string PadKey(PadLayout layout) => "Pad" + layout.Name;

    public static void Load(ControlBindings bindings)
    {
        // A layout with nothing stored reads as an empty text, which yields no entries, so its
        // bindings stay untouched.
        foreach (var layout in bindings.KeyLayouts)
            foreach (var (action, names) in Entries(Store.GetString(KeysKey(layout), "")))
            {
                var keys = Parse<Key>(names);
                // A valid action is still refused when this layout does not list it.
                if (keys == null || !layout.Actions.Contains(action)) Unreadable(KeysKey(layout), action);
                else layout.SetKeys(action, keys);
            }
        foreach (var layout in bindings.PadLayouts)
            foreach (var (action, names) in Entries(Store.GetString(PadKey(layout), "")))
            {
                var buttons = Parse<PadButton>(names);
                if (buttons == null || !layout.Actions.Contains(action)) Unreadable(PadKey(layout), action);
                else layout.SetButtons(action, buttons);
            }
    }

    public static void Save(ControlBindings bindings)
    {
        foreach (var layout in bindings.KeyLayouts)
            Store.SetString(KeysKey(layout), Text(layout.Actions, a => layout.KeysFor(a).Select(k => k.ToString())));
        foreach (var layout in bindings.PadLayouts)
            Store.SetString(PadKey(layout), Text(layout.Actions, a => layout.ButtonsFor(a).Select(b => b.ToString())));
    }

    /// <summary>
    /// Left with two keys and Right with one gives the shape "Left:k1,k2;Right:k3"; Entries and
    /// Parse rely on these same three separators.
    /// </summary>
    private static string Text(IEnumerable<FrameInput> actions, Func<FrameInput, IEnumerable<string>> names)
    {
        var sb = new StringBuilder();
        foreach (var a in actions)
        {
            if (sb.Length > 0) sb.Append(';');
            sb.Append(a).Append(':').AppendJoin(',', names(a));
        }
        return sb.ToString();
    }

    private static IEnumerable<(FrameInput action, string names)> Entries(string text)
    {
        foreach (var entry in text.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            var colon = entry.IndexOf(':');
            // An index of -1 means no colon and 0 means no action name. TryParse also takes
            // numbers, so IsDefined drops those that match no action.
            if (colon <= 0 || !Enum.TryParse<FrameInput>(entry[..colon], out var action) || !Enum.IsDefined(action))
            {
                Log.Error("Unreadable control binding \"" + entry + "\"");
                continue;
            }
            yield return (action, entry[(colon + 1)..]);
        }
    }

    /// <summary>
    /// All or nothing: one bad name rejects the entry's whole list, so an action never ends up with
    /// half its stored keys.
    /// </summary>
    private static T[]? Parse<T>(string names) where T : struct, Enum
    {
        var list = new List<T>();
        foreach (var name in names.Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            // Names only: a number would parse as any value of the enumeration.
            if (name.Length == 0 || char.IsDigit(name[0]) || !Enum.TryParse<T>(name, out var value) || !Enum.IsDefined(value)) return null;
            list.Add(value);
        }
        // An empty list counts as unreadable too, so "Left:" leaves the bindings Left already has.
        return list.Count == 0 ? null : list.ToArray();
    }

    private static void Unreadable(string key, FrameInput action) =>
        Log.Error("Unreadable control binding for " + action + " in " + key + "; the default stays");
}
