/*
 * Steps a stream's points through the air and decides where they end. Fall visits them from newest
 * to oldest, and StepPoint moves each one and casts a ray along the stretch between it and its
 * newer neighbour to find the plant or the water. Two results carry over to the next frame: the
 * height at which points land, which a hit on the plant raises, and whether the plant counts as
 * being sprayed. When spraying begins, the hose is told, so that the water already past the plant
 * can go on as a separate stream.
 */
namespace Sprig.Game;

public sealed partial class WaterTankHoseWaterStream
{
    /// <summary>How long the water must hit the plant without a break to count as spraying it.</summary>
    private const float IMPACT_DELAY = 0.05f;

    /// <summary>Rays start this far back along the stream, so as to be outside whatever they test.</summary>
    private const float RAY_RUN_UP = 50;
    private const float DUSTY_LEVEL = 0.35f;
    /// <summary>
    /// Zero is a valid index, so no impact needs a value below it.
    /// </summary>
    private const int NO_IMPACT = -1;

    /// <summary>Where points landed in the last frame: on the water, or on the plant.</summary>
    private float _maxImpactOnCharacterY;
    private float _impactingOnPlantTime;
    /// <summary>
    /// Set on a stream copied from points past the plant, so that they cannot hit it again, and
    /// cleared when the stream is freed.
    /// </summary>
    private bool _ignorePlantCollision;
    private SASource? _waterSprayPlantLoopSource;

    public bool isImpactingOnPlant { get; private set; }

    /// <summary>A point has landed since the stream was last left unfed.</summary>
    public bool hasImpactedOnWater { get; private set; }

    private static WaterTankController Station => WaterTankHose.Station;

    private static WaterTank Tank => Station.waterTank;

    private static Ray RayAlong(Vector3 newer, Vector3 older, float z)
    {
        // Equal heights count as straight down by 1, so the direction never has zero length. A
        // newer point at height 10 above an older one at 7 gives a ray that starts at 60 and
        // points down.
        Vector3 direction = new Vector3(older.X - newer.X, older.Y == newer.Y ? -1 : older.Y - newer.Y, 0).Normalized();
        return new Ray((newer - RAY_RUN_UP * direction).WithZ(z), direction);
    }

    private static void Advance(ref StreamPoint point)
    {
        Vector3 next = point.position + point.velocity * Clock.Delta;
        var walls = new Vector2(Tank.tankBounds.Min.X - 2.5f, Tank.tankBounds.Max.X + 2.5f);
        // The height stops at 0, which is still below the lowest floor that Fall uses, so such a
        // point can land.
        point.position = new Vector3(Utils.SoftClampPositional(next.X, walls, 3), MathF.Max(0, next.Y), next.Z);
    }

    private static void Splash(Ray ray, float floor, float strength)
    {
        if (!Tank.Raycast(ray) || !ray.HitsPlane(Vector3.Up * floor, Vector3.Up, out float distance))
            return;

        Vector3 place = ray.At(distance) + Vector3.Forward;
        Quaternion rotation = Rotations.Look(Vector3.Forward, -ray.Direction);
        Station.waterTankParticlesHub.streamHittingWaterParticles.Emit(place, rotation, strength);
        if (Tank.waterLevel < DUSTY_LEVEL)
            Station.particleSystemHub.floorParticleSystem.Emit(place.WithY(0), rotation, 1);
    }

    private static void SpeakUp(CharacterPlant plant)
    {
        var (voice, mouth) =
            plant.nurtureEffects.WillEvolve(NurtureEffectType.Wet)
                ? (CharacterVoice.VoiceEffect.happyEvolution, MouthAnimations.mouthReactNiceOooID)
            : plant.blueprint.likesWater ? (CharacterVoice.VoiceEffect.feelNice, MouthAnimations.mouthReactNiceMmmID)
            : (CharacterVoice.VoiceEffect.annoyedGrunt, MouthAnimations.mouthReactNiceAaaID);
        plant.characterVoice.PlayVoice(voice);
        plant.attachmentPoints.AnimateMouthReaction(mouth);
    }

    private void Fall(WaterTankHose hose, bool skipPosUpdate)
    {
        // The floor is the one left by the last frame. The 0.01 keeps it above 0, where falling
        // points are stopped; with a floor of 0 in an empty tank none would pass below it.
        float floor = MathF.Max(_maxImpactOnCharacterY, 0.01f);
        // Back to the water's surface before the points are stepped, since Spray may raise it
        // again during the loop for the next frame.
        _maxImpactOnCharacterY = Tank.waterLevelPosition.Y;

        int impactStart = NO_IMPACT;
        if (!skipPosUpdate && Station.currentPlant is { } plant)
        {
            // Going backwards, a removal does not shift the points still to be visited, and each
            // point's newer neighbour has already moved. The first hit found is thus the newest.
            for (int i = _streamPoints.Count - 1; i >= 0; i--)
            {
                if (StepPoint(hose, plant, i, floor) && impactStart == NO_IMPACT)
                    impactStart = i;
            }
        }

        bool wasImpacting = isImpactingOnPlant;
        // One frame without a hit starts the count again. With frames of 0.02 s, the third hit in
        // a row reaches 0.06 and passes the delay.
        _impactingOnPlantTime = impactStart == NO_IMPACT ? 0 : _impactingOnPlantTime + Clock.Delta;
        isImpactingOnPlant = _impactingOnPlantTime > IMPACT_DELAY;
        if (!isImpactingOnPlant)
            return;

        // The list cannot be empty here: a hit needs a point with a newer neighbour, and the
        // newest point is dropped only when it is alone.
        SplashOffPlant(hose, _streamPoints[0]);
        // Only the frame in which spraying begins cuts the stream; later ones would copy the same
        // water again.
        if (!wasImpacting && impactStart >= 1 && impactStart < _streamPoints.Count)
            hose.OnStreamCutDueToImpactOnPlant(impactStart);
    }

    /// <summary>Moves one point, lands it if it is time, and tells whether it has run into the plant.</summary>
    private bool StepPoint(WaterTankHose hose, CharacterPlant plant, int index, float floor)
    {
        StreamPoint point = _streamPoints[index];
        Advance(ref point);
        // The newest point has no newer neighbour to cast a ray from, so it is stepped without a
        // test for the plant.
        if (index == _streamPoints.Count - 1)
        {
            StepNewest(hose, point, floor);
            return false;
        }

        // A point stays until the next one is down too, so that the line always reaches the floor.
        Vector3 newer = _streamPoints[index + 1].position;
        bool hasLanded = point.position.Y < floor && newer.Y < floor;
        Ray ray = RayAlong(newer, point.position, plant.Node.Position.Z);
        float speed = point.velocity.Length();
        if (hasLanded)
            Tank.waterSimmulator.ApplyForceToObjectsInWater(ray, 0.3f * speed);

        Vector3? hit = HitOn(plant, ray, point.position.Y, floor);
        // This flag is still last frame's. Until the delay has passed, a point that hits goes on
        // to land or fall as usual.
        if (hit is { } place && isImpactingOnPlant)
        {
            Spray(plant, place);
        }
        else if (hasLanded)
        {
            hasImpactedOnWater = true;
            if (index == 0)
                Splash(ray, floor, speed / hose.maxStreamStrength);
        }
        else
        {
            point.velocity += Vector3.Up * hose.gravity;
        }

        if (hasLanded)
            _streamPoints.RemoveAt(index);
        else
            _streamPoints[index] = point;
        return hit != null;
    }

    /// <summary>The newest point falls on; once it is the only one left and is down, the stream is spent.</summary>
    private void StepNewest(WaterTankHose hose, StreamPoint point, float floor)
    {
        int index = _streamPoints.Count - 1;
        if (index == 0 && point.position.Y < floor)
        {
            // An empty list is what lets the stream's tick free it, unless it was fed in this
            // frame.
            _streamPoints.Clear();
            return;
        }

        point.velocity += Vector3.Up * hose.gravity;
        _streamPoints[index] = point;
    }

    private Vector3? HitOn(CharacterPlant plant, Ray ray, float pointY, float floor)
    {
        Bounds body = plant.collider.Bounds;
        // The plant is out of reach once the floor is 20% of its height above its top: with the
        // top at 5 and a height of 4, from 5.8 up.
        bool canHit = _streamed && !_ignorePlantCollision && floor < body.Max.Y + 0.2f * body.Size.Y && pointY < body.Max.Y;
        // The length covers the run-up of 50 and another 50 past the newer point.
        if (!canHit || !plant.collider.Raycast(ray, out RayHit hit, 2 * RAY_RUN_UP))
            return null;

        // Water that only grazes the plant goes on into the tank.
        return MathF.Abs(body.Center.X - hit.Point.X) < 0.8f * body.Extents.X ? hit.Point : null;
    }

    private void Spray(CharacterPlant plant, Vector3 hit)
    {
        _waterSprayPlantLoopSource = AudioManager.PlayLoop(AudioHub.waterTank?.waterSprayPlant, _waterSprayPlantLoopSource, hit);
        // Next frame's points land at this height, which ends the stream at the plant: a hit at 6
        // on a plant with a half height of 2 gives a floor of 5.
        _maxImpactOnCharacterY = hit.Y - 0.5f * plant.collider.Bounds.Extents.Y;
        if (plant.characterVoice.Available(1))
            SpeakUp(plant);
    }

    private static void SplashOffPlant(WaterTankHose hose, StreamPoint tip)
    {
        Quaternion towardHose = Rotations.Look(Vector3.Forward, hose.Node.Position - tip.position);
        float strength = tip.velocity.Length() / hose.maxStreamStrength;
        Station.waterTankParticlesHub.streamHittingCharacterParticles.Emit(tip.position + Vector3.Forward, towardHose, strength);
    }
}
