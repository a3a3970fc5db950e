using System.Net.Http.Headers;
using System.Text;
using System.Text.Json;
using Vimo.Platform.Runtime;

namespace Vimo.Outpost;

public enum ServiceMode
{
    Unknown = 0,
    Local = 1,
    Debug = 2,
    Release = 3,
}

public enum ServiceState
{
    Unknown = 0,
    Loading = 1,
    Complete = 2,
    Error = 3,
}

/// <summary>
/// The client of the promotion service: asks which of the maker's apps exist, then which promotion to show on this device.
/// Any failure leaves the promotion off and costs nothing else.
/// </summary>
public sealed partial class Service : Component
{
    public const string CompanyNameVimoQuib = "Vimo Quib";

    private const string APP_LIST_PATH = "/api/appList";
    private const string TITLE_TILE_PATH = "/api/titleTile";

    // Far more than a list of apps or a promotion takes; an answer that runs on past it is a failure.
    private const int MAX_ANSWER_BYTES = 256 * 1024;

    // The service is asked at most once in a while, and never waited for in a frame. Each request keeps its own time.
    private static readonly HttpClient Http = new() { Timeout = Timeout.InfiniteTimeSpan, MaxResponseContentBufferSize = MAX_ANSWER_BYTES };

    private CancellationTokenSource _abandon = new();

    /// <summary>How long a request may take before the service counts as not answering.</summary>
    internal static TimeSpan TimeOut { get; set; } = TimeSpan.FromSeconds(10);

    public delegate void ServiceCallback(Service service);

    public event ServiceCallback? OnComplete;
    public event ServiceCallback? OnError;


    public ServiceConfigData? ConfigData { get; private set; }
    public ServicePromoData? PromoData { get; private set; }
    public string? Error { get; private set; }
    public ServiceState State { get; private set; }

    /// <summary>Real seconds since the app started at the last success; 0 before one and after a failure.</summary>
    public float Timestamp { get; private set; }

    public bool IsLoaded => State is ServiceState.Complete or ServiceState.Error;

    public static ServiceMode Mode => Controller.Instance?.ServiceMode ?? ServiceMode.Unknown;

    public static string? ConfigUrl => BaseUrl is { } root ? root + APP_LIST_PATH : null;

    public static string? PromoUrl => BaseUrl is { } root ? root + TITLE_TILE_PATH : null;

    /// <summary>The folder of files that ship beside the game, which promotion addresses may name.</summary>
    public static string StreamingAssetsPath => Path.Combine(AppContext.BaseDirectory, "StreamingAssets");

    private static string? BaseUrl
    {
        get
        {
            PlatformData data = PlatformAPI.Instance.GetRuntimePlatformData();
            string address = Mode switch
            {
                ServiceMode.Local => ServiceDebug.BaseUrl,
                ServiceMode.Debug => data.PromoServiceDebugUrl,
                ServiceMode.Release => data.PromoServiceReleaseUrl,
                _ => "",
            };
            return address == "" ? null : address.TrimEnd('/');
        }
    }

    public void Load()
    {
        if (State == ServiceState.Unknown)
            Run(Loading(_abandon.Token));
    }

    public void Clear()
    {
        StopRoutines();
        _abandon.Cancel();
        _abandon = new CancellationTokenSource();
        (ConfigData, PromoData, Error, State, Timestamp) = (null, null, null, ServiceState.Unknown, 0);
    }

    protected override void OnDestroyed() => _abandon.Cancel();

    private IEnumerable<Wait> Loading(CancellationToken abandon)
    {
        if (Mode == ServiceMode.Unknown)
            yield return Wait.NextFrame;

        State = ServiceState.Loading;
        Timestamp = 0;
        yield return Wait.For(LoadAppList(abandon));
        if (State != ServiceState.Error)
            yield return Wait.For(LoadPromotion(abandon));

        if (State == ServiceState.Error)
        {
            Timestamp = 0;
            OnError?.Invoke(this);
        }
        else
        {
            State = ServiceState.Complete;
            Timestamp = Controller.RealTimeSinceStartup;
            OnComplete?.Invoke(this);
        }
    }

    private IEnumerable<Wait> LoadAppList(CancellationToken abandon)
    {
        if (ConfigUrl is not { } address)
        {
            Fail("Could not retrieve a valid ConfigUrl");
            yield break;
        }

        var body = new AppListRequest(PlatformUtil.ActiveVendor.ToString(), Version.Current);
        Task<Answer> request = Post(address, JsonSerializer.Serialize(body, PlatformJson.SnakeCase.AppListRequest), abandon);
        while (!request.IsCompleted)
            yield return Wait.NextFrame;

        Answer answer = request.Result;
        if (answer.Failure is { } failure)
        {
            Fail(DownloadError("config", answer.Headers, failure, spaceBeforeActual: false));
            yield break;
        }

        try
        {
            ConfigData = new ServiceConfigData
            {
                Apps = JsonSerializer.Deserialize(answer.Text, PlatformJson.SnakeCase.ListApp) ?? throw new JsonException("The list is null"),
            };
        }
        catch (JsonException parsing)
        {
            ConfigData = null;
            Fail("Could not parse config data: " + parsing.Message);
        }
    }

    private IEnumerable<Wait> LoadPromotion(CancellationToken abandon)
    {
        string body;
        try
        {
            body = PromotionRequest();
        }
        catch (Exception asking)
        {
            // The device could not say which apps are installed, so there is nothing to ask the service.
            Fail("Could not check the installed apps: " + asking.Message);
            yield break;
        }

        Task<Answer> request = Post(PromoUrl!, body, abandon);
        while (!request.IsCompleted)
            yield return Wait.NextFrame;

        Answer answer = request.Result;
        if (answer.Failure is { } failure)
        {
            Fail(DownloadError("promo", answer.Headers, failure, spaceBeforeActual: true));
            yield break;
        }

        Log.Info("LoadPromoDataAsync API call returned OK: " + answer.Text);
        try
        {
            PromoData = ServicePromoData.Parse(answer.Text, StreamingAssetsPath);
        }
        catch (Exception parsing) when (parsing is JsonException or FormatException)
        {
            PromoData = null;
            Fail("Could not parse promo data: " + parsing.Message);
        }
    }

    private void Fail(string error) => (State, Error) = (ServiceState.Error, error);

    private static string DownloadError(string what, string? headers, string failure, bool spaceBeforeActual) => headers == null
        ? $"Could not download {what} data.\n-> No response headers. \n->Actual Error: {failure}"
        : $"Could not download {what} data.\n-> Response Header: {headers}\n-{(spaceBeforeActual ? "> " : ">")}Actual Error: {failure}";

    private static async Task<Answer> Post(string address, string body, CancellationToken abandon)
    {
        using var timer = CancellationTokenSource.CreateLinkedTokenSource(abandon);
        timer.CancelAfter(TimeOut);
        try
        {
            using var content = new StringContent(body, Encoding.UTF8, "application/json");
            using HttpResponseMessage response = await Http.PostAsync(address, content, timer.Token).ConfigureAwait(false);
            string text = await response.Content.ReadAsStringAsync(timer.Token).ConfigureAwait(false);
            return response.IsSuccessStatusCode
                ? new Answer(text, null, null)
                : new Answer(text, HeaderBlock(response.Headers), $"HTTP/1.1 {(int)response.StatusCode} {response.ReasonPhrase}");
        }
        catch (OperationCanceledException) when (!abandon.IsCancellationRequested)
        {
            return new Answer("", null, $"The service did not answer within {TimeOut.TotalSeconds:0.#} s");
        }
        catch (Exception failure) when (failure is HttpRequestException or OperationCanceledException or InvalidOperationException)
        {
            return new Answer("", null, failure.Message);
        }
    }

    /// <summary>Each header on a line of its own, between braces.</summary>
    internal static string HeaderBlock(HttpResponseHeaders headers)
    {
        var block = new StringBuilder("{\n");
        foreach (var header in headers)
            block.Append($"\t{header.Key} = {string.Join(", ", header.Value)}\n");
        return block.Append("}\n").ToString();
    }

    private readonly record struct Answer(string Text, string? Headers, string? Failure);
}

/// <summary>Where the promotion service is found in local mode: a preference, or else nothing.</summary>
public static class ServiceDebug
{
    private const string BASE_URL_PREFERENCE = "VimoOutpostBaseUrl";

    public static string BaseUrl
    {
        get => Preferences.GetString(BASE_URL_PREFERENCE, PlatformAPI.Instance.GetRuntimePlatformData().PromoServiceDebugUrl);
        set => Preferences.SetString(BASE_URL_PREFERENCE, value);
    }
}
