namespace Sprig.Game;

/// <summary>
/// A summer storm beyond the glass: now and then lightning lights up the windows, thunder rolls, and the plants look about
/// or start.
/// </summary>
public sealed class Storm : SingleBehaviour<Storm>
{
    private const float LOOK_ABOUT_SHARE = 0.6f;
    private const float SEEDLING_JUMP_SHARE = 0.5f;

    private static readonly ShaderId ColorId = ShaderId.Of("_Color");

    public required SAEffect thunderFx;

    /// <summary>Seconds between flashes, at least and at most.</summary>
    public Vector2 interval = new(10, 30);

    /// <summary>The colour of the flash, by its brightness.</summary>
    public required Gradient gradient;

    /// <summary>Each flash flickers by the next of these.</summary>
    public required Curve[] lightingAnimations;

    public float addhitiveWeight = 1;

    private Curve _lightingAnimation = Curve.Empty;
    private int _lightingIt;
    private Material _material = null!;
    private MeshRenderer _meshRenderer = null!;
    private bool _isAnimating;
    private float _animationTime, _animationDuration;
    private float _nextThunderTimer;
    private float _thunderSrength, _thunderDurationFactor;

    public bool IsAnimating() => _isAnimating;

    /// <summary>Starts a flash at once, with its thunder.</summary>
    public void Animate()
    {
        _isAnimating = true;
        _animationTime = 0;
        _meshRenderer.Enabled = true;
        _nextThunderTimer = Rng.Range(interval.X, interval.Y);
        _lightingIt = (_lightingIt + 1) % lightingAnimations.Length;
        _lightingAnimation = lightingAnimations[_lightingIt];
        _animationDuration = _lightingAnimation.Duration;
        _thunderSrength = Rng.Value;
        _thunderDurationFactor = Maths.Lerp(1.5f, 1, _thunderSrength);
        PlayPlantReactions();
        AudioManager.PlayEffect(thunderFx, Node.Position, Maths.Lerp(0.5f, 1, _thunderSrength));
    }

    /// <summary>An idle plant looks toward the middle of the room or starts; following seedlings may jump.</summary>
    public void PlayPlantReactions()
    {
        var controller = GameManager.Instance.currentSceneController;
        if (controller?.currentPlant.OrNull() is { state: CharacterPlant.State.Idle } plant)
        {
            var reaction = Rng.Value < LOOK_ABOUT_SHARE
                ? plant.Node.Position.X > 0 ? ReactionEnum.LookLeft : ReactionEnum.LookRight
                : ReactionEnum.Surprised;
            plant.characterAnimator.Play(reaction);
        }

        if (controller is not LabController lab)
            return;

        foreach (var seedling in lab.seedlingManager.GetSeedlings())
        {
            if (seedling.IsAlive() && seedling.state == CharacterPlant.State.Idle
                && seedling.characterAnimator.GetMaskType() == CharacterMaskType.None && Rng.Value < SEEDLING_JUMP_SHARE)
                seedling.characterAnimator.AnimateJump();
        }
    }

    protected override void OnFirstFrame()
    {
        _meshRenderer = Node.Get<MeshRenderer>();
        _material = _meshRenderer.Material;
        _meshRenderer.Enabled = false;
        _nextThunderTimer = Rng.Range(interval.X, interval.Y);
    }

    protected override void OnFrame()
    {
        if (!_isAnimating)
        {
            _nextThunderTimer -= Clock.Delta;
            if (_nextThunderTimer < 0)
                Animate();
            return;
        }

        _animationTime += Clock.Delta * _thunderDurationFactor;
        var flash = gradient.Evaluate(_lightingAnimation.Evaluate(_animationTime));
        _material.Set(ColorId, Maths.Lerp(Color.Black, flash, Maths.Lerp(0.5f, 1, _thunderSrength) * addhitiveWeight));
        if (_animationTime <= _animationDuration)
            return;

        _isAnimating = false;
        _meshRenderer.Enabled = false;
    }
}
