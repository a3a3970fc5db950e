namespace Sprig.Game;

/// <summary>A mushroom on the lab floor that bursts under a plant's foot and throws the plant into the air.</summary>
public sealed class ExplodingMushroom : UpdateManagedBehaviour, IReusable
{
    public enum Size
    {
        Small = 0,
        Medium = 1,
        Large = 2,
    }

    /// <summary>A footstep closer than one unit sets it off.</summary>
    public const float SQR_TRIGGER_DISTANCE = 1;

    private static readonly Vector3 BoostJumpForce = new(0, 30, 0);

    public Size size;
    public ToyAnimator? toyAnimator;

    private Node _transform = null!;

    /// <summary>Run by the pool as the mushroom is made, not by the update loop.</summary>
    public void Setup() => _transform = Node;

    public void Appear() => toyAnimator?.PlayAppearAnimation();

    public bool CheckForTrigger(Vector3 position) => Vector3.DistanceSquared(position, _transform.Position) < SQR_TRIGGER_DISTANCE;

    /// <summary>Throws the plant up; a warm main plant is thrown as if by the next size up.</summary>
    public void ExplosionBoost(CharacterPlant plant)
    {
        var boost = size;
        if (plant.IsMainPlant() && NurtureEffects.SavedType == NurtureEffectType.Warm && size != Size.Large)
            boost = size + 1;

        var (upward, weightless, voice) = Boost(boost);
        plant.characterVoice.PlayVoice(voice, false);
        AudioManager.PlayEffect(ExplosionSound(boost), _transform.Position);
        GameManager.Instance.GetCurrentSceneController<SceneController>()?.particleSystemHub.mushroomExplostionParticles
            .Play(_transform.Position, Quaternion.Identity, Maths.InverseLerp(0, 3, (int)size));

        plant.ForceJumpState(false);
        Vector3 before = plant.velocity;
        plant.velocity = plant.smoothVelocity = new Vector3(2 * before.X, 2 * before.Y + upward, 2 * before.Z);
        plant.ignoreGravityTimer = weightless;
        plant.jumpState.jumpForce = BoostJumpForce;
        if (boost == Size.Large)
            plant.SmashJumpYiey();
    }

    public void PrepareForRecycle()
    {
    }

    public void Unretain()
    {
    }

    public void Retain()
    {
    }

    /// <summary>Held while it lies on the floor: deactivating it hands it back to its pool.</summary>
    public int GetRetainCount() => Node.Active ? 1 : 0;

    private static (float Upward, float Weightless, CharacterVoice.VoiceEffect Voice) Boost(Size boost) => boost switch
    {
        Size.Small => (20, 0.1f, CharacterVoice.VoiceEffect.jumpGrunt),
        Size.Medium => (30, 0.2f, CharacterVoice.VoiceEffect.hurtGrunt),
        Size.Large => (70, 0.4f, CharacterVoice.VoiceEffect.surprised),
        _ => throw new ArgumentOutOfRangeException(nameof(boost), boost, "No such mushroom size."),
    };

    private static SAEffect? ExplosionSound(Size boost) => boost switch
    {
        Size.Small => AudioHub.lab?.labMushroomExplodes_01,
        Size.Medium => AudioHub.lab?.labMushroomExplodes_02,
        _ => AudioHub.lab?.labMushroomExplodes_03,
    };
}
