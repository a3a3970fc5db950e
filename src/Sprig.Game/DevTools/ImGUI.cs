/*
 * Keeps developer widgets alive between calls, although callers only name them and read back a
 * value. A call looks up the label's container in one static dictionary or makes it, touches it to
 * mark the frame, then settles the caller's value against the tester's. The container holds the
 * state, while DebugGUI builds the visible control and calls back into the container, which stores
 * the tester's action with its frame. Later calls compare that stamp with the frame count shifted
 * by DebugGUI.frameOffset. EndOfFrameUpdate has to run after the frame's calls, since it drops
 * containers with an older mark.
 */
namespace Sprig.Game;

/// <summary>
/// Widgets asked for by label every frame: the first call makes one, later calls give back what the tester has done with
/// it, and a widget that nobody asks for in a frame while the display is open is gone at the end of that frame.
/// </summary>
public static class ImGUI
{
    /// <summary>
    /// Panels and widgets share these keys, so a panel id must differ from a widget's label, and
    /// one label used in two panels still means one widget.
    /// </summary>
    private static readonly Dictionary<string, UIContainer> _containers = [];
    private static readonly List<string> _containersToDestroy = [];

    /// <summary>
    /// Reading a press does not use it up, so a second call with the label in the same frame gets
    /// true as well. If frameOffset were -1, a press stamped in frame 41 would give true in frame
    /// 42 and false from 43 on.
    /// </summary>
    public static bool Button(string label, string? panelID = null)
    {
        if (!DebugManager.hudActive)
            return false;

        var container = Find<ButtonContainer>(label) ?? Keep(label, new ButtonContainer(label, panelID));
        container.Touch(panelID);
        return container._pressedFrame == DebugGUI.frameCount + DebugGUI.frameOffset;
    }

    /// <summary>
    /// The caller has to store the result and pass it in next time. A tester's change wins only in
    /// the frame that reports it; after that, a caller still passing the old value sets the widget
    /// back.
    /// </summary>
    public static bool Toggle(string label, bool value, string? panelID = null)
    {
        if (!DebugManager.hudActive)
            return value;

        var container = Find<ToggleContainer>(label) ?? Keep(label, new ToggleContainer(label, value, panelID));
        container.Touch(panelID);
        if (container.ChangedThisFrame || container._toggleValue == value)
            return container._toggleValue;

        container._toggleValue = value;
        container.Widget?.IsOn = value;
        return value;
    }

    /// <summary>A slider that starts at its initial value; a value other than plus infinity moves it there.</summary>
    public static float Slider(string label, float initialValue, float min, float max, float value, string? panelID = null)
    {
        bool noValue = float.IsPositiveInfinity(value);
        // Without a value the call goes on even when the display is closed, because the setting
        // lives in the container; returning here would hand the caller plus infinity.
        if (!DebugManager.hudActive && !noValue)
            return value;

        var container = Find<SliderContainer>(label) ?? Keep(label, new SliderContainer(label, initialValue, min, max, panelID));
        container.Touch(panelID);
        // A slider made with initialValue 1 and value 3 starts at 1, gets past this test and is
        // moved to 3 below.
        if (noValue || container.ChangedThisFrame || container._value == value)
            return container._value;

        container._value = value;
        container.Widget?.Value = value;
        return value;
    }

    /// <summary>
    /// The caller need not store anything, as the tester's setting stays in the container. Once
    /// that container is dropped, the next call starts from initialValue again.
    /// </summary>
    public static float Slider(string label, float initialValue, float min, float max, string? panelID = null) =>
        Slider(label, initialValue, min, max, float.PositiveInfinity, panelID);

    /// <summary>
    /// Both selected and the result are positions in options. The list given when the container is
    /// made is the one it keeps; another list passed later under the same label is ignored.
    /// </summary>
    public static int Dropdown(string label, List<string> options, int selected, string? panelID = null)
    {
        if (!DebugManager.hudActive)
            return selected;

        var container = Find<DropdownContainer>(label) ?? Keep(label, new DropdownContainer(label, options, selected, panelID));
        container.Touch(panelID);
        if (container.ChangedThisFrame || container._selectedValue == selected)
            return container._selectedValue;

        container._selectedValue = selected;
        container.Widget?.Value = selected;
        return selected;
    }

    public static T Dropdown<T>(string label, T selected, string? panelID = null) where T : struct, Enum
    {
        if (!DebugManager.hudActive)
            return selected;

        var container = Find<DropdownEnumContainer<T>>(label) ?? Keep(label, new DropdownEnumContainer<T>(label, selected, panelID));
        container.Touch(panelID);
        if (container.ChangedThisFrame || EqualityComparer<T>.Default.Equals(container._selected, selected))
            return container._selected;

        container._selected = selected;
        // The position has to follow the value, because a rebuilt list opens on the position
        // alone.
        container._selectedValue = Array.IndexOf(container._options, selected.ToString());
        container.Widget?.Value = container._selectedValue;
        return selected;
    }

    /// <summary>Makes or keeps a panel for this frame, and gives its id back.</summary>
    public static string? GetPanel(string? panelID)
    {
        if (panelID == null)
            return null;

        var container = Find<PanelContainer>(panelID) ?? Keep(panelID, new PanelContainer(panelID));
        // Touch comes through here for a widget's panel, so a panel stays as long as one of its
        // widgets is asked for.
        container.calledFrame = DebugGUI.frameCount;
        return panelID;
    }

    /// <summary>Removes what was not asked for in this frame.</summary>
    public static void EndOfFrameUpdate()
    {
        // This walk only gathers keys; they are removed after it, so the dictionary does not
        // change while it is enumerated.
        foreach ((string key, UIContainer container) in _containers)
        {
            // In frame 42 a container marked 42 stays and one marked 41 goes.
            if (container.calledFrame >= DebugGUI.frameCount)
                continue;

            container.Destroy();
            _containersToDestroy.Add(key);
        }

        foreach (string key in _containersToDestroy)
            _containers.Remove(key);
        _containersToDestroy.Clear();
    }

    /// <summary>Forgets every widget; their objects go with their scene.</summary>
    [OnStartup]
    public static void Destroy()
    {
        // Static entries left from an earlier start would otherwise answer to the same labels with
        // their old values.
        _containers.Clear();
        _containersToDestroy.Clear();
    }

    /// <summary>
    /// Null means that the label is new and tells the caller to build a container. Dropdowns of two
    /// different enums count as different types, so they cannot share a label.
    /// </summary>
    private static T? Find<T>(string label) where T : UIContainer =>
        !_containers.TryGetValue(label, out UIContainer? found) ? null
        : found as T ?? throw new InvalidOperationException($"\"{label}\" names both a {found.GetType().Name} and a {typeof(T).Name}");

    private static T Keep<T>(string label, T made) where T : UIContainer
    {
        _containers[label] = made;
        return made;
    }

    /// <summary>
    /// Needed only when something is built; calls on living widgets do not come here.
    /// </summary>
    private static DebugGUI GUI => DebugGUI.Instance ?? throw new InvalidOperationException("The scene has no developer display");

    public abstract class UIContainer
    {
        public int calledFrame;
        /// <summary>
        /// The lowest int matches no real frame, so a new widget does not read as pressed; a start
        /// of 0 could match in the earliest frames.
        /// </summary>
        public int _pressedFrame = int.MinValue;
        public Node? widgetObject;
        protected string? _panelID;
        protected string? _label;

        protected UIContainer(string label, string? panelID) => (_label, _panelID) = (label, panelID);

        /// <summary>
        /// Means something only after Touch has moved calledFrame to the current frame, so the
        /// public calls touch first and test afterwards.
        /// </summary>
        public bool ChangedThisFrame => _pressedFrame == calledFrame + DebugGUI.frameOffset;

        protected string Label => _label ?? "";

        /// <summary>Keeps the widget for this frame, and makes it again if its object has gone.</summary>
        public void Touch(string? panelID)
        {
            GetPanel(panelID);
            // A changed panel id counts when the widget is next built; a living widget is not
            // moved.
            _panelID = panelID;
            // The container can outlive its object, and the new object starts from the stored
            // value, so the tester's setting is not lost.
            if (!widgetObject.IsAlive())
                widgetObject = InstantiateWidget();
            calledFrame = DebugGUI.frameCount;
        }

        public void Destroy()
        {
            widgetObject.OrNull()?.DestroyNow();
            (widgetObject, _panelID, _label) = (null, null, null);
        }

        /// <summary>
        /// Widget containers call this last in their constructors and Touch calls it again later. A
        /// new kind must set the fields that it reads beforehand, since the base constructor stores
        /// only the label and panel id.
        /// </summary>
        public abstract Node? InstantiateWidget();

        protected void Stamp() => _pressedFrame = DebugGUI.frameCount;
    }

    public sealed class PanelContainer : UIContainer
    {
        public GridLayout _grid;

        public PanelContainer(string label)
            : base(label, null)
        {
            _grid = GUI.Panel(label);
            // Taking the grid's parent means that destroying the container removes what surrounds
            // the grid too.
            widgetObject = _grid.Node.Parent;
        }

        /// <summary>
        /// The constructor has already built the panel, and GetPanel marks it without Touch.
        /// </summary>
        public override Node? InstantiateWidget() => null;
    }

    public sealed class ButtonContainer : UIContainer
    {
        public PushButton? _button;

        public ButtonContainer(string label, string? panelID)
            : base(label, panelID) => widgetObject = InstantiateWidget();

        /// <summary>
        /// GetPanel runs while the arguments are worked out, so the panel exists before the button
        /// is placed in it.
        /// </summary>
        public override Node? InstantiateWidget() => Holder(_button = GUI.Button(Label, Stamp, GetPanel(_panelID)));
    }

    public sealed class ToggleContainer : UIContainer
    {
        public CheckBox? _toggle;
        public bool _toggleValue;

        public ToggleContainer(string label, bool value, string? panelID)
            : base(label, panelID)
        {
            _toggleValue = value;
            calledFrame = DebugGUI.frameCount;
            widgetObject = InstantiateWidget();
        }

        public CheckBox? Widget => _toggle.OrNull();

        public override Node? InstantiateWidget() => Holder(_toggle = GUI.Toggle(Label, OnToggle, _toggleValue, GetPanel(_panelID)));

        /// <summary>
        /// Value and frame are stored together, so the next call that sees the stamp returns the
        /// tester's value and not the caller's.
        /// </summary>
        private void OnToggle(bool value) => (_toggleValue, _pressedFrame) = (value, DebugGUI.frameCount);
    }

    public sealed class SliderContainer : UIContainer
    {
        public SliderBar? _slider;
        public float _value;
        public float _min;
        public float _max;

        public SliderContainer(string label, float value, float min, float max, string? panelID)
            : base(label, panelID)
        {
            (_value, _min, _max) = (value, min, max);
            calledFrame = DebugGUI.frameCount;
            widgetObject = InstantiateWidget();
        }

        public SliderBar? Widget => _slider.OrNull();

        public override Node? InstantiateWidget() => Holder(_slider = GUI.Slider(Label, _min, _max, OnSlide, _value, GetPanel(_panelID)));

        private void OnSlide(float value) => (_value, _pressedFrame) = (value, DebugGUI.frameCount);
    }

    public sealed class DropdownContainer : UIContainer
    {
        public DropList? _dropdown;
        public List<string> _options;
        public int _selectedValue;

        public DropdownContainer(string label, List<string> options, int selected, string? panelID)
            : base(label, panelID)
        {
            (_options, _selectedValue) = (options, selected);
            widgetObject = InstantiateWidget();
        }

        public DropList? Widget => _dropdown.OrNull();

        // Always in the default panel, whatever panel it is asked for in.
        public override Node? InstantiateWidget() => Holder(_dropdown = GUI.Dropdown(Label, _options, OnValueChanged, _selectedValue, null));

        private void OnValueChanged(int value) => (_selectedValue, _pressedFrame) = (value, DebugGUI.frameCount);
    }

    public sealed class DropdownEnumContainer<T> : UIContainer where T : struct, Enum
    {
        public DropList? _dropdown;
        public int _selectedValue;
        public T _selected;
        public string[] _options = Enum.GetNames<T>();

        public DropdownEnumContainer(string label, T selected, string? panelID)
            : base(label, panelID)
        {
            _selected = selected;
            // The list works with positions among the names, not with the enum's numbers: with A =
            // 5 and B = 10, B is position 1. The value needs a name of its own to be found.
            _selectedValue = Array.IndexOf(_options, selected.ToString());
            calledFrame = DebugGUI.frameCount;
            widgetObject = InstantiateWidget();
        }

        public DropList? Widget => _dropdown.OrNull();

        public override Node? InstantiateWidget() => Holder(_dropdown = GUI.Dropdown(Label, [.. _options], OnValueChanged, _selectedValue, _panelID));

        private void OnValueChanged(int value)
        {
            (_selectedValue, _pressedFrame) = (value, DebugGUI.frameCount);
            // Goes back from position to value through the name, so _options must keep the order
            // that the list was built with.
            _selected = Enum.Parse<T>(_options[value]);
        }
    }

    // The widget's whole copy, so that removing it takes its label and card too.
    private static Node Holder(Widget widget)
    {
        // Climbs until the parent has a GridLayout to be found or there is no parent. For a
        // control inside a card inside the grid's node, the result is the card, so the grid and
        // its other widgets stay when this one is destroyed.
        Node node = widget.Node;
        while (node.Parent is { } parent && parent.Find<GridLayout>() == null)
            node = parent;
        return node;
    }
}
