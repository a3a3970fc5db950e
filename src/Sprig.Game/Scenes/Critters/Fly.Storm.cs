namespace Sprig.Game;

// While lightning flashes the fly circles in a frenzy, and calms down after.
public sealed partial class Fly
{
    private Storm? _storm;

    /// <summary>How much faster than usual it circles.</summary>
    private float _movementFactor = 1;

    /// <summary>When the flash that it is reacting to began, or -1 between flashes.</summary>
    private float _stormStartTime = -1;

    private void StormTick()
    {
        _storm ??= Storm.Instance;
        if (_storm?.IsAnimating() == true)
        {
            if (_stormStartTime < 0)
                _stormStartTime = Clock.Now;
            if (Clock.Now - _stormStartTime < 0.2f)
                return;

            eyes.Surprise();
            _movementFactor = Maths.Lerp(_movementFactor, 4.2f, 20 * Clock.Delta);
            _velocity = Vector3.Zero;
            _orbitWeight = 1;
            return;
        }

        _stormStartTime = -1;
        if (_movementFactor > 1.1f)
            _orbitWeight = Maths.Lerp(_orbitWeight, 1, _movementFactor / 3.2f);
        _movementFactor = Maths.Lerp(_movementFactor, 1, Clock.Delta);
    }
}
