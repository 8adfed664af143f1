/*
 * Reads the command line, starts a GameServer on loopback and waits until the host is told to
 * stop. Options and the data folder are checked before the server is constructed, so a bad command
 * line binds no port. The exit code is 0 after help or a normal shutdown, 1 when listening fails
 * with an IOException and 2 for a bad option or a missing folder.
 */
using System.Globalization;
using Tumbleshire.Server;

const int DefaultPort = 8470;
const string Usage = """
    Tumbleshire server: the remote configuration and the promotion files, on 127.0.0.1 only.

      dotnet run --project tools/Tumbleshire.Server [-- options]

      --port N      listen on port N (default 8470; 0 picks a free port)
      --data DIR    serve DIR/config/<appid>.txt and DIR/promo/ (default: the project's data folder)
      --help        show this text

    Point the game at it: tumbleshire --server http://127.0.0.1:8470  (or TUMBLESHIRE_SERVER)
    """;

var port = DefaultPort;
string? data = null;
for (var i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        // NumberStyles.None accepts digits only, so "--port -1", "--port 70000" and a trailing
        // "--port" all fail this guard and end in the default case with code 2.
        case "--port" when i + 1 < args.Length && int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out var p) && p <= 65535:
            port = p;
            i++;
            break;
        case "--data" when i + 1 < args.Length:
            data = args[++i];
            break;
        case "--help" or "-h":
            Console.WriteLine(Usage);
            return 0;
        default:
            Console.Error.WriteLine("Unknown or incomplete option: " + args[i]);
            Console.Error.WriteLine(Usage);
            return 2;
    }
}

if (data != null && !Directory.Exists(data))
{
    Console.Error.WriteLine("Data folder not found: " + data);
    return 2;
}

// Disposal also runs on the early return below, where a failed start has left nothing for
// DisposeAsync to stop.
await using var server = new GameServer(data, logToConsole: true);
try
{
    await server.StartAsync(port);
}
catch (IOException e)
{
    Console.Error.WriteLine($"Cannot listen on 127.0.0.1:{port}: {e.Message}");
    return 1;
}
await server.WaitForShutdownAsync();
return 0;
