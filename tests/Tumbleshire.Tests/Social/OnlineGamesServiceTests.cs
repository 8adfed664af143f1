/*
 * Runs the online games service against the server through SwitchableServer, whose switches refuse
 * connections or drop answers. Each test starts the server, then builds a SocialScene with
 * server.Attach as its beforeBuild step, so the game's requests go to that server from the start.
 * Scores and achievements land on the local board at once and wait in the Outbox until the server
 * has answered. Since answers arrive asynchronously, the tests step frames until a condition
 * holds, then compare the game's state, the stored preferences and the server's tables.
 */
using Tumbleshire.Engine.Storage;
using Tumbleshire.Game.Platform.GamesService;
using Tumbleshire.Game.Services.Ads;
using Tumbleshire.Game.Services.Online;

namespace Tumbleshire.Tests.Social;

/// <summary>The games service with the game's real server behind it, up, down and losing answers.</summary>
[Collection("Engine")]
public sealed class OnlineGamesServiceTests
{
    /// <summary>
    /// Upper limit for one wait; a condition not met by then fails the Assert.True around it.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    private static OnlineGamesService Service => (OnlineGamesService)GamesServices.Current!;

    [Fact]
    public async Task The_first_start_makes_a_key_and_registers_and_a_won_score_reaches_the_global_board_shown_on_the_screen()
    {
        // Declared before the scene, so it is disposed after it: the scene is gone before the web
        // handler and the server are taken away.
        await using var server = await SwitchableServer.Start();
        // Attach has to run between two steps of the SocialScene constructor: after the host is
        // made, which clears the web layer, and before the service root is built, which would
        // otherwise start without this server.
        using var scene = new SocialScene(beforeBuild: server.Attach);

        Assert.True(await scene.Headless.StepUntilAsync(() => OnlineAccount.Current!.IsSignedIn, Patience));
        var key = PrefsStore.Current.GetString(OnlineAccount.PlayerKeyKey, "");
        Assert.Equal(43, key.Length);
        Assert.Equal(32, OnlineAccount.PlayerId.Length);

        JAllCalls.SignInGoogle();
        scene.StepFor(0.1);
        JAllCalls.SubmitScore(9);
        // The outbox empties only when the server has answered, so from here its board can be read
        // without a race.
        Assert.True(await scene.Headless.StepUntilAsync(() => Service.Outbox.Count == 0, Patience));
        var board = await server.Board();
        var entry = Assert.Single(board.GetProperty("entries").EnumerateArray());
        Assert.Equal(("Guest", 9L), (entry.GetProperty("name").GetString(), entry.GetProperty("score").GetInt64()));

        JAllCalls.ShowLeaderboard();
        var screens = scene.Find<GamesScreens>();
        // Until the server's list has arrived the screen shows the local board, so the rows are
        // checked only after ShowingGlobal turns true.
        Assert.True(await scene.Headless.StepUntilAsync(() => screens.ShowingGlobal, Patience));
        Assert.Equal("WORLD LEADERBOARD", screens.titleTxt!.Text);
        Assert.Equal(("1", "Guest", "9 STARS"), (screens.rows[0].rankTxt!.Text, screens.rows[0].nameTxt!.Text, screens.rows[0].valueTxt!.Text));
        Assert.Equal(key, PrefsStore.Current.GetString(OnlineAccount.PlayerKeyKey, "")); // the key is kept, not remade

        // A new name from the name page reaches the board.
        Tumbleshire.Game.Player.GameData.SetName(" Zed ");
        Assert.True(await scene.Headless.StepUntilAsync(() => OnlineAccount.Current!.RegisteredName == "Zed", Patience, 0.5f));
        Assert.Equal("Zed", (await server.Board()).GetProperty("entries")[0].GetProperty("name").GetString());
    }

    [Fact]
    public async Task With_the_server_down_the_local_board_shows_and_an_offline_score_reaches_the_server_once_when_it_is_back()
    {
        await using var server = await SwitchableServer.Start();
        // Set before the scene is built, so that even the account's first registration is refused.
        server.Down = true;
        using var scene = new SocialScene(beforeBuild: server.Attach);
        JAllCalls.SignInGoogle();
        scene.StepFor(0.1);

        JAllCalls.SubmitScore(12);
        JAllCalls.UnlockAchivments(0);
        scene.StepFor(0.5);
        // One entry for the score and one for the achievement. The local board below has the score
        // already, without waiting for the server.
        Assert.Equal(2, Service.Outbox.Count);
        Assert.Equal(12L, Assert.Single(Service.Local.Board(JAds.googleLeaderBoardAndroidID)).Score);
        JAllCalls.ShowLeaderboard();
        var screens = scene.Find<GamesScreens>();
        Assert.True(await scene.Headless.StepUntilAsync(() => screens.statusTxt!.Text.StartsWith("Server unavailable", StringComparison.Ordinal), Patience));
        Assert.False(screens.ShowingGlobal);
        Assert.Equal("12 STARS", screens.rows[0].valueTxt!.Text);

        // Back, but the first answers are lost on the way: the server has the score, the game does not know.
        server.Down = false;
        server.LoseAnswersTo = "/v1/leaderboards/stars/scores";
        // Asks the server's table, since the game cannot tell that its score arrived. The
        // condition is synchronous, hence the blocking GetResult.
        Assert.True(await scene.Headless.StepUntilAsync(() => server.Count("score_submissions").GetAwaiter().GetResult() > 0, Patience, 0.5f));
        Assert.Equal(2, Service.Outbox.Count); // the game did not hear back: the score waits still
        server.LoseAnswersTo = null;
        Assert.True(await scene.Headless.StepUntilAsync(() => Service.Outbox.Count == 0, Patience, 0.5f));

        // The score was sent at least twice, once with its answer lost and once answered. A single
        // row shows that the server recognises the repeat instead of storing it again.
        Assert.Equal(1, await server.Count("score_submissions"));
        Assert.Equal(1, await server.Count("achievements"));
        var entry = Assert.Single((await server.Board()).GetProperty("entries").EnumerateArray());
        Assert.Equal(12, entry.GetProperty("score").GetInt64());
    }

    [Fact]
    public async Task A_queued_report_is_kept_in_the_store_and_a_higher_score_replaces_a_lower_one()
    {
        await using var server = await SwitchableServer.Start();
        server.Down = true;
        using var scene = new SocialScene(beforeBuild: server.Attach);
        JAllCalls.SignInGoogle();
        scene.StepFor(0.1);

        // 3 is queued, 9 replaces it, and 6 changes nothing because it is lower, so a single entry
        // with 9 remains.
        foreach (var s in new[] { 3, 9, 6 }) JAllCalls.SubmitScore(s);
        scene.StepFor(0.5);

        var kept = PrefsStore.Current.GetString(OnlineOutbox.StoreKey, "");
        Assert.Contains("\"s\":9", kept, StringComparison.Ordinal);
        Assert.DoesNotContain("\"s\":3", kept, StringComparison.Ordinal);
        Assert.DoesNotContain("\"s\":6", kept, StringComparison.Ordinal);
        // A new outbox on the same account reads the stored text back, as a restart would.
        Assert.Equal(1, new OnlineOutbox(OnlineAccount.Current!).Count);
    }

    [Fact]
    public async Task The_matchmaking_client_pairs_two_accounts_and_reads_the_match()
    {
        await using var server = await SwitchableServer.Start();
        using var scene = new SocialScene(beforeBuild: server.Attach);
        var me = new MatchmakingClient(OnlineAccount.Current!);
        var them = new MatchmakingClient(new OnlineAccount(new string('F', 43))); // a second player with a key of its own
        // Filled in by the callbacks while frames are stepped; null means no answer yet.
        MatchmakingAnswer? room = null, joined = null, polled = null;

        me.CreateRoom(40100, a => room = a);
        Assert.True(await scene.Headless.StepUntilAsync(() => room != null, Patience));
        Assert.True(room!.Ok, room.Error);
        // The code is sent in lower case to show that a player may type it either way.
        them.JoinRoom(room.Code!.ToLowerInvariant(), 40200, a => joined = a);
        Assert.True(await scene.Headless.StepUntilAsync(() => joined != null, Patience));
        // The room was created before anyone joined, so its owner learns of the match only by
        // polling its ticket.
        me.PollTicket(room.Ticket!, a => polled = a);
        Assert.True(await scene.Headless.StepUntilAsync(() => polled != null, Patience));

        Assert.True(joined!.Ok, joined.Error);
        Assert.Equal("matched", polled!.State);
        Assert.Equal("host", polled.Role);
        Assert.NotNull(polled.Relay);
        // The host is given the address of the joiner, which ends in the port passed to JoinRoom,
        // not in its own 40100.
        Assert.EndsWith(":40200", polled.Peer, StringComparison.Ordinal);
        // The relay key is the match id, a dot and the account's token, so each player's key for
        // the same match differs.
        Assert.Equal(polled.Match + "." + OnlineAccount.Current!.Token, me.RelayKey(polled.Match!));
        Assert.Equal(them.PlayerId, polled.PeerId);
    }
}
