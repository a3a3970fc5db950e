namespace Sprig.Tools;

// The developers' hidden display: its gesture, its menu and the log viewer.
public sealed partial class PlayedGame
{
    public DebugManager DebugMenu => Find<DebugManager>();

    public LogViewer LogViewer => Stage.Find<LogViewer>(includeInactive: true) ?? throw new PlayFailure($"\"{Stage.SceneName}\" has no log viewer");

    /// <summary>Starts in a scene of the game as started for developers, with a plant of that kind.</summary>
    public static PlayedGame ForDeveloper(string scene, PlantTypeID kind = PlantTypeID.FlowerLily, PlayOptions? options = null) =>
        WithPlant(kind, (options ?? new PlayOptions()) with { Scene = scene, Developer = true });

    /// <summary>Holds Q and A together for a moment, and lets them go.</summary>
    public void PressQAndA(float seconds = 0.2f)
    {
        Input.SetKey(Key.Q, down: true);
        Input.SetKey(Key.A, down: true);
        Wait(seconds);
        Input.SetKey(Key.Q, down: false);
        Input.SetKey(Key.A, down: false);
        Step(2);
    }

    /// <summary>Puts five fingers down for a while and lifts them.</summary>
    public void HoldFiveFingers(float seconds)
    {
        for (int finger = 0; finger < DebugManager.FINGER_COUNT; finger++)
            Press(At(0.2f + 0.15f * finger, 0.5f), finger + 1);
        Wait(seconds);
        for (int finger = 0; finger < DebugManager.FINGER_COUNT; finger++)
            Release(finger + 1);
        Step(2);
    }

    /// <summary>The widget of the developer display with this label, which must be showing.</summary>
    public T Widget<T>(string label) where T : Widget =>
        Stage.All<T>().Find(widget => widget.Node.Name == label && widget.Node.ActiveInTree)
        ?? throw new PlayFailure($"No {typeof(T).Name} \"{label}\" is showing in \"{Stage.SceneName}\"");

    /// <summary>Taps the menu's entry with this label.</summary>
    public void TapWidget(string label) => Tap(Widget<Widget>(label).Area.Center);

    /// <summary>Opens the dropdown with this label and taps one of its options.</summary>
    public void ChooseFrom(string label, string option)
    {
        var list = Widget<DropList>(label);
        Tap(list.Area.Center);
        int index = list.Options.ToList().IndexOf(option);
        if (!list.IsOpen || index < 0)
            throw new PlayFailure($"\"{label}\" does not open on \"{option}\"");
        Tap(list.OptionArea(index).Center);
    }

    /// <summary>Slides the slider with this label to a value, with a finger from its knob.</summary>
    public void SlideTo(string label, float value)
    {
        var slider = Widget<SliderBar>(label);
        Drag(slider.PointFor(slider.Value), slider.PointFor(value), seconds: 0.3f);
    }
}
