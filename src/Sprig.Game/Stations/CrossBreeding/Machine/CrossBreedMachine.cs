/*
 * Plays one timed show on a single clock, _animationTimer, which StartAnimation sets below zero
 * and Tick advances. Each Tick then carries both bulges along their pipes, drives the grinder and
 * the oscilloscopes from one speed curve and, past doorOpenTime, calls SwingDoor, which raises
 * DoorOpened and later has the controller check for evolution. Setup must come before the first
 * Tick, since it gives the pipes their bulge nodes.
 */
namespace Sprig.Game;

/// <summary>The show of a cross-breed: two bulges squeeze down the pipes, the works race, and the door opens.</summary>
public sealed class CrossBreedMachine : UpdateManagedBehaviour, ISetuppable, ITickable
{
    private const float FULL_GRINDER_SPEED = 600;
    private const float LARGEST_BULGE = 1.7f;

    private static readonly ShaderId _timeID = "_OscilloscopeTime";
    private static readonly ShaderId _frequencyID = "_Frequency";

    public float animationDelay = 2;
    public float animationTime = 5;
    public required CrossBreedLever lever;

    /// <summary>From the current plant's bottle, and from the partner's.</summary>
    public required CrossBreedPipe pipeA, pipeB;
    public required Node grinder;
    public required Curve grinderSpeedCurve;
    public required Renderer[] oscilloscopeRenderers;

    /// <summary>The closed door, and the one that swings open.</summary>
    public required Node litDoor, unlitDoor;
    public float doorOpenTime = 4;
    public required Curve openingCurve;
    public required Node seedSpawnTransform;

    private CrossBreedController? _crossBreedController;
    private Material? _oscilloscopeMaterial;
    private float _oscilloscopeSpeed;
    private float _oscilloscopeTime;
    private float _oscilloscopeOriginalFrequency;
    private bool _isAnimating;
    private float _animationTimer;

    public event Action? DoorOpened;

    public void Setup()
    {
        _crossBreedController = CrossBreedController.Current;
        pipeA.Setup(Stage.Add("deformA"));
        pipeB.Setup(Stage.Add("deformB"));

        // The screens share one material, so a value that RunWorks sets once shows on all of them.
        _oscilloscopeMaterial = oscilloscopeRenderers[0].Material;
        foreach (Renderer screen in oscilloscopeRenderers)
            screen.SharedMaterial = _oscilloscopeMaterial;
        _oscilloscopeSpeed = _oscilloscopeMaterial.GetFloat("_Speed");
        // Kept as the base that RunWorks multiplies, so that its factor doesn't compound from
        // frame to frame.
        _oscilloscopeOriginalFrequency = _oscilloscopeMaterial.GetFloat(_frequencyID);
    }

    /// <summary>Starts the one run of a visit. The sizes go from 0 to 1.</summary>
    public void StartAnimation(float charOneSize, float charTwoSize)
    {
        if (_isAnimating)
            return;

        // A size of 0 gives a scale of 1, 0.5 gives 1.35 and 1 gives 1.7.
        pipeA.SetBulgeSize(Maths.Lerp(1, LARGEST_BULGE, charOneSize));
        pipeB.SetBulgeSize(Maths.Lerp(1, LARGEST_BULGE, charTwoSize));
        _isAnimating = true;
        // The negative start is the delay: with the default times, progress goes from -0.4 to 0 in
        // the first 2 seconds and reaches 1 after 7.
        _animationTimer = -animationDelay;
    }

    public void Reset() => lever.Reset();

    public void Tick()
    {
        pipeA.ShowBulge();
        pipeB.ShowBulge();
        if (!_isAnimating)
            return;

        float previous = _animationTimer;
        _animationTimer += Clock.Delta;
        float progress = _animationTimer / animationTime;
        pipeA.Carry(_crossBreedController?.currentPlant, progress);
        pipeB.Carry(_crossBreedController?.crossBreedPlant, progress);
        // This curve runs over the timer's seconds, while those of the pipes run over progress.
        RunWorks(grinderSpeedCurve.Evaluate(_animationTimer));
        if (_animationTimer > doorOpenTime)
            SwingDoor(previous);

        // Comes after Carry, because the shake is centred on the bulge's new position. The
        // differing offsets keep the pipes from shaking in step.
        pipeA.SetSkew(Clock.Now * 10 + 0.7f, progress);
        pipeB.SetSkew(Clock.Now * 10 + 0.4f, progress);
    }

    private void RunWorks(float speed)
    {
        // A speed of 300 gives an effort of 0.5: the screens' time runs 10.5 times as fast, at 5.5
        // times the original frequency.
        float effort = speed / FULL_GRINDER_SPEED;
        grinder.LocalRotation = (grinder.LocalRotation * Rotations.Euler(0, 0, speed * Clock.Delta)).Normalized();
        // Summed frame by frame, so that a change of speed doesn't make the wave jump.
        _oscilloscopeTime += Clock.Delta * _oscilloscopeSpeed * Maths.Lerp(1, 20, effort);
        _oscilloscopeMaterial?.Set(_timeID, _oscilloscopeTime);
        _oscilloscopeMaterial?.Set(_frequencyID, _oscilloscopeOriginalFrequency * Maths.Lerp(1, 10, effort));
    }

    private void SwingDoor(float previousTime)
    {
        litDoor.Active = false;
        unlitDoor.Active = true;
        unlitDoor.LocalEuler = new Vector3(openingCurve.Evaluate(_animationTimer - doorOpenTime), 0, -90);
        // Tick calls this only when the timer is past doorOpenTime, so the test holds just on the
        // first call.
        if (previousTime <= doorOpenTime)
            DoorOpened?.Invoke();

        // With a doorOpenTime of 4 this is 4.8 on the timer, and only the frame that reaches it
        // passes the test.
        float seedTime = 1.2f * doorOpenTime;
        if (previousTime < seedTime && seedTime <= _animationTimer)
            _crossBreedController?.CheckEvolution();
    }

    /// <summary>A cry that a plant gives as its bulge passes a place on the pipe.</summary>
    public sealed record PlantSoundAtPipeSpot(float splineTime, CharacterVoice.VoiceEffect[] voiceEffects)
    {
        /// <summary>
        /// Each read draws again, so read it once per cry. The array must not be empty.
        /// </summary>
        public CharacterVoice.VoiceEffect voiceEffect => voiceEffects[Rng.Range(0, voiceEffects.Length)];
    }
}
