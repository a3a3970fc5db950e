namespace Sprig.Game;

/// <summary>A pooled object. Its pool may take it back once nobody retains it.</summary>
public interface IReusable
{
    /// <summary>Resets the object as its pool takes it back.</summary>
    void PrepareForRecycle();

    void Unretain();

    void Retain();

    int GetRetainCount();
}
