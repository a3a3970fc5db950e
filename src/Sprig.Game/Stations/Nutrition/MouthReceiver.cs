namespace Sprig.Game;

/// <summary>
/// The box under a plant's mouth that eats the pieces falling into it. It reaches from just above the mouth down toward the
/// floor, at the depth where the containers are held.
/// </summary>
public sealed class MouthReceiver : UpdateManagedBehaviour, ILateTickable, ITriggerListener
{
    public const float Z_POSITION = 4.5f;
    public const float FLOOR_POSITION = -2;

    /// <summary>The share of the plant's width that eats.</summary>
    private const float WIDTH_SHARE = 0.9f;
    private const float BOX_DEPTH = 10;

    /// <summary>Seconds between two eating noises from one mouth.</summary>
    private const float VOICE_INTERVAL = 0.3f;

    /// <summary>Null for a plant without a mouth of its own.</summary>
    private MouthAccessory? _mouth;
    private CharacterPlant _plant = null!;
    private Node _parent = null!;
    private BoxCollider _collider = null!;
    private float _lastSoundTime = float.NegativeInfinity;
    private bool _locked;

    private CharacterNutritionController? Controller => _plant.GetCharacterSceneController<CharacterNutritionController>();

    public void Initialize(MouthAccessory? mouth, CharacterPlant plant, Node parent)
    {
        (_mouth, _plant, _parent) = (mouth, plant, parent);
        Controller?.RegisterMouthReceiver(this);
        _collider = Node.Get<BoxCollider>();
        _collider.Size = new Vector3(WIDTH_SHARE * plant.collider.Bounds.Size.X, BOX_DEPTH, BOX_DEPTH);
        Follow();
    }

    public void SetLock(bool on) => _locked = on;

    public void AnimateTaste() => _mouth.OrNull()?.AnimateTaste();

    public void StopChewing() => _mouth.OrNull()?.AnimateChewing(false, true);

    public void LateTick()
    {
        // The plant, or the mouth, has been replaced.
        if (!_parent.IsAlive() || !_plant.IsAlive())
        {
            Node.Destroy();
            return;
        }

        Follow();
    }

    public void OnTriggerEntered(Collider other)
    {
        if (_locked || other.Node.Find<NutrientPiece>() is not { } piece || !_plant.IsAlive())
            return;

        piece.WasEaten();
        if (_mouth.OrNull() is { } mouth)
        {
            GameManager.Instance.currentSceneController.OrNull()?.FindParticleSystemHub()?.SetNutritionParticleColors(piece.particleColors);
            mouth.AnimateFed();
            mouth.AnimateChewing(true, true);
        }

        Controller?.AteNutrient(piece.type);
        if (_lastSoundTime < Clock.Now - VOICE_INTERVAL)
        {
            _plant.characterVoice.PlayVoice(CharacterVoice.VoiceEffect.eating);
            _lastSoundTime = Clock.Now;
        }
    }

    /// <summary>The top stays a unit above the mouth and the bottom just over the floor.</summary>
    private void Follow()
    {
        Vector3 mouth = _parent.Position;
        float height = mouth.Y - FLOOR_POSITION + 0.5f;
        Node.Position = new Vector3(mouth.X, mouth.Y - (height * 0.5f - 1), Z_POSITION);
        _collider.Size = _collider.Size.WithY(height);
    }
}
