/*
 * Follows character.lookAt each tick and remembers the last position, so that for a second after
 * the look ends the bones still aim there at weight 1, before the weight asked for drops to 0.
 */
namespace Sprig.Game;

/// <summary>Turns eye bones that belong to the plant's own rig toward whatever the plant is looking at.</summary>
public sealed class CharacterEye : CharacterSubcomponent
{
    private const float LINGER_SECONDS = 1;

    public LookAtTransform[] lookAtTransforms = [];

    /// <summary>
    /// Makes the elapsed time infinite, so the bones are given weight 0 until the first look.
    /// </summary>
    private float _lastLookAtTime = float.NegativeInfinity;
    private Vector3 _lastLookAtPosition;

    public override void Setup()
    {
        foreach (var bone in lookAtTransforms)
            bone.Setup();
    }

    public override void Tick()
    {
        if (character.lookAt.GetLookAtPosition() is { } target)
        {
            _lastLookAtTime = Clock.Now;
            _lastLookAtPosition = target;
        }

        var (weight, rate) = Clock.Now - _lastLookAtTime < LINGER_SECONDS ? (1, 0.1f) : (0, 0.05f);
        foreach (var bone in lookAtTransforms)
            bone.LookAt(_lastLookAtPosition, weight, rate * Clock.Delta);
    }
}
