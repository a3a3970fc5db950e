namespace Sprig.Game;

/// <summary>A place in a scene where the fly rests: it sits on a stand and circles round an orbit.</summary>
public sealed class FlyPOI : Component
{
    public enum FlyPOItype
    {
        Stand = 0,
        Orbit = 1,
    }

    public FlyPOItype type;
}
