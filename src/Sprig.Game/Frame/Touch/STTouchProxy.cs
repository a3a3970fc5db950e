namespace Sprig.Game;

/// <summary>Turns the engine's fingers, of which the mouse is one, into touch records.</summary>
internal sealed class STTouchProxy(SimplyTouch st)
{
    private readonly ReusePool<STTouch> _touchPool = new(20, 100, static () => new STTouch());
    private readonly List<STTouch> _touchList = new(20);
    private readonly List<STTouch> _returnedList = new(20);

    /// <summary>Submits this frame's records; false when there are none.</summary>
    public bool Update()
    {
        var handledAny = false;
        foreach (var finger in Input.Fingers)
        {
            if (Track(finger) is not { } touch)
                continue;

            touch.Position = finger.Position;
            touch.DeltaTime = Clock.Delta;
            st.SubmitTouch(touch);
            handledAny = true;
        }

        // Only now, or a later press of this frame could be handed a record that is still to be reported.
        foreach (var touch in _returnedList)
            touch.Unretain();

        _returnedList.Clear();
        return handledAny;
    }

    /// <summary>Cancels every finger. One that stays down is ignored until it is pressed again.</summary>
    public void ReleaseAllTouches()
    {
        foreach (var touch in _touchList)
        {
            touch.State = STTouchState.Cancel;
            touch.Unretain();
        }

        _touchList.Clear();
    }

    private STTouch? Track(Finger finger)
    {
        if (finger.Phase == FingerPhase.Began)
            return Press(finger);
        if (Find(finger.Id) is not { } touch)
            return null;

        if (finger.Phase is FingerPhase.Moved or FingerPhase.Stationary)
        {
            touch.State = STTouchState.Hold;
            touch.FramesDown++;
            touch.DeltaPosition = finger.Delta;
            touch.PrevPosition = touch.Position;
        }
        else
        {
            touch.State = STTouchState.Release;
            _touchList.Remove(touch);
            _returnedList.Add(touch);
        }

        return touch;
    }

    private STTouch Press(Finger finger)
    {
        var touch = _touchPool.GetRetainedReusable();
        _touchList.Add(touch);
        touch.Index = finger.Id;
        touch.State = STTouchState.Press;
        touch.FramesDown = 0;
        touch.Used = false;
        touch.StartPosition = touch.PrevPosition = finger.Position;
        touch.StartTime = Clock.Now;
        return touch;
    }

    private STTouch? Find(int fingerId)
    {
        foreach (var touch in _touchList)
        {
            if (touch.Index == fingerId)
                return touch;
        }

        return null;
    }
}
