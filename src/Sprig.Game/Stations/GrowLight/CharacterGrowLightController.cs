namespace Sprig.Game;

/// <summary>
/// A plant under the grow light. The light warms it while it stands near the light's axis; a plant that likes light walks
/// under the lamp and basks, and one that does not gets out from under it. Warmed for long enough, a kind that warmth
/// changes evolves, and any other one glows warm and takes the warmth with it.
/// </summary>
public sealed class CharacterGrowLightController : CharacterSceneController
{
    public const float REQUIRED_TIME_IN_LIGHT_FOR_EVOLVE = 4.5f;
    public const float REQUIRED_TIME_IN_LIGHT = 5.5f;

    /// <summary>A plant that dislikes light wants to move while it is nearer than this to where the light meets its floor.</summary>
    public const float LIGHT_PUSH_RANGE = 1.8f;

    /// <summary>Where the plant walks stays this near the middle of the room.</summary>
    public const float MOVEMENT_RANGE = 3;

    /// <summary>How near the light's axis the plant is warmed.</summary>
    public const float LIGHT_COOK_RANGE = 2;

    /// <summary>A plant that likes light is under the lamp when it is this near it across.</summary>
    private const float UNDER_LAMP = 0.2f;

    /// <summary>The share of the warming that the plant gets at the edge of the range; on the axis it gets all of it.</summary>
    private const float EDGE_WARMING = 0.3f;

    /// <summary>A tint that starts this high above the plant's base covers all of it.</summary>
    private const float WHOLE_PLANT = 10;

    private LampInfo _lampInfo;
    private bool _hasReachedThreshold;
    private float _inLightTotal;
    private StrengthBasedParticleSystem? _warmParticleSystem;
    private float _wantsToMoveDuration;
    private float _lightOnDuration;
    private GrowLightController _controller = null!;

    private CharacterNurtureEffects Nurture => _character.nurtureEffects;

    public float CookedProgress() => Maths.Clamp01(_inLightTotal / REQUIRED_TIME_IN_LIGHT);

    public bool ShouldEvolve() => _inLightTotal > REQUIRED_TIME_IN_LIGHT_FOR_EVOLVE;

    public bool ShouldMove() => _wantsToMoveDuration >= _controller.moveDelay;

    public bool ShouldAnimate() => _lightOnDuration >= _controller.animationDelay && !ShouldMove();

    /// <summary>How far a point is from the light's axis, which runs on behind the lamp as well.</summary>
    public float PointDistanceToLightRay(Vector3 point)
    {
        Vector3 direction = _lampInfo.lightDirection.Normalized(), offset = point - _lampInfo.position;
        return (offset - direction * Vector3.Dot(offset, direction)).Length();
    }

    public StrengthBasedParticleSystem GetWarmParticleSystem() => _warmParticleSystem ??= Nurture.InitWarmParticleSystem();

    public override void Setup()
    {
        _controller = GrowLightController.Current;

        // Built with the plant, so that the first moment under the lamp does not stop to make them.
        GetWarmParticleSystem();
        _ = Nurture.nurtureConfiguration;
    }

    public override void Tick()
    {
        _lampInfo = _controller.GetLampInfo();
        bool inRange = _lampInfo.affectsCharacter ? TickInLight() : LightGoesOff();
        if (_character.animator != null)
            UpdateAnimations();

        if (inRange || _hasReachedThreshold)
            GetWarmParticleSystem().Emit(CookedProgress() + (inRange ? 0.5f : 0));
    }

    /// <summary>Walks toward the lamp's floor point, though never far from the middle of the room.</summary>
    public void MoveToLight(Vector3 characterPos)
    {
        Vector3 lamp = _lampInfo.position;
        _wantsToMoveDuration = MathF.Abs(characterPos.X - lamp.X) > UNDER_LAMP ? _wantsToMoveDuration + Clock.Delta : 0;
        if (!ShouldMove())
            return;

        Vector3 target = new(lamp.X, 0, lamp.Z);
        if (target.Length() > MOVEMENT_RANGE)
            target = target.Normalized() * MOVEMENT_RANGE;
        WalkTo(target, Vector3.UnitZ);
    }

    /// <summary>Runs to whichever side of the light leaves room to stand in the dark.</summary>
    public void AvoidLight(Vector3 characterPos, Vector3 lightPosition, Vector3 lightToCharacter)
    {
        bool isNear = new Vector2(lightToCharacter.X, lightToCharacter.Y).Length() < LIGHT_PUSH_RANGE;
        _wantsToMoveDuration = isNear ? _wantsToMoveDuration + Clock.Delta : 0;
        if (!ShouldMove())
            return;

        const float ESCAPE = LIGHT_PUSH_RANGE + 0.5f;
        float left = lightPosition.X - ESCAPE, right = lightPosition.X + ESCAPE;
        float x;
        if (left <= -MOVEMENT_RANGE)
            x = right;
        else if (right >= MOVEMENT_RANGE)
            x = left;
        else if (_character.speed > 0.5f)
            x = _character.velocity.X < 0 ? left : right;
        else
            x = lightToCharacter.X < 0 ? left : right;
        WalkTo(new Vector3(x, 0, 0), -Vector3.UnitZ);
    }

    /// <summary>The step of a frame in which the lamp shines. Gives whether the plant is warmed.</summary>
    private bool TickInLight()
    {
        bool likes = _character.blueprint.likesLight;
        _lightOnDuration += Clock.Delta;
        Vector3 lookAtPos = _character.attachmentPoints.lookAtTransform.Position;
        Vector3 pos = _character.Node.Position;
        if (FloorHit(pos.Y) is not { } hit)
            return false;

        float distance = PointDistanceToLightRay(pos);
        bool inRange = distance < LIGHT_COOK_RANGE;
        if (inRange)
        {
            UpdateCookingProgress(distance);
            Speak(likes);
        }

        Vector3 lightToCharacter = pos - hit;
        if (likes)
            MoveToLight(pos);
        else
            AvoidLight(pos, hit, lightToCharacter);
        UpdateLookAt(likes, pos, lookAtPos, lightToCharacter);
        return inRange;
    }

    private bool LightGoesOff()
    {
        _lightOnDuration = 0;
        return false;
    }

    /// <summary>Where the light's axis meets the level floor at a height, if it shines down onto it.</summary>
    private Vector3? FloorHit(float height)
    {
        Vector3 direction = _lampInfo.lightDirection;
        if (direction.Y == 0)
            return null;

        float along = (height - _lampInfo.position.Y) / direction.Y;
        return along > 0 ? _lampInfo.position + direction * along : null;
    }

    private void Speak(bool likesLight)
    {
        if (!_character.characterVoice.Available(1))
            return;

        CharacterVoice.VoiceEffect voice = Nurture.WillEvolve(NurtureEffectType.Warm) ? CharacterVoice.VoiceEffect.happyEvolution
            : likesLight ? CharacterVoice.VoiceEffect.feelNice
            : CharacterVoice.VoiceEffect.annoyedGrunt;
        _character.characterVoice.PlayVoice(voice);
    }

    private void UpdateCookingProgress(float distanceToLight)
    {
        float before = CookedProgress();
        _inLightTotal += Clock.Delta * ((1 - distanceToLight / LIGHT_COOK_RANGE) * (1 - EDGE_WARMING) + EDGE_WARMING);
        if (!Maths.Approximately(CookedProgress(), before))
        {
            NurtureEffectsConfiguration look = Nurture.nurtureConfiguration;
            _character.GetMaterialCache().SetTint(look.warmTintColor, CookedProgress() * look.maxWarmTintAmount, WHOLE_PLANT,
                look.greenTintAmountMultiplier);
        }

        if (ShouldEvolve() && Nurture.WillEvolve(NurtureEffectType.Warm))
        {
            _character.characterReactor.React(ReactionEnum.EvolutionBuildup);
            Nurture.CheckForEvolution(NurtureEffectType.Warm);
            return;
        }

        if (_hasReachedThreshold || !Maths.Approximately(CookedProgress(), 1))
            return;

        // The warmth itself shows from the next scene on; here the tint and the glow stand for it.
        _hasReachedThreshold = true;
        NurtureEffects.SavedType = NurtureEffectType.Warm;
        Nurture.PlayTrigger();
    }

    private void UpdateLookAt(bool likesLight, Vector3 characterPos, Vector3 characterLookAtPos, Vector3 lightToCharacter)
    {
        CharacterLookAt? lookAt = _character.lookAt.OrNull();
        if (lookAt == null)
            return;

        CharacterReactor reactor = _character.characterReactor;
        if (likesLight)
        {
            lookAt.upVector = _lampInfo.position - characterPos;
            reactor.LookAt(characterLookAtPos + _character.Node.Forward * 10, 0.2f, 0.5f, 0.5f, lockMovement: false);
            return;
        }

        // Bends away from the light: the nearer it is, the further.
        float top = _character.collider.Bounds.Max.Y;
        float nearest = top * MathF.Tan((90 - _controller.maxAvoidBendAngle) * Maths.DEG_TO_RAD);
        float farthest = top * MathF.Tan((90 - _controller.minAvoidBendAngle) * Maths.DEG_TO_RAD);
        float across = Maths.Clamp(MathF.Abs(lightToCharacter.X), nearest, farthest);
        float away = -lightToCharacter.X < 0 ? -1 : 1;
        float lookX = characterPos.X - across * away;
        reactor.LookAt(new Vector3(lookX, 0, characterPos.Z + MathF.Abs(characterPos.X - lookX) * 1.5f), 0, 0.8f, 2, lockMovement: false);
    }

    private void UpdateAnimations()
    {
        CharacterReactor reactor = _character.characterReactor;
        if (Nurture.WillEvolve(NurtureEffectType.Warm))
        {
            if (_lightOnDuration >= _controller.animationDelay)
                reactor.React(ReactionEnum.EvolutionBuildup, 0.4f);
            else if (!_hasReachedThreshold)
                reactor.StopReaction(1);
        }
        else if (ShouldAnimate())
        {
            Animate(_character.blueprint.likesLight, 1);
        }
    }

    private void Animate(bool like, float autoStopInXSeconds) =>
        _character.characterReactor.React(like ? ReactionEnum.StationLike : ReactionEnum.StationDislike, 0.5f, autoStopInXSeconds);

    private void WalkTo(Vector3 target, Vector3 facing)
    {
        if (_character.locomotion is TouchLocomotion walking)
            walking.SetTarget(target, facing, overrideTouch: false);
    }
}
