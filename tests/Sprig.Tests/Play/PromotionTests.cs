/*
 * Plays the title scene against an HTTP listener on the loopback address, and checks when the
 * promotion tile shows, what the game asked for and what a failure costs. A test with a failure
 * names it before starting the game, whose platform data is rewritten to point at the listener.
 * The nested service answers on thread-pool tasks and records the requests under a lock, while the
 * test thread steps frames and sleeps between them until its condition holds. The time-out of
 * Service is static, so the constructor shortens it and Dispose puts it back.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.Json.Nodes;
using SkiaSharp;
using Sprig.Desktop.Bridge;
using Vimo.Outpost;

namespace Sprig.Tests;

/// <summary>The promotion tile, against a promotion service of the test's own on this machine.</summary>
public sealed class PromotionTests : IDisposable
{
    private const string IMPRESSION = "X-Promo - Impression Icon on Home Screen";
    /// <summary>
    /// The service fills in %service% when it answers, but sends %streamingAssetsPath% as it stands
    /// for the game to resolve. Several failures are made by replacing pieces of this text; if a
    /// piece were respelled here alone, the replacement would find nothing and a good promotion
    /// would be sent.
    /// </summary>
    private const string PROMOTION = """
        {"image_url":"%service%/tile.png","page_url":"%streamingAssetsPath%/promo/page.html","campaign_id":"c7","campaign_name":"Spring","promo_id":"p1"}
        """;

    private readonly TestService _service = new();

    /// <summary>
    /// Field initialisers run before the constructor's body, so this still reads the value from
    /// before the two seconds are set.
    /// </summary>
    private readonly TimeSpan _shippedTimeOut = Service.TimeOut;

    // A service that never answers is given up on sooner here than in play.
    public PromotionTests() => Service.TimeOut = TimeSpan.FromSeconds(2);

    /// <summary>
    /// The test framework makes and disposes one instance per test; without the restore, the short
    /// time-out would carry over into tests elsewhere in the process.
    /// </summary>
    public void Dispose()
    {
        Service.TimeOut = _shippedTimeOut;
        _service.Dispose();
    }

    [Fact]
    public void The_tile_shows_after_both_requests_with_one_impression_and_is_fetched_again_on_a_return_after_two_minutes()
    {
        using var game = Start();
        InRealTime(game, () => game.IsTileShown(TileBar.Kind.Promo));

        // The picture's request is missing here because Answer serves it before it records
        // anything.
        Assert.Equal(["/api/appList", "/api/titleTile"], _service.Paths);
        Assert.Equal("""{"platform":"Vanilla","vimooutpost_sdk_version":"2.3.1"}""", _service.Bodies[0]);
        JsonObject asked = JsonNode.Parse(_service.Bodies[1])!.AsObject();
        Assert.Equal(25, asked.Count);
        Assert.Equal(["total_memory", "bundle_id"], asked.Select(member => member.Key).Take(2));
        Assert.Equal("android_device_architecture", asked.Last().Key);
        // The service listed this app as installed; the game sends it back as false, so the flag
        // comes from the game's own check. The member is a string holding JSON, not a nested
        // array.
        Assert.Equal("""[{"bundle_id":"com.other","name":"Other","installed":false,"url_scheme":"other","company_name":"Us"}]""", (string?)asked["apps"]);
        Assert.Equal(["accelerometer", "gyroscope", "location _service", "vibration", "has _camera"], asked["platform_features"]!.AsObject().Select(feature => feature.Key));

        var impression = Assert.Single(game.Events, recorded => recorded.Name == IMPRESSION);
        Assert.Equal("c7", (string?)impression.Properties!["campaign_id"]);
        Assert.EndsWith(Path.Combine("StreamingAssets", "promo", "page.html"), game.Find<Service>().PromoData!.PageUrl);
        Texture icon = game.Device.Tiles[TileBar.Kind.Promo].Icon;
        // The icon must be another object than the built-in one, and its middle must have the
        // colour that the service painted.
        Assert.NotSame(TileIcons.Promo, icon);
        Assert.True(Near(TestService.PictureColor, icon.GetPixel(icon.Width / 2, icon.Height / 2)), $"The middle shows {icon.GetPixel(icon.Width / 2, icon.Height / 2)}");

        game.Tap(game.OnTile(TileBar.Kind.Promo));
        game.WaitUntil(() => game.Device.Showing == "page");
        game.PressEscape();
        game.Tap(game.OnPlayButton);
        game.WaitForScene("LoaderScene");
        // The wall clock is moved by hand to one second past two minutes, so the test does not
        // have to wait that long.
        game.WallClock.Now += TimeSpan.FromSeconds(121);
        Stage.Load("TitleScene");
        // Four paths are two rounds of two requests. Waiting for them as well as for the tile
        // keeps the wait from ending before the second round was asked for.
        InRealTime(game, () => _service.Paths.Count == 4 && game.IsTileShown(TileBar.Kind.Promo));

        Assert.Equal(2, game.CountEvents(IMPRESSION));
        Assert.Equal(1, game.CountEvents("X-Promo - Clicks Home Screen Icon"));
    }

    /// <summary>
    /// Each error is only the start of the expected text, so what follows, such as an exception's
    /// message, may vary. The "2 s" in the unanswered case comes from the constructor's time-out,
    /// and the two must change together.
    /// </summary>
    public static TheoryData<string, string> Failures => new()
    {
        { "down", "Could not download config data.\n-> No response headers." },
        { "error status", "Could not download config data.\n-> Response Header: {\n" },
        { "not json", "Could not parse config data: " },
        { "a file address", "Could not parse promo data: " },
        { "a path out of the shipped files", "Could not parse promo data: " },
        { "a NUL in a file address", "Could not parse promo data: " },
        { "a NUL in a web address", "Could not parse promo data: " },
        { "no answer", "Could not download config data.\n-> No response headers. \n->Actual Error: The service did not answer within 2 s" },
        { "an endless answer", "Could not download config data.\n-> No response headers. \n->Actual Error: Cannot write more bytes to the buffer" },
        { "apps unknown", "Could not check the installed apps: " },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_service_that_fails_costs_only_the_promotion_tile_and_never_a_frame(string failure, string error)
    {
        // Set before Start, because "down" stops the listener at once and the device given to the
        // game depends on this name.
        _service.Failure = failure;
        using var game = Start();
        var slowest = TimeSpan.Zero;
        // Keeps the longest frame measured from here on; one that waited for the network would
        // push it past the half second allowed below.
        game.Measured += (took, _) => slowest = took > slowest ? took : slowest;

        game.WaitUntil(() => game.IsTileShown(TileBar.Kind.Parents));
        Service service = game.Find<Service>();
        InRealTime(game, () => service.IsLoaded);
        // Loading has ended by now, in an error; the extra wait gives a tile that must stay hidden
        // the time to show up wrongly.
        game.Wait(1);

        Assert.False(game.Device.Tiles[TileBar.Kind.Promo].IsShown);
        Assert.True(game.IsTileShown(TileBar.Kind.Settings));
        Assert.Equal(0, game.CountEvents(IMPRESSION));
        Assert.True(slowest < TimeSpan.FromSeconds(0.5), $"A frame took {slowest}");
        Assert.Equal(ServiceState.Error, service.State);
        Assert.True(service.Error?.StartsWith(error, StringComparison.Ordinal), service.Error);
        // The check of the apps comes between the two requests, so when it throws the second is
        // not sent.
        if (failure == "apps unknown")
            Assert.Equal(["/api/appList"], _service.Paths);
    }

    /// <summary>
    /// The refused address is put into the promotion's own answer; the others take effect when the
    /// picture is asked for.
    /// </summary>
    public static TheoryData<string> PictureFailures => ["a bad picture", "a picture of another kind", "a picture too large", "a missing picture", "a refused address", "a picture that never comes"];

    [Theory]
    [MemberData(nameof(PictureFailures))]
    public void A_promotion_picture_that_cannot_be_had_leaves_the_tile_hidden_with_one_warning(string failure)
    {
        _service.Failure = failure;
        using var game = Start();
        var slowest = TimeSpan.Zero;
        game.Measured += (took, _) => slowest = took > slowest ? took : slowest;

        InRealTime(game, () => game.HasLogged("The promotion picture"));
        game.Wait(1);

        Assert.False(game.Device.Tiles[TileBar.Kind.Promo].IsShown);
        Assert.True(game.IsTileShown(TileBar.Kind.Settings));
        // Counted after the extra wait, so a warning repeated by a retry or on later frames would
        // fail here.
        Assert.Single(game.Logged, entry => entry.Level == LogLevel.Warning && entry.Message.StartsWith("The promotion picture", StringComparison.Ordinal));
        Assert.Equal(0, game.CountEvents(IMPRESSION));
        Assert.Equal(PromoState.Error, game.Find<Promo>().State);
        Assert.True(slowest < TimeSpan.FromSeconds(0.5), $"A frame took {slowest}");
    }

    /// <summary>
    /// The tolerance of 0.02 is about five steps of a 0 to 255 channel, which leaves room for
    /// rounding on the way from the picture to the icon.
    /// </summary>
    private static bool Near(Color expected, Color actual) =>
        Math.Abs(expected.R - actual.R) < 0.02f && Math.Abs(expected.G - actual.G) < 0.02f && Math.Abs(expected.B - actual.B) < 0.02f;

    // The service answers in real time, which frames without drawing far outrun.
    private static void InRealTime(PlayedGame game, Func<bool> condition)
    {
        // The limit is measured in real time too, since game time says nothing about how long the
        // service has had. The condition is checked before each step, so one that already holds
        // costs no frame, and the short sleep lets the service's tasks run.
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(watch.Elapsed < TimeSpan.FromSeconds(20), "The service never answered");
            Thread.Sleep(2);
            game.Step();
        }
    }

    private PlayedGame Start() => PlayedGame.Start(new PlayOptions
    {
        Scene = "TitleScene",
        PlatformData = PlatformContentWith(_service.Address),
        Device = device => _service.Failure == "apps unknown" ? new WithoutApps(device) : device,
    });

    // A device whose check of the installed apps breaks, as a phone's may.
    private sealed class WithoutApps(INativeBridge device) : INativeBridge
    {
        /// <summary>
        /// Only the check of the apps throws; other calls go on to the wrapped device unchanged.
        /// </summary>
        public object? Call(string className, string method, params object?[] arguments) => method == "getInstalledAppsWithPackageNames"
            ? throw new InvalidOperationException("The package manager died")
            : device.Call(className, method, arguments);
    }

    private static string PlatformContentWith(string address)
    {
        // Starts from the game's own platform data and overrides two members, so the rest of the
        // configuration is what the game ships with.
        JsonObject data = JsonNode.Parse(Sprig.Data.PlatformContent.PLATFORM_DATA)!.AsObject();
        data["CrossPromoApiMode"] = "Release";
        data["PromoServiceReleaseUrl"] = address;
        return data.ToJsonString();
    }

    /// <summary>A promotion service on the loopback address, which answers well or fails in one of several ways.</summary>
    private sealed class TestService : IDisposable
    {
        private readonly HttpListener _listener = new();
        private readonly CancellationTokenSource _stop = new();
        /// <summary>
        /// Added to by pool threads and read by the test's thread, so it is touched only under a
        /// lock on itself.
        /// </summary>
        private readonly List<(string Path, string Body)> _requests = [];

        public TestService()
        {
            // The listener's prefix needs a definite port, so a free one is looked up first.
            // Listening begins before Serve is started, so the game can connect as soon as the
            // constructor returns.
            int port = FreePort();
            Address = $"http://127.0.0.1:{port}";
            _listener.Prefixes.Add(Address + "/");
            _listener.Start();
            _ = Task.Run(Serve);
        }

        public string Address { get; }
        public string Failure
        {
            get;
            // Stopping the listener makes the pending wait in Serve throw, which ends its loop,
            // and later connections find nobody listening.
            set
            {
                field = value;
                if (value == "down")
                    _listener.Stop();
            }
        } = "";

        /// <summary>
        /// Returns a fresh copy, so a caller can go through it while further requests are being
        /// added.
        /// </summary>
        public List<string> Paths
        {
            get
            {
                lock (_requests)
                    return [.. _requests.Select(request => request.Path)];
            }
        }

        public List<string> Bodies
        {
            get
            {
                lock (_requests)
                    return [.. _requests.Select(request => request.Body)];
            }
        }

        public void Dispose()
        {
            // Cancelling first releases the answers that are being held back or streamed; closing
            // the listener then ends the wait in Serve.
            _stop.Cancel();
            _listener.Close();
        }

        // A small picture of one colour, or something that must not be shown as one.
        private async Task AnswerPicture(HttpListenerContext context)
        {
            if (Failure == "a picture that never comes")
            {
                // The empty continuation turns the cancelled delay into a task that completes
                // normally, so this await does not throw when the service is disposed.
                await Task.Delay(Timeout.Infinite, _stop.Token).ContinueWith(_ => { });
                return;
            }

            using var bitmap = new SKBitmap(64, 40);
            bitmap.Erase(new SKColor(40, 200, 90));
            // The bad picture begins like a PNG but breaks off after eleven bytes, and the large
            // one is a single byte over the limit. The content type below says PNG in each case,
            // so only the bytes tell the WebP apart.
            byte[] bytes = Failure switch
            {
                "a bad picture" => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A, 1, 2, 3],
                "a picture of another kind" => bitmap.Encode(SKEncodedImageFormat.Webp, 90).ToArray(),
                "a picture too large" => new byte[PromoPicture.MAX_BYTES + 1],
                _ => bitmap.Encode(SKEncodedImageFormat.Png, 100).ToArray(),
            };
            context.Response.StatusCode = Failure == "a missing picture" ? 404 : 200;
            context.Response.ContentType = "image/png";
            if (Failure != "a missing picture")
                await context.Response.OutputStream.WriteAsync(bytes);
            context.Response.Close();
        }

        // A stream of JSON that goes on until the client hangs up, or for far more than any promotion could need.
        private async Task AnswerForEver(HttpListenerContext context)
        {
            const int ENOUGH_BYTES = 64 * 1024 * 1024;
            context.Response.ContentType = "application/json";
            // Chunked sending declares no length, so the client can only find out that the answer
            // is too long by reading it.
            context.Response.SendChunked = true;
            byte[] chunk = Encoding.UTF8.GetBytes(string.Concat(Enumerable.Repeat("[", 4096)));
            try
            {
                // At 4096 bytes a chunk the cap is reached after 16384 writes, which ends the task
                // even if the client keeps reading.
                for (int sent = 0; sent < ENOUGH_BYTES && !_stop.IsCancellationRequested; sent += chunk.Length)
                    await context.Response.OutputStream.WriteAsync(chunk, _stop.Token);
                context.Response.Close();
            }
            catch (Exception hungUp) when (hungUp is HttpListenerException or IOException or OperationCanceledException or ObjectDisposedException)
            {
            }
        }

        private static int FreePort()
        {
            // Port 0 lets the system pick a free port. The probe is disposed on return, so the
            // port can be listened on, or be left to refuse connections.
            using var probe = new TcpListener(IPAddress.Loopback, 0);
            probe.Start();
            return ((IPEndPoint)probe.LocalEndpoint).Port;
        }

        private async Task Serve()
        {
            while (_listener.IsListening && !_stop.IsCancellationRequested)
            {
                HttpListenerContext context;
                try
                {
                    context = await _listener.GetContextAsync();
                }
                catch (Exception stopped) when (stopped is HttpListenerException or ObjectDisposedException or InvalidOperationException)
                {
                    // Stopping or closing the listener surfaces as one of these exceptions, so
                    // this is the normal way out.
                    return;
                }

                // Each request gets its own task, so an answer held back does not keep the next
                // request waiting.
                _ = Task.Run(() => Answer(context));
            }
        }

        /// <summary>
        /// The same 40, 200, 90 that AnswerPicture paints, as fractions of 255; change both
        /// together.
        /// </summary>
        public static Color PictureColor { get; } = new(40 / 255f, 200 / 255f, 90 / 255f);

        /// <summary>
        /// The arms of the switch are tried in order: an error status or broken JSON already meets
        /// the first request, while bad addresses reach only the second, because the arm for the
        /// app list stands before them.
        /// </summary>
        private async Task Answer(HttpListenerContext context)
        {
            string path = context.Request.Url!.AbsolutePath;
            if (path == "/tile.png")
            {
                await AnswerPicture(context);
                return;
            }

            // The request is recorded before any failure is acted on, so even one that gets no
            // answer appears in Paths.
            using (var reader = new StreamReader(context.Request.InputStream, Encoding.UTF8))
            {
                string body = await reader.ReadToEndAsync();
                lock (_requests)
                    _requests.Add((path, body));
            }

            if (Failure == "no answer")
            {
                await Task.Delay(Timeout.Infinite, _stop.Token).ContinueWith(_ => { });
                return;
            }

            if (Failure == "an endless answer")
            {
                await AnswerForEver(context);
                return;
            }

            (int status, string text) = (Failure, path) switch
            {
                ("error status", _) => (500, "sorry"),
                ("not json", _) => (200, "{ not json"),
                (_, "/api/appList") => (200, """[{"bundle_id":"com.other","name":"Other","installed":true,"url_scheme":"other","company_name":"Us"}]"""),
                ("a file address", _) => (200, PROMOTION.Replace("%service%/tile.png", "file:///etc/passwd")),
                ("a path out of the shipped files", _) => (200, PROMOTION.Replace("/promo/page.html", "/../../../etc/passwd")),
                ("a NUL in a file address", _) => (200, PROMOTION.Replace("/promo/page.html", "/promo/pa\\u0000ge.html")),
                ("a NUL in a web address", _) => (200, PROMOTION.Replace("/tile.png", "/ti\\u0000le.png")),
                ("a refused address", _) => (200, PROMOTION.Replace("%service%", $"http://127.0.0.1:{FreePort()}")),
                _ => (200, PROMOTION),
            };
            // Filled in last, because some failures above look for the unfilled %service% in the
            // promotion.
            text = text.Replace("%service%", Address);
            byte[] bytes = Encoding.UTF8.GetBytes(text);
            context.Response.StatusCode = status;
            context.Response.ContentType = "application/json";
            await context.Response.OutputStream.WriteAsync(bytes);
            context.Response.Close();
        }
    }
}
