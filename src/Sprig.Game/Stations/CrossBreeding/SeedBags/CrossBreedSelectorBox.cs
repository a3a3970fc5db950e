/*
 * Drives one seed bag through its life: it shows a plant's picture on the sticker, reacts to the
 * finger, and lets seeds out. Setup has to come before SetPlant, which fits the picture into the
 * sticker bounds measured there. During a touch the rope calls OnTouchStart, then SeedAppear while
 * the bag is held, then OnTouchEnd, which either drops the seed in _currentSeed or hides it. Tick
 * measures the velocity that the rope turns into the bag's lean.
 */
namespace Sprig.Game;

/// <summary>One seed bag, with the sticker of the kind whose seeds it drops. Without any parts, it is an end of the rope.</summary>
public sealed class CrossBreedSelectorBox : UpdateManagedBehaviour, ITickable
{
    private const float STICKER_MARGIN = 0.2f;
    private const float DROP_PAUSE = 0.5f;

    private static readonly ShaderId _BorderColorID = "_BorderColor";

    public Parts? parts;
    public bool pinned;

    /// <summary>In the world, measured every frame.</summary>
    public Vector3 velocity;

    private CrossBreedSelector _selector = null!;
    private Vector3 _prevPos;
    /// <summary>
    /// Infinitely long ago, so that no grab animation plays before the first touch.
    /// </summary>
    private float _onTouchScaleStartTime = float.NegativeInfinity;
    private float _lastSpawnTime;
    private Seed.SeedType _seedTypeId;
    private Bounds _stickerBorderBounds;
    private Vector3 _localPivot;
    private bool _hasTouch;
    private bool _playedAppearSound;
    private CrossBreedSeed? _currentSeed;
    private Node? _currentPose;

    public PlantTypeID Kind { get; private set; }

    /// <summary>
    /// The ends of the rope have no parts, so whatever goes through here throws for them.
    /// </summary>
    private Parts Bag => parts ?? throw new InvalidOperationException($"{Node.Name} is no bag");

    public static bool IsWhite(Color color) => color.Distance(Color.Black) > 750;

    public void Setup(CrossBreedSelector selector)
    {
        _selector = selector;
        // The factors multiply what is already set, so a second Setup would compound them.
        Bag.jiggleBone.bMass *= Rng.Range(0.8f, 1.5f);
        Bag.jiggleBone.axisStiffness *= Rng.Range(0.8f, 1.2f);

        Bounds sticker = Bag.stickerRenderer.Bounds;
        _stickerBorderBounds = sticker with { Size = sticker.Size - new Vector3(STICKER_MARGIN, STICKER_MARGIN, 0) };
        _prevPos = Node.Position;
        // StickOn moves the holder, so each picture is placed from this remembered spot and not
        // from where the last one left it.
        _localPivot = Bag.poseHolder.LocalPosition;
    }

    public void SetPlant(PlantBlueprint blueprint)
    {
        Kind = blueprint.type;
        _seedTypeId = blueprint.seedType;
        PeelOffPicture();
        if (_selector.plantPoses.GetPoseFromId(Kind) is { } pose)
            StickOn(pose);

        Color[] colors = PlantManager.GetColorSets()[blueprint.GetColorSetIndex()];
        // Takes the first colour that isn't white, in the order 1, 0, 2. With green, white, red
        // the border is green; colour 2 is used unchecked.
        Bag.stickerRenderer.Material.Set(_BorderColorID, !IsWhite(colors[1]) ? colors[1] : !IsWhite(colors[0]) ? colors[0] : colors[2]);
    }

    /// <summary>Calms the bag after its jump to the row's other end.</summary>
    public void Loop()
    {
        Node.Rotation = Quaternion.Identity;
        Bag.jiggleBone.Restart();
    }

    public void Tick()
    {
        float sinceGrab = Clock.Now - _onTouchScaleStartTime;
        // The curve plays to its end even after a short tap, and goes on being read for as long as
        // the bag is held. After that the scale eases back to 1.
        Node.LocalScale = parts != null && (_hasTouch || sinceGrab < parts.onTouchScaleCurve.Duration())
            ? parts.onTouchScaleCurve.Evaluate(sinceGrab, 1)
            : Maths.Lerp(Node.LocalScale, Vector3.One, 8 * Clock.Delta);

        velocity = (Node.Position - _prevPos) / Clock.Delta;
        _prevPos = Node.Position;
    }

    public void OnTouchStart()
    {
        _hasTouch = true;
        _onTouchScaleStartTime = Clock.Now;
        AudioManager.PlayEffect(AudioHub.crossBreed?.breedGrabBag, Node.Position);
    }

    public void OnTouchEnd(PanState? panState, bool pullDownBag)
    {
        _hasTouch = false;
        bool wantsSeed = pullDownBag || panState?.Touch.Tapped == true;
        // A tap or a pull drops nothing within half a second of the last drop or while the row
        // slides; a seed that already shows then goes back in.
        if (wantsSeed && Clock.Now - _lastSpawnTime > DROP_PAUSE && _selector.IsStationary())
            ReleaseSeed();
        else
            _currentSeed?.HideStart();

        _playedAppearSound = false;
        _currentSeed = null;
    }

    /// <summary>Squeezes a seed out of the opening; at a weight of 1 it is about to drop.</summary>
    public CrossBreedSeed SeedAppear(float weight)
    {
        _currentSeed ??= TakeSeed();
        // Once a touch, and not while the bag is still lifted: a lift of 0.15 gives a weight of
        // -0.2, which is silent.
        if (weight > -0.1f && !_playedAppearSound)
        {
            _playedAppearSound = true;
            AudioManager.PlayEffect(AudioHub.crossBreed?.breedOpenBag, Node.Position);
        }

        _currentSeed.Appear(weight);
        return _currentSeed;
    }

    private CrossBreedSeed TakeSeed()
    {
        CrossBreedSeed seed = _selector.GetSeed();
        seed.plantType = Kind;
        seed.look.SetGraphics(_seedTypeId, pushZ: false);
        seed.Node.Position = Bag.seedSpawnPosition.Position;
        seed.Appear(Bag.seedSpawnPosition);
        return seed;
    }

    private void ReleaseSeed()
    {
        // A quick tap ends before the rope has called SeedAppear, so the seed is taken only now.
        if (_currentSeed == null)
            SeedAppear(0).Pressed();
        _currentSeed?.FallStart(forceFall: false);
        _lastSpawnTime = Clock.Now;
    }

    private void PeelOffPicture()
    {
        Bag.poseHolder.LocalScale = Vector3.One;
        _currentPose?.Active = false;
        _currentPose?.SetParent(null);
        _currentPose = null;
    }

    private void StickOn(Node pose)
    {
        // The picture's bounds serve as offsets from its pivot, so they are measured off the bag,
        // before the holder's place and scale can count.
        pose.SetParent(null);
        pose.ResetToPivot();
        Bounds picture = pose.Get<Renderer>().Bounds;
        pose.SetParent(Bag.poseHolder);
        pose.ResetToPivot();

        Vector3 room = _stickerBorderBounds.Extents * 0.9f;
        // The tighter side decides, and small pictures aren't enlarged. With room for 0.9 by 1.35
        // and a picture of 1.8 by 1.5, the ratios are 0.5 and 0.9, so the scale is 0.5.
        float scale = MathF.Min(1, MathF.Min(room.X / picture.Extents.X, room.Y / picture.Extents.Y));
        Bag.poseHolder.LocalScale = new Vector3(scale, scale, 0.1f);
        // Centres the picture sideways and puts its lower edge 0.2 below the pivot. At a scale of
        // 0.5 and a Min.Y of -1 the holder rises by 0.3.
        Bag.poseHolder.LocalPosition = _localPivot - new Vector3(scale * picture.Center.X, scale * picture.Min.Y + STICKER_MARGIN, 0);
        pose.Layer = Layer.Named(CrossBreedController.SEEED_BAGS_LAYER_NAME);
        pose.Active = true;
        _currentPose = pose;
    }

    /// <summary>What a bag is made of.</summary>
    /// <param name="seedSpawnPosition">The opening.</param>
    /// <param name="onTouchScaleCurve">The bag's scale by the seconds since it was grabbed.</param>
    public sealed record Parts(
        Renderer stickerRenderer, Node poseHolder, Node seedSpawnPosition, JiggleBone jiggleBone, TranslationXYZAnimationCurves onTouchScaleCurve);
}
