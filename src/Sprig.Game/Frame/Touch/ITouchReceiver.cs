namespace Sprig.Game;

/// <summary>Something that can own a finger from press to release.</summary>
public interface ITouchReceiver
{
    /// <summary>Asked about each new touch that no receiver of higher priority wanted.</summary>
    bool ShouldReceiveTouch(STTouch touch);

    void ReceiveTouch(STTouch touch);

    /// <summary>Higher is asked first. Read once, when the receiver is added.</summary>
    int GetTouchPriority();
}
