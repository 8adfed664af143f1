namespace Tumbleshire.Desktop;

/// <summary>The command line's own output (usage and start-up refusals), before the log exists.</summary>
internal static class Terminal
{
#pragma warning disable RS0030 // the program's command-line answers belong on the terminal
    public static void Out(string text) => Console.Out.WriteLine(text);

    public static void Error(string text) => Console.Error.WriteLine(text);
#pragma warning restore RS0030
}
