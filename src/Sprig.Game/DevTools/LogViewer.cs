using Row = Sprig.Game.DevTools.LogEntry;

namespace Sprig.Game;

/// <summary>
/// Lists every message of the log on screen with its trace. An error opens the panel on its own; while the panel is
/// open the game takes no touches.
/// </summary>
public sealed class LogViewer : Component
{
    /// <summary>The engine's kinds of message, by their numbers.</summary>
    public enum LogType
    {
        Error = 0,
        Assert = 1,
        Warning = 2,
        Log = 3,
        Exception = 4,
    }

    /// <summary>The most messages that the run keeps for its viewers.</summary>
    public const int MAX_MESSAGES = 5000;

    /// <summary>While the log is showing, the game gets no touches.</summary>
    public static bool isEnabled;

    public required ScrollList Content;
    public required Texture Log;
    public required Texture Warning;
    public required Texture Error;
    public required Template LogEntryTemplate;
    public required Label StackTraceText;
    public required CheckBox toggleOpen;
    public required Node contentGroup;

    private static readonly Lock _lockObject = new();
    private static readonly List<string> logList = [];
    private static readonly List<string> stackList = [];
    private static readonly List<LogType> typeList = [];

    // Messages dropped from the front of the lists to keep them within bounds, so that a place in the run's log stays put.
    private static long s_dropped;

    private readonly List<(string Message, string Trace, LogType Type)> _batch = [];
    private int entries;

    // The place in the run's log of the first message that this viewer has not shown; it shows nothing from before it lived.
    private long _nextMessage;

    internal static int KeptMessages
    {
        get
        {
            lock (_lockObject)
                return logList.Count;
        }
    }

    /// <summary>Rows made so far.</summary>
    public int Entries => entries;

    /// <summary>Keeps a message of any thread for the next frame's rows.</summary>
    public static void HandleLog(string logString, string stackTrace, LogType type)
    {
        lock (_lockObject)
        {
            logList.Add(logString);
            stackList.Add(stackTrace);
            typeList.Add(type);
            if (logList.Count > MAX_MESSAGES)
                DropOldest(logList.Count - MAX_MESSAGES);
        }
    }

    protected override void OnCreated()
    {
        lock (_lockObject)
            _nextMessage = s_dropped + logList.Count;
    }

    protected override void OnEnabled() => Engine.Log.Logged += Collect;

    // Hidden or gone, the viewer no longer lies over the game, so it must not keep the game's touches away.
    protected override void OnDisabled()
    {
        Engine.Log.Logged -= Collect;
        isEnabled = false;
    }

    protected override void OnDestroyed()
    {
        Engine.Log.Logged -= Collect;
        isEnabled = false;
    }

    protected override void OnFrame()
    {
        TakeNewMessages();
        bool anyError = false;
        Row? last = null;
        foreach ((string message, string trace, LogType type) in _batch)
        {
            bool error = type is LogType.Error or LogType.Assert or LogType.Exception;
            Texture icon = type switch
            {
                LogType.Log => Log,
                LogType.Warning => Warning,
                _ => Error,
            };
            anyError |= error;

            Node row = LogEntryTemplate.Build();
            last = row.Get<Row>();
            last.Setup(message, icon, error, StackTraceText, trace);
            Content.Node.AddChild(row);
            entries++;
        }

        if (last != null)
            ShowNewest(last, anyError);

        isEnabled = contentGroup.Active;
    }

    private void TakeNewMessages()
    {
        _batch.Clear();
        lock (_lockObject)
        {
            // A viewer that fell further behind than the lists reach goes on from the oldest message kept.
            for (int i = (int)Math.Max(0, _nextMessage - s_dropped); i < logList.Count; i++)
                _batch.Add((logList[i], stackList[i], typeList[i]));
            _nextMessage = s_dropped + logList.Count;
        }
    }

    private static void DropOldest(int count)
    {
        logList.RemoveRange(0, count);
        stackList.RemoveRange(0, count);
        typeList.RemoveRange(0, count);
        s_dropped += count;
    }

    private void ShowNewest(Row last, bool anyError)
    {
        last.SetStackTraceText();
        Content.Relayout();
        Content.ScrollTo(Content.ContentHeight + 100);
        if (!anyError)
            return;

        toggleOpen.IsOn = true;
        contentGroup.Active = true;
    }

    private static void Collect(Engine.LogEntry entry) => HandleLog(entry.Message, entry.StackTrace, entry.Level switch
    {
        LogLevel.Info => LogType.Log,
        LogLevel.Warning => LogType.Warning,
        LogLevel.Error => LogType.Error,
        _ => LogType.Exception,
    });

    [OnStartup]
    private static void Reset()
    {
        isEnabled = false;
        lock (_lockObject)
        {
            logList.Clear();
            stackList.Clear();
            typeList.Clear();
            s_dropped = 0;
        }
    }
}
