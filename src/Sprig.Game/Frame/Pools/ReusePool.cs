using System.Diagnostics.CodeAnalysis;

namespace Sprig.Game;

/// <summary>Any <see cref="ReusePool{T}"/>, whatever it holds.</summary>
public interface IReusePool;

/// <summary>Makes one object for a pool.</summary>
public delegate T InitReusableDelegate<out T>();

/// <summary>Hands out retain-counted objects, and takes back a few released ones each time it is asked for another.</summary>
public sealed class ReusePool<[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicParameterlessConstructor)] T> : IReusePool where T : IReusable
{
    private const int RECYCLES_PER_ACQUISITION = 3;

    private readonly Lock _popLock = new();
    private readonly Stack<T> _unusedPool;
    private readonly List<T> _usedList;
    private readonly List<T> _temporaryRetains;
    private readonly int _maxPoolSize;
    private readonly InitReusableDelegate<T> _initReusableDelegate;
    private int _temporaryRetainFrame;
    private int _poolSize;

    /// <summary>The maximum is what the owner expects to need; it is reported by <see cref="ToString"/> and limits nothing.</summary>
    public ReusePool(int startPoolSize, int maxPoolSize, InitReusableDelegate<T>? initReusableDelegate = null)
    {
        _maxPoolSize = maxPoolSize;
        _initReusableDelegate = initReusableDelegate ?? Activator.CreateInstance<T>;
        _unusedPool = new(startPoolSize);
        _usedList = new(startPoolSize);
        _temporaryRetains = new(startPoolSize);

        for (var i = 0; i < startPoolSize; i++)
            _unusedPool.Push(CreateNew());
    }

    /// <summary>An object that stays out until the caller unretains it.</summary>
    public T GetRetainedReusable()
    {
        var reusable = AcquireReusable();
        reusable.Retain();
        return reusable;
    }

    /// <summary>An object that stays out for this frame only, unless the caller retains it too.</summary>
    public T GetTemporaryReusable()
    {
        var reusable = GetRetainedReusable();
        _temporaryRetains.Add(reusable);
        return reusable;
    }

    /// <summary>Takes an object back now, whoever retains it.</summary>
    public void ForceRecycle(T reusable)
    {
        if (_usedList.Contains(reusable))
            Recycle(reusable);
    }

    /// <summary>Takes back up to <paramref name="count"/> objects that nobody retains, oldest first.</summary>
    public void AttemptRecycle(int count)
    {
        for (var i = 0; i < _usedList.Count && count > 0;)
        {
            if (_usedList[i].GetRetainCount() != 0)
            {
                i++;
                continue;
            }

            Recycle(_usedList[i]);
            count--;
        }
    }

    public override string ToString() =>
        $"max: {_maxPoolSize} currentSize {_poolSize} unused: {_unusedPool.Count} used: {_poolSize - _unusedPool.Count}";

    private T AcquireReusable()
    {
        lock (_popLock)
        {
            UnretainFrameRetained();
            AttemptRecycle(RECYCLES_PER_ACQUISITION);
            var reusable = _unusedPool.Count > 0 ? _unusedPool.Pop() : CreateNew();
            _usedList.Add(reusable);
            return reusable;
        }
    }

    private T CreateNew()
    {
        _poolSize++;
        return _initReusableDelegate();
    }

    private void Recycle(T reusable)
    {
        reusable.PrepareForRecycle();
        _usedList.Remove(reusable);
        _unusedPool.Push(reusable);
    }

    private void UnretainFrameRetained()
    {
        if (_temporaryRetainFrame == Clock.Frame)
            return;

        foreach (var reusable in _temporaryRetains)
            reusable.Unretain();

        _temporaryRetains.Clear();
        _temporaryRetainFrame = Clock.Frame;
    }
}
