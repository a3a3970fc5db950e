namespace Sprig.Game;

/// <summary>The retain count of a plain pooled object.</summary>
public abstract class Reusable
{
    private int _retainCount;

    public virtual void Unretain() => _retainCount--;

    public virtual void Retain() => _retainCount++;

    public virtual int GetRetainCount() => _retainCount;
}
