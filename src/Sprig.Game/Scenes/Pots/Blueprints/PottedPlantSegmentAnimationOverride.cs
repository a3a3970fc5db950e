namespace Sprig.Game;

/// <summary>The clips that one segment ends up with, after a kind's own have been laid over the default ones.</summary>
public struct PottedPlantSegmentAnimationOverride
{
    private Clip? _grow, _growReaction, _prepareGrowLoop, _prepareGrowStart, _poke;

    /// <summary>Takes each clip that the set has, and keeps the rest.</summary>
    public void Set(PottedPlantSegmentAnimations? animations)
    {
        _grow = animations?.growAnimation ?? _grow;
        _growReaction = animations?.growReactionAnimation ?? _growReaction;
        _prepareGrowLoop = animations?.prepareGrowLoopAnimation ?? _prepareGrowLoop;
        _prepareGrowStart = animations?.prepareGrowStartAnimation ?? _prepareGrowStart;
        _poke = animations?.pokeAnimation ?? _poke;
    }

    public readonly void AddToAnimation(ClipPlayer animation)
    {
        Add(animation, _grow, PottedPlantSegment.GROW);
        Add(animation, _growReaction, PottedPlantSegment.GROW_REACTION);
        Add(animation, _prepareGrowLoop, PottedPlantSegment.PREPARE_GROW_LOOP);
        Add(animation, _prepareGrowStart, PottedPlantSegment.PREPARE_GROW_START);
        Add(animation, _poke, PottedPlantSegment.POKE);
    }

    private static void Add(ClipPlayer animation, Clip? clip, string name)
    {
        if (clip == null)
            Log.Error($"Potted plant segments have no \"{name}\" clip");
        else
            animation.Add(clip, name);
    }
}
