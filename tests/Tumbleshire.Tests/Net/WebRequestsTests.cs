/*
 * Exercises WebRequests end to end against a LoopbackServer whose Route method picks an answer by
 * path. Requests travel on background threads, but their outcome is delivered only while the
 * headless host steps a frame, so tests must step the host to see an operation finish. Finish does
 * that within a time budget. Refused addresses and aborted requests are the exceptions, since they
 * are done at once. The shared collection keeps xunit from running this class in parallel with
 * others in it.
 */
using System.Net;
using System.Text;
using Tumbleshire.Engine.Core;
using Tumbleshire.Engine.Net;

namespace Tumbleshire.Tests.Net;

[Collection("Engine")]
public sealed class WebRequestsTests : IDisposable
{
    private static readonly TimeSpan Budget = TimeSpan.FromSeconds(15);
    private readonly HeadlessHost _host = new();
    private readonly LoopbackServer _server;
    /// <summary>
    /// Written by the server's handler task and polled by the test, hence volatile.
    /// </summary>
    private volatile string _lastForm = "";

    public WebRequestsTests()
    {
        _server = new LoopbackServer(Route);
    }

    public void Dispose()
    {
        _server.Dispose();
        _host.Dispose();
    }

    /// <summary>
    /// Red follows x and green follows y, so each of the four pixels has its own colour and a
    /// swapped row or column would show.
    /// </summary>
    private static readonly byte[] Png2x2 = TinyPictures.Png(2, 2, (x, y) => ((byte)(x * 255), (byte)(y * 255), 10, 255));

    private async Task Route(HttpListenerContext ctx)
    {
        switch (ctx.Request.Url!.AbsolutePath)
        {
            case "/config.php":
                // The body is stored before the answer goes out, so a client that has its answer
                // can rely on the form being recorded.
                using (var reader = new StreamReader(ctx.Request.InputStream)) _lastForm = await reader.ReadToEndAsync();
                await LoopbackServer.Answer(ctx, Encoding.UTF8.GetBytes("1#0#2#ok"), "text/plain; charset=utf-8");
                break;
            case "/slow":
                // Three seconds outlasts the 0.3 second timeout used by the failure test, and
                // leaves time to abort while the request is still open.
                await Task.Delay(3000);
                await LoopbackServer.Answer(ctx, Encoding.UTF8.GetBytes("late"));
                break;
            case "/missing":
                ctx.Response.StatusCode = 404;
                break;
            case "/tiny.png":
                await LoopbackServer.Answer(ctx, Png2x2, "image/png");
                break;
            case "/huge.png":
                // The file itself is tiny; only its header claims 4096 by 4096, so the refusal
                // must come from the declared size.
                await LoopbackServer.Answer(ctx, TinyPictures.PngHeaderOnly(4096, 4096), "image/png");
                break;
            case "/heavy.png":
                // One byte over the limit, all zeros: this one is refused for its weight and not
                // for its dimensions.
                await LoopbackServer.Answer(ctx, new byte[PictureDecoder.MaxBytes + 1], "image/png");
                break;
            case "/cut.jpg":
                await LoopbackServer.Answer(ctx, TinyPictures.TruncatedJpeg(16, 16), "image/jpeg");
                break;
            case "/short.png":
                // Announces the whole file, sends half of it and hangs up.
                ctx.Response.ContentLength64 = Png2x2.Length;
                await ctx.Response.OutputStream.WriteAsync(Png2x2.AsMemory(0, Png2x2.Length / 2));
                ctx.Response.Abort();
                break;
            case "/bytes":
                await LoopbackServer.Answer(ctx, new byte[] { 1, 2, 3, 4, 5 });
                break;
            default:
                ctx.Response.StatusCode = 500;
                break;
        }
    }

    /// <summary>
    /// Steps frames until the operation is done and returns its result. For a failed operation the
    /// result is null despite the non-null return type, so tests of failures ignore it and read op
    /// instead.
    /// </summary>
    private async Task<T> Finish<T>(WebOperation<T> op) where T : class
    {
        Assert.True(await _host.StepUntilAsync(() => op.IsDone, Budget), "the request never finished");
        return op.Result!;
    }

    [Fact]
    public async Task A_form_post_sends_its_fields_and_hands_the_text_back_at_the_next_frame_on_the_frame_thread()
    {
        var calledOn = -1;
        var fields = new Dictionary<string, string> { ["appid"] = "com.maker.game", ["v"] = "a b&c" };
        var op = WebRequests.PostForm(_server.BaseUrl + "config.php", fields).OnCompleted(_ => calledOn = Environment.CurrentManagedThreadId);
        // Changing the dictionary after the call must not alter what is sent; the recorded form
        // below still has the first value.
        fields["appid"] = "changed later";

        // However long the answer has been in, nothing changes between frames.
        for (var i = 0; i < 100 && _lastForm.Length == 0; i++) await Task.Delay(20);
        // The server has read the form by now; this extra wait gives the answer time to arrive, so
        // IsDone staying false shows that it is held for a frame.
        await Task.Delay(200);
        Assert.False(op.IsDone);

        var stepThread = -2;
        for (var i = 0; i < 300 && !op.IsDone; i++)
        {
            // Taken again before each step because an await may resume on a different thread; the
            // last value is the thread of the step that completed the request.
            stepThread = Environment.CurrentManagedThreadId;
            _host.Step();
            if (!op.IsDone) await Task.Delay(10);
        }
        Assert.True(op.Succeeded);
        Assert.Equal("1#0#2#ok", op.Result);
        // Form encoding turns the space into + and the ampersand inside the value into %26, so it
        // cannot be read as a field separator.
        Assert.Equal("appid=com.maker.game&v=a+b%26c", _lastForm);
        Assert.Equal(stepThread, calledOn);
    }

    [Fact]
    public async Task A_routine_can_wait_for_a_request()
    {
        var owner = new SceneObject("Loader").AddComponent<WaitsForBytes>();
        // Must be set before the first step, as Start reads it when it launches the routine.
        owner.Url = _server.BaseUrl + "bytes";
        _host.Step();
        Assert.True(await _host.StepUntilAsync(() => owner.Got != null, Budget));
        Assert.Equal(new byte[] { 1, 2, 3, 4, 5 }, owner.Got);
    }

    private sealed class WaitsForBytes : Component
    {
        public string Url = "";
        public byte[]? Got;

        protected override void Start() => StartRoutine(Run());

        private System.Collections.IEnumerator Run()
        {
            var op = WebRequests.GetBytes(Url);
            // Yielding the operation suspends the routine until the request has ended, so Result
            // can be read straight after.
            yield return op;
            Got = op.Result;
        }
    }

    /// <summary>
    /// The first case gives up after 0.3 seconds on an answer that takes 3; the second gets its
    /// answer in time but with an error status.
    /// </summary>
    [Theory]
    [InlineData("slow", 0.3f, "timed out")]
    [InlineData("missing", 5f, "HTTP 404")]
    public async Task Failures_end_the_operation_with_a_reason(string path, float timeout, string error)
    {
        var op = WebRequests.GetBytes(_server.BaseUrl + path, timeout);
        await Finish(op);
        Assert.False(op.Succeeded);
        Assert.Null(op.Result);
        Assert.Equal(error, op.Error);
    }

    [Fact]
    public async Task A_small_png_is_decoded_into_a_texture()
    {
        var tex = await Finish(WebRequests.GetPicture(_server.BaseUrl + "tiny.png"));
        Assert.Equal(2, tex.Width);
        Assert.Equal(2, tex.Height);
        // Rows are stored one after another, so pixel (x, y) starts at (y * 2 + x) * 4: 4 for (1,
        // 0) and 8 for (0, 1).
        Assert.Equal(new byte[] { 255, 0, 10, 255 }, tex.Pixels.AsSpan(4, 4).ToArray()); // (1, 0)
        Assert.Equal(new byte[] { 0, 255, 10, 255 }, tex.Pixels.AsSpan(8, 4).ToArray()); // (0, 1)
    }

    [Theory]
    [InlineData("huge.png", "picture too large")]
    [InlineData("heavy.png", "picture too large")]
    [InlineData("cut.jpg", "picture is truncated")]
    public async Task Pictures_outside_the_limits_are_refused(string path, string error)
    {
        var op = WebRequests.GetPicture(_server.BaseUrl + path);
        await Finish(op);
        Assert.False(op.Succeeded);
        Assert.Equal(error, op.Error);
    }

    [Fact]
    public async Task An_answer_shorter_than_announced_is_refused()
    {
        var op = WebRequests.GetPicture(_server.BaseUrl + "short.png");
        await Finish(op);
        Assert.False(op.Succeeded);
        // Only the presence of a reason is checked, not its wording.
        Assert.NotNull(op.Error);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://127.0.0.1/x")]
    [InlineData("nonsense")]
    public void Addresses_other_than_web_ones_are_refused_without_a_request(string url)
    {
        var op = WebRequests.GetBytes(url);
        // No frame has been stepped, so the refusal was decided inside the call itself.
        Assert.True(op.IsDone);
        Assert.Equal("address refused", op.Error);
        Assert.True(_host.LoggedError("Web request refused: " + url));
    }

    [Fact]
    public async Task An_aborted_request_ends_at_once_and_never_calls_back_twice()
    {
        var calls = 0;
        var op = WebRequests.GetBytes(_server.BaseUrl + "slow").OnCompleted(_ => calls++);
        op.Abort();
        Assert.True(op.IsDone);
        Assert.Equal("aborted", op.Error);
        // Frames are stepped both right after the abort and after a pause, so a late completion
        // would raise the count above the one call made for the abort.
        _host.StepFrames(3);
        await Task.Delay(100);
        _host.StepFrames(3);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void Reachability_can_be_pinned_for_tests()
    {
        Reachability.Override = NetworkReachability.ReachableViaLocalArea;
        Assert.True(Reachability.IsReachable);
        Reachability.Override = NetworkReachability.NotReachable;
        Assert.Equal(NetworkReachability.NotReachable, Reachability.Current);
    }
}
