namespace Sprig.Game;

/// <summary>
/// Builds the developer display's widgets from its templates: each is copied, labelled, put in a panel and given a
/// listener. It also stamps the frames, so that the immediate-mode widgets can tell this frame's calls from the last's.
/// </summary>
public sealed class DebugGUI : UpdateManagedBehaviour, ITickable, ILateTickable
{
    public required GridLayout panelGroup;
    public required Template button;
    public required Template slider;
    public required Template dropdown;
    public required Template toggle;
    public required Template panel;

    /// <summary>Between this object's tick and its late tick.</summary>
    public static bool update;

    public static bool lateUpdate;

    /// <summary>The engine's frame at the last tick.</summary>
    public static int frameCount;

    private static DebugGUI? _instance;

    private bool _sweepAtEndOfFrame;

    public delegate void OnFunctionDelegate();

    public delegate void OnBoolChangedDelegate(bool value);

    public delegate void OnFloatChangedDelegate(float value);

    public delegate void OnIntChangedDelegate(int value);

    public delegate void OnEnumChangedDelegate<in T>(T value);

    public static DebugGUI? Instance => _instance.OrNull();

    /// <summary>
    /// A change that a finger makes is heard before the ticks, and stamped with the last tick's frame; during the ticks
    /// that stamp is this frame's less one.
    /// </summary>
    public static int frameOffset => update ? -1 : 0;

    public void Tick()
    {
        frameCount = Clock.Frame;
        update = true;
    }

    public void LateTick()
    {
        update = false;
        lateUpdate = true;
        _sweepAtEndOfFrame = DebugManager.hudActive;
    }

    /// <summary>A new panel beside the default one, named for its label.</summary>
    public GridLayout Panel(string label)
    {
        Node copy = panel.Build();
        copy.Name = label;
        panelGroup.Node.Parent!.AddChild(copy);
        return copy.FindInChildren<GridLayout>() ?? throw new InvalidOperationException("The panel template holds no grid");
    }

    /// <summary>Where a widget of that panel goes: null, the default panel, for no id.</summary>
    public GridLayout? FindPanelTransformWithID(string? panelID)
    {
        if (panelID == null)
            return null;

        foreach (Node child in panelGroup.Node.Parent!.Children)
        {
            if (child.Name == panelID && child.IsAlive() && child.FindInChildren<GridLayout>(includeInactive: true) is { } grid)
                return grid;
        }

        return Panel(panelID);
    }

    public PushButton Button(string label, OnFunctionDelegate onClick, string? panelID = null)
    {
        var widget = CreateUI<PushButton>(label, button, FindPanelTransformWithID(panelID));
        widget.Clicked += onClick.Invoke;
        return widget;
    }

    public CheckBox Toggle(string label, OnBoolChangedDelegate onToggle, bool value, string? panelID = null)
    {
        var widget = CreateUI<CheckBox>(label, toggle, FindPanelTransformWithID(panelID));
        widget.IsOn = value;
        widget.Changed += onToggle.Invoke;
        return widget;
    }

    /// <summary>A slider set to the value, or to the middle of its range for minus infinity.</summary>
    public SliderBar Slider(string label, float min, float max, OnFloatChangedDelegate onValueChanged, float value, string? panelID = null)
    {
        var widget = CreateUI<SliderBar>(label, slider, FindPanelTransformWithID(panelID));
        (widget.Min, widget.Max) = (min, max);
        widget.Value = float.IsNegativeInfinity(value) ? (min + max) * 0.5f : value;
        widget.Changed += onValueChanged.Invoke;
        return widget;
    }

    public DropList Dropdown(string label, List<string> options, OnIntChangedDelegate onValueChanged, int value, string? panelID = null)
    {
        var widget = CreateUI<DropList>(label, dropdown, FindPanelTransformWithID(panelID));
        widget.Options = [.. options];
        widget.Value = value;
        widget.Changed += onValueChanged.Invoke;
        return widget;
    }

    /// <summary>A dropdown of the names of the enumeration's members, in the order of their values.</summary>
    public DropList Dropdown<T>(string label, OnEnumChangedDelegate<T> onValueChanged, T selected, string? panelID = null)
        where T : struct, Enum
    {
        string[] names = Enum.GetNames<T>();
        return Dropdown(label, [.. names], chosen => onValueChanged(Enum.Parse<T>(names[chosen])), Array.IndexOf(names, selected.ToString()), panelID);
    }

    protected override void OnEnabled()
    {
        _instance = this;
        Run(SweepAtEndsOfFrames());
    }

    protected override void OnDisabled()
    {
        if (_instance == this)
            _instance = null;
    }

    protected override void Destroy() => ImGUI.Destroy();

    private T CreateUI<T>(string label, Template template, GridLayout? place) where T : Widget
    {
        Node copy = template.Build();
        copy.Name = label;
        T widget = copy.FindInChildren<T>(includeInactive: true) ?? throw new InvalidOperationException($"{template.Name} holds no {typeof(T).Name}");
        widget.Node.Name = label;
        if ((widget.Node.FindInChildren<Label>() ?? copy.FindInChildren<Label>()) is { } text)
            text.Text = label;

        copy.Active = true;
        (place ?? panelGroup).Node.AddChild(copy);
        return widget;
    }

    // One routine for the object's life, rather than one a frame: it sweeps at the end of each frame whose late tick asked.
    private IEnumerable<Wait> SweepAtEndsOfFrames()
    {
        while (true)
        {
            yield return Wait.EndOfFrame;
            if (!_sweepAtEndOfFrame)
                continue;

            _sweepAtEndOfFrame = false;
            ImGUI.EndOfFrameUpdate();
        }
    }

    [OnStartup]
    private static void Reset() => (update, lateUpdate, frameCount, _instance) = (false, false, 0, null);
}
