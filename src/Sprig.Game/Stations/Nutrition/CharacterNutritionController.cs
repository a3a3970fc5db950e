namespace Sprig.Game;

/// <summary>
/// A plant at the nutrition station: it watches a held container, walks under it, eats what falls into its mouth, tastes
/// the meal and shows what it thinks of it. Enough of a liked food makes it fast, or makes it evolve.
/// </summary>
public sealed partial class CharacterNutritionController : CharacterSceneController
{
    public enum CharacterState
    {
        Idle,
        Looking,
        Eating,
        Tasting,
        EvolutionBuildup,
        Evolving,
        Reacting,
        Energised,
    }

    /// <summary>Longest seconds that a build-up waits for the next piece.</summary>
    public const float EATING_DELAY = 2.0f;

    /// <summary>Seconds after the last piece before a meal is tasted.</summary>
    public const float REACTION_DELAY = 1.5f;
    public const float MAX_LOOK_HEIGHT = 3.0f;
    public const int REQUIRED_NUTRIENTS_FOR_NURTURE = 8;
    public const int MAX_NUTRIENTS_EATEN_AT_ONCE = 14;
    public const int REQUIRED_NUTRIENTS_FOR_EVOLVE = 12;

    // The ends of the run of a plant that has become fast.
    public static readonly Vector3 ENERGISED_LOOKTARGET_LEFT = new(-4, 4, 0);
    public static readonly Vector3 ENERGISED_LOOKTARGET_RIGHT = new(4, 4, 0);

    /// <summary>Degrees that a heavy plant at the end of the pot tilts it by.</summary>
    private const float MAX_POT_TILT = 2;

    public required NutritionController sceneController;

    private readonly List<MouthReceiver> _mouths = [];
    private CharacterState _curState = CharacterState.Idle;

    /// <summary>Seconds since the state began, or since the last piece was eaten.</summary>
    private float _curStateTimer;
    private float _curShelfShake;
    private float _shelfShakeLerp;
    private int _numNutrientsEaten;
    private int _numLikedNutrientsEaten;

    /// <summary>Pieces eaten since the last taste.</summary>
    private int _numNutrientsInMouth;
    private NutrientType _nutrientWaitingForReaction = NutrientType.Manure;
    private Vector3 _targetLookPosition;
    private Vector3 _savedTarget;

    /// <summary>Unset until the first footstep: the pot keeps its rotation until then.</summary>
    private Quaternion? _targetPotRotation;

    public CharacterState State => _curState;

    /// <summary>All the pieces that this plant has eaten in this visit.</summary>
    public int NutrientsEaten => _numNutrientsEaten;

    public int LikedNutrientsEaten => _numLikedNutrientsEaten;

    public IReadOnlyList<MouthReceiver> Mouths => _mouths;

    private CharacterReactor Reactor => _character.characterReactor;

    private CharacterNurtureEffects Nurture => _character.nurtureEffects;

    public override void Setup()
    {
        _character.OnStep += OnCharacterFootstep;
        foreach (ShakeableContainer container in sceneController.containers)
            container.OnShake += AddShelfShake;
    }

    /// <summary>Leaves the containers alone, once this plant has been replaced.</summary>
    public void StopListening()
    {
        foreach (ShakeableContainer container in sceneController.containers)
            container.OnShake -= AddShelfShake;
    }

    public void RegisterMouthReceiver(MouthReceiver mouth) => _mouths.Add(mouth);

    /// <summary>Counts a piece that one of the plant's mouths has eaten. The meal goes on for a while after each.</summary>
    public void AteNutrient(NutrientType type)
    {
        if (Likes(type))
            _numLikedNutrientsEaten++;
        _curStateTimer = 0;
        _nutrientWaitingForReaction = type;
        _numNutrientsInMouth++;
        _numNutrientsEaten++;
    }

    public void AddShelfShake(float force) => (_curShelfShake, _shelfShakeLerp) = (force, 0);

    /// <summary>A heavy plant off the pot's middle tilts it toward its side.</summary>
    public void OnCharacterFootstep(Vector3 position, float weight)
    {
        float side = Maths.InverseLerp(-4, 4, _character.Node.Position.X * 0.5f * weight);
        _targetPotRotation = Rotations.AngleAxis(Maths.Lerp(MAX_POT_TILT, -MAX_POT_TILT, side), Vector3.UnitZ);
    }

    public void LockAllMouths(bool on)
    {
        foreach (MouthReceiver mouth in _mouths)
            mouth.OrNull()?.SetLock(on);
    }

    public void StopChewing()
    {
        foreach (MouthReceiver mouth in _mouths)
            mouth.OrNull()?.StopChewing();
    }

    public bool Likes(NutrientType type) => _character.blueprint.LikesNutrient(type);

    public bool Dislikes(NutrientType type) => _character.blueprint.DislikesNutrient(type);

    /// <summary>Whether eating brings on an evolution now. Every nutrient counts alike.</summary>
    public bool EvolvesFrom(NutrientType type) => Nurture.WillEvolve(NurtureEffectType.Fast);

    public override void Tick()
    {
        _curStateTimer += Clock.Delta;
        ShakeableContainer? held = sceneController.GetHeldContainer();
        switch (_curState)
        {
            case CharacterState.Idle:
                TickIdle(held);
                break;
            case CharacterState.Looking:
                TickLooking(held);
                break;
            case CharacterState.Eating:
                TickEating(held);
                break;
            case CharacterState.Tasting:
                TickTasting();
                break;
            case CharacterState.EvolutionBuildup:
                TickEvolutionBuildup(held);
                break;
            case CharacterState.Evolving:
                TickEvolving();
                break;
            case CharacterState.Reacting:
                if (_curStateTimer > 3)
                    SwitchState(CharacterState.Idle);
                break;
            case CharacterState.Energised:
                TickEnergised();
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(_curState), _curState, "No such state");
        }
    }

    public override void LateTick()
    {
        Node pot = sceneController.potTransform;
        if (_targetPotRotation is { } tilt)
            pot.Rotation = Rotations.Slerp(pot.Rotation, tilt, 2 * Clock.Delta);
        ShakeShelf(sceneController.shelfTransform);
    }

    /// <summary>Enters a state, with its timer at zero.</summary>
    public void SwitchState(CharacterState state)
    {
        CharacterState previous = _curState;
        _curState = state;
        _curStateTimer = 0;
        if (state == CharacterState.Looking)
        {
            Reactor.StopReaction();
            if (previous == CharacterState.Idle && !_character.characterVoice.IsPlaying())
                _character.characterVoice.PlayVoice(CharacterVoice.VoiceEffect.anticipation);
            return;
        }

        Reactor.LookAt(Vector3.Zero, initialDelay: 0, totalLookAtWeight: 0, autoStopAfterXSeconds: -1, lockMovement: false);
        switch (state)
        {
            case CharacterState.Idle:
                LockAllMouths(false);
                StopChewing();
                _numNutrientsInMouth = 0;
                break;
            case CharacterState.Eating:
                Reactor.React(ReactionEnum.Eat);
                break;
            case CharacterState.Tasting:
                LockAllMouths(true);
                foreach (MouthReceiver mouth in _mouths)
                    mouth.OrNull()?.AnimateTaste();
                Reactor.React(ReactionEnum.Taste);
                _numNutrientsInMouth = 0;
                break;
            case CharacterState.EvolutionBuildup:
                Reactor.React(ReactionEnum.EvolutionBuildup);
                break;
            case CharacterState.Evolving or CharacterState.Reacting:
                StopChewing();
                break;
            case CharacterState.Energised:
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(state), state, "No such state");
        }
    }

    private void ShakeShelf(Node shelf)
    {
        _shelfShakeLerp = Maths.Lerp(_shelfShakeLerp, 1, 30 * Clock.Delta);
        _curShelfShake = Maths.Lerp(_curShelfShake, 0, 12 * Clock.Delta);
        float strength = _curShelfShake * _shelfShakeLerp, t = Clock.Now * 17;
        shelf.LocalPosition = new Vector3(
            (2 * Noise.Perlin(t, t - 0.2f) - 1) * strength, 0, (2 * Noise.Perlin(t + 0.2f, t + 0.4f) - 1) * strength);
        shelf.LocalEuler = 2 * strength * new Vector3(
            4 * Noise.Perlin(t, t - 0.1f) - 2, 4 * Noise.Perlin(t + 0.1f, t + 0.3f) - 2, 20 * Noise.Perlin(t + 0.5f, t + 0.7f) - 15);
    }
}
