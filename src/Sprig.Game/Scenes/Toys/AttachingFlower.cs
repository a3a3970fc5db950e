/*
 * Carries a flower from the floor onto a plant as a small state machine that Tick drives. Setup
 * must run first, once the node stands in its place, because it caches the node and renderer and
 * records the position that the flight starts from. TryAttachToPlant then picks a target and
 * starts the flight, Fly moves the flower frame by frame, and Land parents it to the plant, after
 * which Wobble scales it. A flower that replaces another shrinks the old one during its own flight
 * and frees it on landing. The shuffled order of looks is static, so all flowers draw on it.
 */
namespace Sprig.Game;

/// <summary>
/// A flower on the lab's floor. A plant that steps close picks it up: it rises, arcs onto a free branch or blob of the plant
/// and wobbles there. All flowers take their looks in one shuffled order, so two placed together never look alike.
/// </summary>
public sealed class AttachingFlower : Accessory, ITickable, IReusable
{
    /// <summary>
    /// Setup and Free return to Idle, TryAttachToPlant moves to Attaching, and Land moves to
    /// Attached.
    /// </summary>
    public enum State
    {
        Idle = 0,
        Attaching = 1,
        Attached = 2,
    }

    /// <summary>A footstep closer than two units picks it up.</summary>
    public const float SQR_TRIGGER_DISTANCE = 4;

    /// <summary>Seconds of the flight onto the plant.</summary>
    public const float ATTACHMENT_TIMER = 1.4f;

    /// <summary>
    /// Share of the flight spent rising: 0.5 of 1.4 seconds is 0.7 seconds. Fly stretches each half
    /// to 0..1 with a literal factor of 2, so a change here needs those factors changed too.
    /// </summary>
    private const float RISE_SHARE = 0.5f;
    /// <summary>
    /// Blob flowers are sized to this many times the random diagonal; branch flowers use a factor
    /// of 1.
    /// </summary>
    private const float BLOB_SIZE_FACTOR = 7;
    private const float AMAUMAU_BLOB_SIZE_FACTOR = 5;
    private const float APPEAR_QUIET_SECONDS = 0.8f;
    private const float SLOT_BRANCH_DROP = 0.1f;
    private const float FLYTRAP_SHRINK = 0.8f;

    /// <summary>Up and back from where it lay, at the top of its rise.</summary>
    private static readonly Vector3 RiseOffset = new(0, 4, 4);

    /// <summary>
    /// A plant's accessories grow out along their point's +z, while a branch flower stands on its stalk along +y as it does on
    /// the floor: on a branch it is tipped over so that the stalk grows out of the plant and the bloom faces the viewer.
    /// </summary>
    private static readonly Quaternion BranchSeat = Rotations.Euler(90, 0, 0);

    /// <summary>
    /// Next entry to hand out; -1 means that no order has been shuffled yet.
    /// </summary>
    private static int _meshIterator = -1;
    private static int[] _meshRandomIndices = [];

    public ToyAnimator? toyAnimator;
    public required Curve floatingCurve, attachingCurveTiming, attachingPointX, hitScaleXZ, hitScaleY;

    /// <summary>Entry i of each array is the same flower, made for a blob or for a branch.</summary>
    public required Mesh[] blobMeshes, branchMeshes;

    public required Material attachedMaterial;

    /// <summary>The range of the diagonal of the shown flower.</summary>
    public Vector2 minMaxSize = new(1, 1.4f);

    /// <summary>
    /// The look on the floor, taken from the renderer at the first Setup, since Land swaps the
    /// material for the attached one.
    /// </summary>
    private Material? _notAttachedMaterial;
    private int _meshIndex;
    /// <summary>
    /// What the shown mesh was last sized for. SetMesh picks a new size only when this changes.
    /// </summary>
    private AttachmentPointType _meshType;
    private Node _transform = null!;
    private Vector3 _originalPosition;
    private Vector3 _topPosition;
    private State _state;
    /// <summary>
    /// Has two uses: the share of the flight done (0 to 1) while attaching, then the seconds since
    /// landing, which Wobble feeds to its curves.
    /// </summary>
    private float _attachmentLerp;
    private MeshRenderer _renderer = null!;
    /// <summary>
    /// Set while a newcomer takes this flower's place. It stops Fly and Wobble from writing the
    /// scale that the newcomer is shrinking.
    /// </summary>
    private bool _isDettaching;
    private AttachmentPoint? _targetAttachmentPoint;
    /// <summary>
    /// The node flown to. If it is null or dies in mid-flight, the flower sinks and is freed
    /// instead of landing.
    /// </summary>
    private Node? _targetAttachmentPointTransform;
    private AttachmentPointType _targetAttachmentPointType;
    private AttachingFlower? _oldAttachingFlower;
    private CharacterPlant? _targetCharacter;
    private bool _hasOriginalRendererPose;
    private Vector3 _originalRendererScale, _originalRendererLocalPos;
    private Quaternion _originalRendererLocalRotation;

    public State CurrentState => _state;

    /// <summary>The plant it flies to or hangs on.</summary>
    public CharacterPlant? Target => _targetCharacter;

    /// <summary>Lays the flower on the floor where it stands, with the next look of the shared order.</summary>
    public void Setup()
    {
        _transform = Node;
        _state = State.Idle;
        (_targetCharacter, _targetAttachmentPoint, _targetAttachmentPointTransform, _oldAttachingFlower) = (null, null, null, null);
        _originalPosition = _transform.Position;
        _isDettaching = false;
        // None differs from the Branch passed to SetMesh below, so a reused flower is sized
        // afresh.
        _meshType = AttachmentPointType.None;
        SetBopping(true);
        _transform.LocalScale = Vector3.One;
        _transform.LocalRotation = Quaternion.Identity;

        _renderer = Node.FindInChildren<MeshRenderer>() ?? throw new InvalidOperationException($"\"{Node}\" has no flower to show");
        _notAttachedMaterial ??= _renderer.SharedMaterial;
        _renderer.SharedMaterial = _notAttachedMaterial;
        // Must come before SetMesh, which measures and shifts the renderer from its current pose;
        // without it the changes of an earlier use would carry over.
        KeepOrRestoreRendererPose();

        // The first flower to be set up makes the order and a random starting point for all.
        if (_meshIterator == -1)
        {
            _meshIterator = Rng.Range(0, branchMeshes.Length);
            _meshRandomIndices = Utils.PopulateIndexArray(branchMeshes.Length);
            Utils.ShuffleArray(_meshRandomIndices);
        }

        // Both arrays go through the same order, so one index still means the same flower in each.
        branchMeshes = Reordered(branchMeshes);
        blobMeshes = Reordered(blobMeshes);
        SetMesh(_meshIterator, AttachmentPointType.Branch);
        // Wraps round: with 5 looks, 4 is followed by 0.
        _meshIterator = (_meshIterator + 1) % branchMeshes.Length;
        Appear();
    }

    /// <summary>
    /// Plays nothing without an animator or in the first 0.8 seconds after the scene loads, so
    /// flowers laid out with the scene simply stand there.
    /// </summary>
    public void Appear()
    {
        _isDettaching = false;
        if (toyAnimator == null || Clock.SinceSceneLoad <= APPEAR_QUIET_SECONDS)
            return;

        toyAnimator.PlayAppearAnimation();
        SetBopping(true);
    }

    public bool Available() => _state == State.Idle;

    /// <summary>
    /// Compares squares to spare a root: 1.5 units away gives 2.25, which is below 4 and triggers;
    /// exactly 2 units does not.
    /// </summary>
    public bool CheckForTrigger(Vector3 position) => Vector3.DistanceSquared(position, _transform.Position) < SQR_TRIGGER_DISTANCE;

    public void StartDettaching() => _isDettaching = true;

    /// <summary>
    /// For these two kinds TryAttachToPlant ignores the usual choice, takes the middle attachment
    /// point and seats the flower as on a blob.
    /// </summary>
    public static bool IsProblematicPlantToAttachFlower(CharacterPlant plant) =>
        plant.blueprint.GetNonCrossBreedBasePlantType() is PlantTypeID.TreeCoconut or PlantTypeID.FlowerVenusFlytrap;

    /// <summary>Chooses where on the plant to go, and takes off.</summary>
    public void TryAttachToPlant(CharacterPlant character)
    {
        _targetCharacter = character;
        _targetAttachmentPointTransform = null;
        var points = character.attachmentPoints;
        // The order is the preference: a branch, then a blob, then a slot the plant picks itself,
        // and last a blob asked for with the flag set to true.
        _targetAttachmentPoint = points.GetRandomAvailableAttachmentPointForType(AttachmentPointType.Branch, false)
            ?? points.GetRandomAvailableAttachmentPointForType(AttachmentPointType.Blob, false);

        if (_targetAttachmentPoint == null)
            TakePickedSlot(character);
        if (_targetAttachmentPointTransform == null && _targetAttachmentPoint == null)
            _targetAttachmentPoint = points.GetRandomAvailableAttachmentPointForType(AttachmentPointType.Blob, true);

        _state = State.Attaching;
        SetBopping(false);
        AudioManager.PlayEffect(AudioHub.lab?.labToyFlowerPicked);
        _attachmentLerp = 0;

        bool problematic = IsProblematicPlantToAttachFlower(character);
        if (problematic)
        {
            // Replaces whatever was chosen above by the middle of the list: 5 points give index 2,
            // a single one gives 0. With an empty list the point is null, and a slot node found
            // above stays the target.
            var all = points.GetAttachmentPoints();
            _targetAttachmentPoint = all.Length == 0 ? null : all[Math.Min(all.Length - 1, all.Length / 2)];
        }

        if (_targetAttachmentPoint != null)
        {
            // The point takes the flower at take-off, not on landing, and hands back what it held.
            // A flower found there is kept so that Fly can shrink it and Land can free it.
            _targetAttachmentPoint.AttachPickedAccessory(this, out var previous);
            if (previous is AttachingFlower flower && flower != this)
                _oldAttachingFlower = flower;
            _targetAttachmentPointTransform = _targetAttachmentPoint.Node;
            _targetAttachmentPointType = _targetAttachmentPoint.type;
        }

        // Has to follow the block above, which copies the point's own type.
        if (problematic)
            _targetAttachmentPointType = AttachmentPointType.Blob;
        _oldAttachingFlower?.StartDettaching();
    }

    /// <summary>Shows entry <paramref name="index"/>, for a branch or for anything else, sized and turned to sit well there.</summary>
    public void SetMesh(int index, AttachmentPointType attachmentType)
    {
        _meshIndex = index;
        var mesh = attachmentType == AttachmentPointType.Branch ? branchMeshes[index] : blobMeshes[index];
        _renderer.Mesh = mesh;
        // Read after the mesh is assigned, so that it measures the new mesh.
        var bounds = _renderer.Bounds;
        var kind = _targetCharacter?.blueprint.GetNonCrossBreedBasePlantType();
        Node look = _renderer.Node;

        // Scales the mesh so that its diagonal meets a random size. On a blob with size 1.2,
        // factor 7 and a measured diagonal of 4.2, the scale is 8.4 / 4.2 = 2.
        if (attachmentType != _meshType)
        {
            float size = Rng.Range(minMaxSize.X, minMaxSize.Y);
            float factor = attachmentType != AttachmentPointType.Blob ? 1
                : kind == PlantTypeID.FernAmaumau ? AMAUMAU_BLOB_SIZE_FACTOR : BLOB_SIZE_FACTOR;
            float scale = factor * size / bounds.Size.Length();
            // Empty bounds would divide by zero; the old scale is then kept.
            if (float.IsFinite(scale))
                look.LocalScale = new Vector3(scale);
        }

        if (attachmentType == AttachmentPointType.Branch)
        {
            // Lifts the renderer until its lowest point is level with the flower's node: a bottom
            // at -0.3 under a node at 0 is raised by 0.3. The bounds are read again because the
            // scale may just have changed.
            look.Position += Vector3.UnitY * (_transform.Position.Y - _renderer.Bounds.Min.Y);
            look.LocalRotation = Rotations.Euler(Rng.Range(-2f, 2f), Rng.Range(-40f, 40f), Rng.Range(-5f, 5f));
        }
        else
        {
            look.LocalRotation = Quaternion.Identity;
            bool onFlytrap = kind == PlantTypeID.FlowerVenusFlytrap;
            // Goes by the mesh's name, case included, so renaming an orchid mesh loses this turn.
            // Forward is read after the local rotation is cleared and so shows how the parent is
            // turned.
            if ((look.Forward.Y < 0.2f || look.Forward.Z < 0) && mesh.Name.Contains("orchid", StringComparison.Ordinal))
                look.LocalRotation *= Rotations.AngleAxis(onFlytrap ? -90 : 180, Vector3.UnitY);

            bool flytrapTarget = onFlytrap && _targetCharacter != null;
            if (flytrapTarget)
            {
                // Multiplied from the left, so the half turn is about the world's vertical and not
                // the flower's own axis.
                look.Rotation = Rotations.AngleAxis(180, Vector3.UnitY) * look.Rotation;
                look.LocalScale *= FLYTRAP_SHRINK;
            }

            look.LocalPosition = new Vector3(0, flytrapTarget ? -0.05f : 0.05f, 0);
        }

        _meshType = attachmentType;
    }

    public void Tick()
    {
        switch (_state)
        {
            case State.Attaching:
                Fly();
                break;
            case State.Attached:
                Wobble();
                break;
        }
    }

    /// <summary>Back to its pool, and out of the manager's lists.</summary>
    public void Free()
    {
        // A destroyed node cannot be reset, but the manager is told below in either case. Leaving
        // the parent first keeps the pooled flower from staying under the plant.
        if (Node.IsAlive())
        {
            Node.SetParent(null);
            Node.LocalScale = Vector3.One;
            Node.Active = false;
            _state = State.Idle;
            _isDettaching = false;
        }

        ToyManager.Instance?.FreeAttachingFlower(this);
    }

    public void PrepareForRecycle()
    {
    }

    /// <summary>
    /// Nothing to count here, nor in Retain: GetRetainCount reads the node's active flag instead.
    /// </summary>
    public void Unretain()
    {
    }

    public void Retain()
    {
    }

    /// <summary>Held while it is shown: deactivating it hands it back to its pool.</summary>
    public int GetRetainCount() => Node.Active ? 1 : 0;

    /// <summary>
    /// Lets the plant name a slot, which may have no attachment point. The type is then guessed
    /// from the plant: branch for the three seedlings, blob for the rest. The point field stays
    /// null, which Land uses to tell such a slot apart.
    /// </summary>
    private void TakePickedSlot(CharacterPlant character)
    {
        var slot = character.attachmentPoints.AttachPickedAccessory(this, out var previous);
        if (previous is AttachingFlower flower && flower != this)
            _oldAttachingFlower = flower;
        _targetAttachmentPointTransform = slot.transform;
        _targetAttachmentPointType = slot.attachmentPoint?.type ?? character.GetPlantType() switch
        {
            PlantTypeID.SeedlingTree or PlantTypeID.SeedlingFern or PlantTypeID.SeedlingFlower => AttachmentPointType.Branch,
            _ => AttachmentPointType.Blob,
        };
    }

    private void Fly()
    {
        _attachmentLerp += Clock.Delta / ATTACHMENT_TIMER;
        float scale;
        if (_attachmentLerp < RISE_SHARE)
        {
            float d = floatingCurve.Evaluate(2 * _attachmentLerp);
            // The top is stored on each frame of the rise, so the second half starts from where
            // the flower really got to.
            _transform.Position = _topPosition = _originalPosition + RiseOffset * d;
            scale = 1 + 0.1f * d;
        }
        else if (_targetAttachmentPointTransform.IsAlive())
        {
            var target = _targetAttachmentPointTransform;
            // The raw d may overshoot if the curve does; height, depth and scale use the clamped c
            // and stop at the target.
            float d = attachingCurveTiming.Evaluate(2 * (_attachmentLerp - RISE_SHARE));
            float c = Maths.Clamp01(d);
            // Swings x out toward a spot 5 units along the target's up direction: a target at x 3
            // with Up.X 1 pulls toward 8. The base changes from the top to the target when d
            // passes 0.5, which shows no jump if attachingPointX is 1 there.
            float x = Maths.Lerp(d > 0.5f ? target.Position.X : _topPosition.X, target.Position.X + 5 * target.Up.X, attachingPointX.Evaluate(d));
            var along = Maths.Lerp(_topPosition, target.Position, c);
            _transform.Position = along.WithX(x);
            _transform.Rotation = Rotations.Slerp(_transform.Rotation, target.Rotation * SeatFor(_targetAttachmentPointType), d);
            scale = 1.1f + (1 - 1.1f) * c;
        }
        else
        {
            // With no target left, it drops 2 units below the top while shrinking away.
            float sink = Maths.Clamp01(Maths.SmoothStep(0, 1, 2 * (_attachmentLerp - RISE_SHARE)));
            _transform.Position = _topPosition + new Vector3(0, -2, 0) * sink;
            scale = Maths.Lerp(_transform.LocalScale.X, 0, Maths.Clamp01(2 * (_attachmentLerp - RISE_SHARE)));
        }

        if (!_isDettaching)
            _transform.LocalScale = new Vector3(scale);
        if (_oldAttachingFlower.IsAlive())
        {
            var old = _oldAttachingFlower.Node;
            // Shrinks the replaced flower over the end of the flight. It starts at 0.85, and the
            // factor 1.1 brings it to zero at about 0.986, before the newcomer lands.
            old.LocalScale = Maths.Lerp(old.LocalScale, Vector3.Zero, Maths.Clamp01((_attachmentLerp - 0.85f) / 0.15f * 1.1f));
        }

        if (_attachmentLerp > 1)
            Land();
    }

    private void Land()
    {
        if (!_targetAttachmentPointTransform.IsAlive())
        {
            Free();
            return;
        }

        // Parent first: the local rotation and position set next are relative to the new parent.
        _transform.SetParent(_targetAttachmentPointTransform);
        _transform.LocalRotation = SeatFor(_targetAttachmentPointType);
        _transform.LocalPosition = Vector3.Zero;
        _state = State.Attached;
        _attachmentLerp = 0;
        _renderer.SharedMaterial = attachedMaterial;
        // Only a branch slot without an attachment point is lowered, by 0.1 along the parent's y.
        if (_targetAttachmentPoint == null && _targetAttachmentPointType == AttachmentPointType.Branch)
            _transform.LocalPosition -= new Vector3(0, SLOT_BRANCH_DROP, 0);
        // Setup showed the branch mesh, so a flower landing on a blob changes to the blob version
        // of the same index here.
        if (_meshType != _targetAttachmentPointType)
            SetMesh(_meshIndex, _targetAttachmentPointType);

        _oldAttachingFlower?.Free();
        _oldAttachingFlower = null;
        if (_targetCharacter.IsAlive())
        {
            _targetCharacter.characterReactor.React(ReactionEnum.StationLike, 0, 1.5f, false);
            AudioManager.PlayEffect(AudioHub.lab?.labToyFlowerAttached);
        }
    }

    private void Wobble()
    {
        _attachmentLerp += Clock.Delta;
        if (_isDettaching || _transform.Parent is not { } parent)
            return;

        // Dividing by the parent's world scale cancels it: under a parent scaled by 2, a curve
        // value of 1 gives 0.5, which shows as 1. A parent scaled to zero gives no finite result,
        // and the last scale stays.
        var world = parent.WorldScale;
        float across = hitScaleXZ.Evaluate(_attachmentLerp), up = hitScaleY.Evaluate(_attachmentLerp);
        var scale = new Vector3(across / world.X, up / world.Y, across / world.Z);
        if (float.IsFinite(scale.X) && float.IsFinite(scale.Y) && float.IsFinite(scale.Z))
            _transform.LocalScale = scale;
    }

    private static Quaternion SeatFor(AttachmentPointType type) => type == AttachmentPointType.Branch ? BranchSeat : Quaternion.Identity;

    /// <summary>
    /// The first call records the renderer's pose, and later calls put it back.
    /// </summary>
    private void KeepOrRestoreRendererPose()
    {
        Node look = _renderer.Node;
        if (!_hasOriginalRendererPose)
        {
            (_originalRendererScale, _originalRendererLocalPos, _originalRendererLocalRotation) = (look.LocalScale, look.LocalPosition, look.LocalRotation);
            _hasOriginalRendererPose = true;
            return;
        }

        (look.LocalScale, look.LocalPosition, look.LocalRotation) = (_originalRendererScale, _originalRendererLocalPos, _originalRendererLocalRotation);
    }

    private void SetBopping(bool on)
    {
        if (Node.FindInChildren<BopAnimation>(includeInactive: true) is { } bop)
            bop.Enabled = on;
    }

    /// <summary>
    /// Builds a new array in the shared order: indices 2, 0, 1 turn A, B, C into C, A, B. The array
    /// passed in needs at least as many entries as the order, or the lookup throws.
    /// </summary>
    private static Mesh[] Reordered(Mesh[] meshes)
    {
        var reordered = new Mesh[_meshRandomIndices.Length];
        for (int i = 0; i < reordered.Length; i++)
            reordered[i] = meshes[_meshRandomIndices[i]];
        return reordered;
    }

    /// <summary>
    /// Puts the order back to unset, so the next Setup shuffles again.
    /// </summary>
    [OnStartup]
    private static void ForgetOrder() => (_meshIterator, _meshRandomIndices) = (-1, []);
}
