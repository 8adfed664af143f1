using System.Security.Cryptography;
using System.Text.Json;
using Tumbleshire.Engine.Diagnostics;
using Tumbleshire.Engine.Net;
using Tumbleshire.Engine.Storage;
using Tumbleshire.Game.Player;
using Tumbleshire.Game.Services.Ads;

namespace Tumbleshire.Game.Services.Online;

/// <summary>
/// The player's account on the game's server, without a login: a random key made on the first
/// start and kept in the store names the player; registering it (at every start, and again when
/// a token stops working) gives the player's id and a token for this run. The token lives only in
/// memory. Every call goes through the engine's web requests, off the frame thread; answers come
/// back on the main thread.
/// <code>
/// var account = OnlineAccount.Current!;
/// account.Call("GET", "/v1/players/me", null, answer => { if (answer?.IsSuccess == true) Use(answer.Body); });
/// </code>
/// </summary>
public sealed class OnlineAccount
{
    public const string PlayerKeyKey = "OnlinePlayerKey";
    public const string PlayerIdKey = "OnlinePlayerId";
    public const float TimeoutSeconds = 8f;

    private readonly List<Action<bool>> _waiting = new();
    private readonly string? _key;
    private bool _registering;

    /// <param name="playerKey">A key of its own (a second player in a test); null for this install's key in the store.</param>
    public OnlineAccount(string? playerKey = null)
    {
        if (playerKey != null && !IsKey(playerKey)) throw new ArgumentException("a player key is 32 to 128 characters of A-Z, a-z, 0-9, - and _", nameof(playerKey));
        _key = playerKey;
    }

    /// <summary>The key this account registers with.</summary>
    public string Key => _key ?? PlayerKey;

    /// <summary>The game's account; null before the service layer is built.</summary>
    public static OnlineAccount? Current { get; set; }

    private static PrefsStore Store => PrefsStore.Current;

    /// <summary>The key of this install, made on first use with 256 random bits and kept in the store.</summary>
    public static string PlayerKey
    {
        get
        {
            var key = Store.GetString(PlayerKeyKey, "");
            if (IsKey(key)) return key;
            key = Convert.ToBase64String(RandomNumberGenerator.GetBytes(32)).TrimEnd('=').Replace('+', '-').Replace('/', '_');
            Store.SetString(PlayerKeyKey, key);
            return key;
        }
    }

    /// <summary>The server's id of this player, kept from the last sign-in ("" before the first).</summary>
    public static string PlayerId => Store.GetString(PlayerIdKey, "");

    /// <summary>This account's id on the server, once signed in.</summary>
    public string? Id { get; private set; }

    /// <summary>The bearer token of this run; null until the server has answered a registration.</summary>
    public string? Token { get; private set; }

    public bool IsSignedIn => Token != null;

    /// <summary>The name the server has for the player, as of the last registration or rename.</summary>
    public string RegisteredName { get; private set; } = "";

    /// <summary>The API's base, e.g. "http://127.0.0.1:8470"; the game's server address.</summary>
    public static string BaseUrl => JAds.serverUrl.TrimEnd('/');

    /// <summary>Registers the player's key with the current name; <paramref name="done"/> gets whether the server answered.</summary>
    public void SignIn(Action<bool> done)
    {
        _waiting.Add(done);
        if (_registering) return;
        _registering = true;
        var name = GameData.GetName();
        var body = JsonSerializer.Serialize(new Dictionary<string, string> { ["key"] = Key, ["name"] = name });
        WebRequests.SendJson("POST", BaseUrl + "/v1/players", body, timeoutSeconds: TimeoutSeconds).OnCompleted(op =>
        {
            _registering = false;
            var ok = false;
            if (op.Succeeded && op.Result!.IsSuccess && OnlineJson.TryParse(op.Result.Body, out var answer)
                && answer.Text("token") is { } token && answer.Text("id") is { } id)
            {
                Token = token;
                Id = id;
                RegisteredName = answer.Text("name") ?? name;
                if (_key == null) Store.SetString(PlayerIdKey, id);
                ok = true;
                Log.Info("Online: signed in as " + RegisteredName);
            }
            else
            {
                Log.Info("Online: the server did not sign the player in (" + Why(op) + ")");
            }
            var callbacks = _waiting.ToArray();
            _waiting.Clear();
            foreach (var c in callbacks) c(ok);
        });
    }

    /// <summary>
    /// Calls the API as the player: signs in first when needed, and once more when the token was
    /// refused. <paramref name="done"/> gets the answer, or null when the server did not answer.
    /// </summary>
    public void Call(string method, string path, string? json, Action<WebAnswer?> done, string? idempotencyKey = null)
    {
        if (!IsSignedIn)
        {
            SignIn(ok =>
            {
                if (ok) Send(method, path, json, idempotencyKey, done, retryOnRefusal: false);
                else done(null);
            });
            return;
        }
        Send(method, path, json, idempotencyKey, done, retryOnRefusal: true);
    }

    /// <summary>
    /// Gives the server the player's new name; <paramref name="done"/> gets whether the server
    /// answered. A name it refuses is not offered again this run.
    /// </summary>
    public void Rename(string name, Action<bool> done)
    {
        var body = JsonSerializer.Serialize(new Dictionary<string, string> { ["name"] = name });
        Call("PUT", "/v1/players/me", body, answer =>
        {
            if (answer == null || answer.Status == 429 || answer.Status >= 500)
            {
                done(false);
                return;
            }
            if (answer.IsSuccess && OnlineJson.TryParse(answer.Body, out var me)) RegisteredName = me.Text("name") ?? name;
            else
            {
                Log.Info("Online: the server refused the name (HTTP " + answer.Status + ")");
                RegisteredName = name;
            }
            done(true);
        });
    }

    /// <summary>The relay's connection key for a match: the match id, a dot, this run's token.</summary>
    public string? RelayKey(string match) => Token == null ? null : match + "." + Token;

    private void Send(string method, string path, string? json, string? idempotencyKey, Action<WebAnswer?> done, bool retryOnRefusal)
    {
        var headers = idempotencyKey == null ? null : new Dictionary<string, string> { ["Idempotency-Key"] = idempotencyKey };
        WebRequests.SendJson(method, BaseUrl + path, json, Token, headers, TimeoutSeconds).OnCompleted(op =>
        {
            if (!op.Succeeded)
            {
                done(null);
                return;
            }
            if (op.Result!.Status == 401 && retryOnRefusal)
            {
                // Another start with the same key took the token over: sign in again, then retry once.
                Token = null;
                SignIn(ok =>
                {
                    if (ok) Send(method, path, json, idempotencyKey, done, retryOnRefusal: false);
                    else done(null);
                });
                return;
            }
            done(op.Result);
        });
    }

    private static string Why(WebOperation<WebAnswer> op) =>
        op.Error ?? (op.Result is { } r ? "HTTP " + r.Status + (OnlineJson.TryParse(r.Body, out var b) && b.Text("error") is { } e ? ": " + e : "") : "no answer");

    internal static bool IsKey(string key) => key.Length is >= 32 and <= 128 && key.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_');
}
