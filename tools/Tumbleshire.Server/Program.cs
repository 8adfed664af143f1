/*
 * Turns the command line into a GameServerOptions value and an HTTP port, then runs one GameServer
 * until it shuts down. Parsing finishes and the data folder is checked before the server is built,
 * so a bad command line starts nothing. The process exits with 0 after help or a normal shutdown,
 * 1 when listening or opening the database fails, and 2 for a bad option or a missing data folder.
 */
using System.Globalization;
using System.Net;
using Tumbleshire.Server;

const int DefaultPort = 8470;
const int DefaultRelayPort = 8471;
// The defaults quoted in this text are typed by hand, so a change to the port constants above must
// be repeated here.
const string Usage = """
    Tumbleshire server: remote configuration, promotion files, accounts, leaderboard, achievements,
    matchmaking and a UDP relay. On 127.0.0.1 only unless --listen says otherwise.

      dotnet run --project tools/Tumbleshire.Server [-- options]

      --port N                 HTTP port (default 8470; 0 picks a free port)
      --relay-port N           the relay's UDP port (default 8471; 0 picks a free port)
      --listen ADDRESS         listen on ADDRESS (default 127.0.0.1; 0.0.0.0 for every address)
      --public-host HOST       the host players are told to reach the relay at (default: the listen address)
      --data DIR               serve DIR/config/<appid>.txt and DIR/promo/ (default: the project's data folder)
      --database SETTING       PostgreSQL: "Host=...;Database=...;Username=..." (many nodes over one database);
                               or a SQLite file (default: tumbleshire-server.db in the data folder)
      --address-limit N        requests a second from one address (default 1000, bursts to twice that)
      --registration-limit N   registrations a minute from one address (default 60)
      --help                   show this text

    Point the game at it: tumbleshire --server http://127.0.0.1:8470  (or TUMBLESHIRE_SERVER)
    """;

var options = new GameServerOptions { LogToConsole = true, RelayPort = DefaultRelayPort };
var port = DefaultPort;
for (var i = 0; i < args.Length; i++)
{
    // Only peeks at the next argument, null at the end of the line. A case that uses it must also
    // advance i, or the value would be read as an option on the next pass.
    var value = i + 1 < args.Length ? args[i + 1] : null;
    // Accepts bare digits up to max and gives -1 for the rest: a missing value, a sign, a space or
    // an overflow. With "--port 70000" the result is -1, the case's guard fails and the default
    // branch reports the option.
    int Number(int max) => int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n <= max ? n : -1;
    switch (args[i])
    {
        case "--port" when Number(65535) >= 0:
            port = Number(65535);
            i++;
            break;
        case "--relay-port" when Number(65535) >= 0:
            options = options with { RelayPort = Number(65535) };
            i++;
            break;
        case "--listen" when IPAddress.TryParse(value, out var address):
            options = options with { Listen = address };
            i++;
            break;
        case "--public-host" when !string.IsNullOrWhiteSpace(value):
            options = options with { PublicHost = value };
            i++;
            break;
        case "--data" when value != null:
            options = options with { DataFolder = value };
            i++;
            break;
        case "--database" when !string.IsNullOrWhiteSpace(value):
            options = options with { Database = value };
            i++;
            break;
        // Zero is refused here, while the port options accept it.
        case "--address-limit" when Number(int.MaxValue) > 0:
            options = options with { AddressLimit = Number(int.MaxValue) };
            i++;
            break;
        case "--registration-limit" when Number(int.MaxValue) > 0:
            options = options with { RegistrationLimit = Number(int.MaxValue) };
            i++;
            break;
        case "--help" or "-h":
            Console.WriteLine(Usage);
            return 0;
        // Known options land here too when their guard rejects the value, such as "--listen
        // localhost", which is not an IP address.
        default:
            Console.Error.WriteLine("Unknown or incomplete option: " + args[i]);
            Console.Error.WriteLine(Usage);
            return 2;
    }
}

// A null folder skips the check; an empty one passes the switch but is refused here.
if (options.DataFolder != null && !Directory.Exists(options.DataFolder))
{
    Console.Error.WriteLine("Data folder not found: " + options.DataFolder);
    return 2;
}

// Disposal also runs on the early returns below, after a failed start.
await using var server = new GameServer(options);
try
{
    await server.StartAsync(port);
}
catch (IOException e)
{
    Console.Error.WriteLine($"Cannot listen on {options.Listen}:{port}: {e.Message}");
    return 1;
}
catch (System.Data.Common.DbException e)
{
    // The connection string may hold a password: only the database's own message is shown.
    Console.Error.WriteLine("Cannot open the database: " + e.Message);
    return 1;
}
await server.WaitForShutdownAsync();
return 0;
