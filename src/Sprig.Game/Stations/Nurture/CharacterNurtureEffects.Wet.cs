/*
 * Shows how wet the plant is through drips, splashes, puddles, tint and body size.
 * PrepareWetEffects can build the particle systems early; BecomeWet sets them up, ties the drips
 * to the body and installs WetTick as the nurture tick. From then on each tick reads
 * NurtureEffects.factor, swells the body when it has changed, and compares heading and pace with
 * remembered values to decide on splashes and puddles. OnJumpEnd adds the landing splash.
 */
namespace Sprig.Game;

public sealed partial class CharacterNurtureEffects
{
    private const float STANDING_PACE = 0.1f;
    private const float HIGHEST_PUDDLING = 5.5f;
    private const float LONGEST_PUDDLE_GAP = 2;
    private const float SHORTEST_PUDDLE_GAP = 0.5f;

    public Vector3 maxScale = new(1.5f);

    /// <summary>
    /// The factor that the body was last scaled for, which lets WetTick skip Swell while the
    /// wetness stands still.
    /// </summary>
    private float _nurtureFactor;
    /// <summary>
    /// The last tick's heading at unit length, not its speed. It starts at zero, which gives a dot
    /// product of 0 and so no splash on the first tick.
    /// </summary>
    private Vector3 _prevVelocity;
    private float _lastPuddleSpawnTime;
    private Vector3 _lastMushroomSpawnPosition;

    /// <summary>A wet plant lands with a splash.</summary>
    public void OnJumpEnd()
    {
        if (_nurtureEffect != NurtureEffectType.Wet)
            return;

        Vector3 position = _character.floorInfo.point + _character.Node.Forward + new Vector3(0, 0, 0.3f);
        // The splash grows with the speed of the take-off: a jump begun at 5 units a second plays
        // at strength 1.
        Particles.bounceSplashParticleSystem.Play(position, Quaternion.Identity, _character.jumpState.jumpStartVelocity.Length() / 5);
    }

    /// <summary>Builds the wet look's effects ahead, switched off, so that the moment of soaking through does not stop to make them.</summary>
    public void PrepareWetEffects()
    {
        Prepare(Particles.drippingParticleSystem, "wetParticleSystem");
        Prepare(Particles.drippingTurnParticleSystem, "dripTurnFx");
        Prepare(Particles.puddlesParticleSystem, "puddleFx");
        Prepare(Particles.bounceSplashParticleSystem, "bounceSplashFx");
    }

    private static void Prepare(StrengthBasedParticleSystem effect, string name)
    {
        // An effect that already exists may be in use, so it is left alone and not switched off.
        if (effect.HasBeenInstantiated())
            return;

        effect.Setup(name);
        effect.transform.Active = false;
    }

    private void BecomeWet()
    {
        Node body = _character.body.transform;
        Particles.drippingParticleSystem.Setup("wetParticleSystem");
        ParentParticlesToTransform(Particles.drippingParticleSystem, body);
        Particles.drippingParticleSystem.Play(body.Position, MainAttachment.Rotation, 1);

        Particles.drippingTurnParticleSystem.Setup("dripTurnFx");
        ParentParticlesToTransform(Particles.drippingTurnParticleSystem, body);
        Particles.drippingTurnParticleSystem.transform.ResetToPivot();

        Particles.puddlesParticleSystem.Setup("puddleFx");
        Particles.bounceSplashParticleSystem.Setup("bounceSplashFx");

        // In the tank the tint follows the soaking instead.
        if (_controller is not WaterTankController)
            _character.SetTint(nurtureConfiguration.wetTintColorGradient.Evaluate(0.5f), nurtureConfiguration.wetFactor.Evaluate(0.5f),
                1.5f, 0);
        _nurtureTick = WetTick;
    }

    private void WetTick()
    {
        float halfWidth = _character.collider.Bounds.Extents.X;
        // At most half the half-width to either side: a half-width of 1 scatters by up to 0.5.
        // Drips and puddles of one tick share this offset.
        Vector3 scatter = _character.Node.Right * (Rng.Range(-halfWidth, halfWidth) * 0.5f);
        if (_nurtureFactor != NurtureEffects.factor)
            Swell(NurtureEffects.factor);

        StrengthBasedParticleSystem drips = Particles.drippingParticleSystem;
        drips.Emit(_character.body.transform.Position + scatter, drips.transform.Rotation, NurtureEffects.factor);
        SplashOnTurning(halfWidth);

        FloorInfo floor = _character.floorInfo;
        if (floor.isMainFloor && MathF.Abs(_character.Node.Position.Y - floor.point.Y) < HIGHEST_PUDDLING)
            LeavePuddles(floor.point + scatter, size: halfWidth * 1.8f);
    }

    private void Swell(float factor)
    {
        // Unclamped, so a curve value above 1 swells the body past maxScale. With the default 1.5,
        // a curve value of 0.5 gives a scale of 1.25.
        _character.SetBodyScale(Maths.LerpUnclamped(Vector3.One, maxScale, nurtureConfiguration.wetnessToScaleCurve.Evaluate(factor)));
        _character.wetnessWeightModifier = factor * 0.7f;
        _nurtureFactor = factor;
    }

    private void SplashOnTurning(float halfWidth)
    {
        Vector3 heading = _character.velocity.Normalized();
        float pace = _character.NormalizedSpeed;
        // A negative dot product means that the heading has swung by more than 90 degrees since
        // the last tick.
        if (pace > STANDING_PACE && Vector3.Dot(heading, _prevVelocity) < 0)
        {
            StrengthBasedParticleSystem splash = Particles.drippingTurnParticleSystem;
            Vector3 side = _character.Node.Right * (halfWidth * Maths.Sign(_prevVelocity.X) * 0.5f);
            splash.Play(_character.body.transform.Position + side, splash.transform.Rotation, pace);
        }

        _prevVelocity = heading;
    }

    private void LeavePuddles(Vector3 position, float size)
    {
        const float gapSpread = LONGEST_PUDDLE_GAP - SHORTEST_PUDDLE_GAP;
        if (_character.NormalizedSpeed >= STANDING_PACE)
        {
            // Backdated by 1.5 seconds, so a plant that stops leaves its first standing puddle
            // about 0.5 seconds later, not after the full 2.
            _lastPuddleSpawnTime = Clock.Now - gapSpread;
            // Faster plants leave smaller puddles: speed 1 halves the size, and speed 2 or more
            // brings it to 0.
            Particles.puddlesParticleSystem.Emit(position, Quaternion.Identity, size * (1 - Maths.Clamp01(_character.speed * 0.5f)));
            MaybeSproutToy(position);
        }
        else if (Clock.Now - _lastPuddleSpawnTime > LONGEST_PUDDLE_GAP)
        {
            // The random backdating of 0 to 1.5 seconds makes the next standing puddle come 0.5 to
            // 2 seconds from now.
            _lastPuddleSpawnTime = Clock.Now - Rng.Range(0, gapSpread);
            Particles.puddlesParticleSystem.Play(position, Quaternion.Identity, size);
        }
    }

    private void MaybeSproutToy(Vector3 position)
    {
        // A toy needs a ToyManager, more than 1 unit of ground from the last sprout, and a roll
        // above 0.95. The remembered spot starts at zero, so the first toy also keeps that
        // distance from the world's origin.
        if (ToyManager.Instance is not { } toys || Utils.XZDistance(position, _lastMushroomSpawnPosition) <= 1 || Rng.Value <= 0.95f)
            return;

        toys.AddToyFromWetness(position);
        _lastMushroomSpawnPosition = position;
    }
}
