namespace Sprig.Data;

/// <summary>
/// The skeleton that all kinds share, and one kind's shapes on it. Everything is in the plant's space:
/// the origin is between the feet, y is up, +z faces the viewer and +x is screen left.
/// </summary>
internal sealed partial class PlantRig
{
    private const int JELLY_BUDGET = 900;

    private readonly List<Joint> _skinJoints = [];
    private readonly List<Model> _surfaces = [];
    private readonly Joint _bodyJoint, _trunk, _spine, _spineTwin, _head, _headTwin;
    private Shape _worn = Shape.Empty;
    private int _lastNumber;

    public PlantRig(PlantKind kind)
    {
        Kind = kind;
        Budget = kind.IsSeedling ? 3000 : 4500;

        var hips = new Vector3(0, Stance.Crawls ? 0 : Stance.Length, 0);
        _bodyJoint = Skeleton.Add("squash").Add("root_jnt_phys", hips);
        _trunk = _bodyJoint.Add("root_jnt_anim");
        Body = Stance.Crawls ? MossBody() : new Bone(this, _trunk);

        _spine = Body.JointNear(hips).Add("spine_jnt_phys");
        _spineTwin = _spine.Add("spine_jnt_anim");
        _head = _spineTwin.Add("head_jnt_phys");
        _headTwin = _head.Add("head_jnt_anim");
        Spine = new Bone(this, _spineTwin);
        Head = new Bone(this, _headTwin);
        Stem = new Bone(this, place => place.Y < _spine.Position.Y ? Body.JointNear(place) : _spineTwin, StemSkin);
        Joints(spine: _spine.Position.Y + 0.1f, head: _spine.Position.Y + 0.3f);
    }

    public PlantKind Kind { get; }

    /// <summary>What the legs hang on; a moss's whole crawling cushion.</summary>
    public Bone Body { get; }

    /// <summary>Sways on the body.</summary>
    public Bone Spine { get; }

    /// <summary>Turns to look at things, nods and shakes. Put the face here where the kind allows: a round kind is all head.</summary>
    public Bone Head { get; }

    /// <summary>For a stalk or trunk that bends smoothly from the body over the spine into the head. Too soft to carry a face.</summary>
    public Bone Stem { get; }

    /// <summary>The most triangles for the plant without its face and trimmings; shapes are cut more coarsely to fit.</summary>
    public int Budget { get => Flesh.Budget; set => Flesh.Budget = value; }

    /// <summary>The arm on the +x side, growing from the origin; empty when the kind has none.</summary>
    public Shape Arm { get; private set; } = Shape.Empty;

    /// <summary>
    /// Where a picked flower sits once the plant's points are all taken, on the head; by default its pate, or else its very top.
    /// It must be higher than every joint, since the plant's highest free node is what wears that flower.
    /// </summary>
    public Vector3? CrownSeat { get; set; }

    /// <summary>How far its eyes' stalks lift them over the head, 0 if it has none.</summary>
    public float EyesLift { get; private set; }

    /// <summary>The plain plant's height, with all that it wears.</summary>
    public float Height { get; private set; }

    /// <summary>How far the body reaches toward a bottle's glass, with its height.</summary>
    internal float BottleReach { get; private set; }

    internal Joint Skeleton { get; } = new("model", Vector3.Zero);

    internal Model Flesh { get; } = new() { Ground = 0, Detail = 1.25f };

    internal Model Jelly { get; } = new() { Budget = JELLY_BUDGET, Detail = 1.25f, Occlusion = 0 };

    internal Mesh FleshMesh { get; private set; } = new();

    internal Mesh? JellyMesh { get; private set; }

    internal IReadOnlyList<Joint> SkinJoints => _skinJoints;

    /// <summary>The blobs and branches that the plain plant wears, each in its place.</summary>
    internal List<Shape> Trimmings { get; } = [];

    /// <summary>Every place for a blob or a branch, the spare ones too.</summary>
    internal List<TrimmingSeat> Seats { get; } = [];

    private Stance Stance => Kind.Stance;

    /// <summary>Sets the heights at which the spine bends and the head turns. Call it before adding shapes.</summary>
    public void Joints(float spine, float head, float headX = 0, float headZ = 0)
    {
        _spine.Position = _spineTwin.Position = new Vector3(0, spine, 0);
        _head.Position = _headTwin.Position = new Vector3(headX, head, headZ);
    }

    /// <summary>A mirrored pair of springy leaves or limbs that wave and clap.</summary>
    /// <param name="arm">Grows up from the origin.</param>
    /// <param name="shoulder">On the +x side, just inside the body.</param>
    /// <param name="raise">Degrees above level.</param>
    public void Arms(Bone on, Shape arm, Paint? paint, Vector3 shoulder, float raise = 25, float floppy = 0.5f)
    {
        Arm = paint is null ? arm : arm.Painted(paint);
        var left = Arm.Turn(z: raise - 90).Move(shoulder);
        foreach (var (side, shape, pivot) in new[] { ("l", left, shoulder), ("r", left.Flipped(), shoulder.WithX(-shoulder.X)) })
            AddOnSpring(on.JointNear(pivot).Add($"arm_{side}_jnt_phys", pivot).Add($"arm_{side}_jnt_anim"), shape, floppy);
    }

    /// <summary>A child of a joint that lags behind it, as if weighted at a point.</summary>
    internal static Joint SpringOn(Joint parent, Vector3 weight, float floppy)
    {
        var spring = parent.Add("spring");
        spring.Equip = node => node.Add(Jiggle(weight - parent.Position, floppy));
        return spring;
    }

    internal void AddOnSpring(Joint root, Shape shape, float floppy)
    {
        var (min, max) = shape.Extent;
        var middle = (min + max) / 2;
        var spring = SpringOn(root, middle, floppy);
        Flesh.Add(shape, skin: Skin.Chain((SkinIndex(root), root.Position), (SkinIndex(spring), middle)));
    }

    internal void AddEye(Joint on, Vector3 position, Vector3 facing, float size)
    {
        on.Add(new Joint($"eye_{NextNumber()}_point", position)
        {
            Rotation = Rotations.Look(facing), Size = size, Equip = node => node.Add(new EyeAttachmentPoint { prefilled = true }),
        });
        Wear(Shape.Ball(size / 2).Move(position));
    }

    /// <summary>Counts something that is attached at run time toward the plant's height.</summary>
    internal void Wear(Shape shape) => _worn += shape;

    internal int NextNumber() => ++_lastNumber;

    /// <summary>A joint and those that it hangs on, up to the root.</summary>
    internal Joint[] Carriers(Joint joint)
    {
        List<Joint> path = [];
        bool Find(Joint at)
        {
            if (at == joint || at.Children.Any(Find))
            {
                path.Add(at);
                return true;
            }

            return false;
        }

        Find(Skeleton);
        return [.. path];
    }

    /// <summary>A model of one bone's shapes, for seating things on them while the kind is modelled.</summary>
    internal Model NewSurface()
    {
        var surface = new Model();
        _surfaces.Add(surface);
        return surface;
    }

    internal int SkinIndex(Joint joint)
    {
        if (!_skinJoints.Contains(joint))
            _skinJoints.Add(joint);
        return _skinJoints.IndexOf(joint);
    }

    /// <summary>Bakes the meshes once the kind has added everything.</summary>
    internal void Finish()
    {
        var pate = Flesh.TopAt(_head.Position.X, _head.Position.Z)?.Position ?? _head.Position;
        FleshMesh = Bake(Flesh, Kind.Name);
        AddCrownSeat(pate);
        JellyMesh = Jelly.IsEmpty ? null : Bake(Jelly, $"{Kind.Name}Jelly");

        // Every kind's rig is kept for the whole run, and the shapes are all that later work asks of its models.
        foreach (var model in _surfaces.Append(Flesh).Append(Jelly))
            model.ForgetCuts();
        Height = MathF.Max(MathF.Max(FleshMesh.Bounds.Max.Y, JellyMesh?.Bounds.Max.Y ?? 0), _worn.Extent.Max.Y);
        BottleReach = BottleFit.BodyReach(this);
        FleshMesh.Pack();
        JellyMesh?.Pack();

        // A wet plant's body swells, and of its children only one named as a bubble swells along.
        if (Body.Shape.Patches.Length == 0)
            _spine.Name = "spine_bubble_jnt_phys";

        _spine.Equip = node => node.Add(new JiggleBone
        {
            customJiggleAxis = JiggleBone.JiggleAxisEnum.Up, targetDistance = 4,
            axisStiffness = new(0.16f), bDamping = 0.62f, clampAngle = 10,
        });
    }

    private static JiggleBone Jiggle(Vector3 toWeight, float floppy)
    {
        var axis = toWeight.Length() > 0.01f ? toWeight.Normalized() : Vector3.UnitY;
        var up = axis.Perpendicular();
        return new JiggleBone
        {
            boneAxis = axis, boneUpAxis = up, boneFixRotation = Rotations.Look(axis, up).Inverse().ToEuler(),
            targetDistance = Maths.Lerp(4.5f, 1, MathF.Sqrt(floppy)), clampAngle = Maths.Lerp(4, 36, floppy),
            axisStiffness = new(Maths.Lerp(0.2f, 0.11f, floppy)), bDamping = 0.5f,

            // Neighbours fall out of step with each other.
            bMass = 0.9f + 0.2f * Shape.Wobble((int)(axis.X * 100 + axis.Z * 1000)),
        };
    }

    private Mesh Bake(Model model, string name)
    {
        var mesh = model.ToMesh(name);
        mesh.BindPoses = [.. _skinJoints.Select(joint => Matrix4x4.CreateTranslation(-joint.Position))];
        return mesh;
    }

    private Skin StemSkin()
    {
        float low = _spine.Position.Y, high = _head.Position.Y, span = high - low;
        return Skin.ByHeight(
            (SkinIndex(Body.JointNear(_spine.Position)), low - 0.2f),
            (SkinIndex(_spineTwin), low + span * 0.5f),
            (SkinIndex(_headTwin), high + 0.1f));
    }

    // The highest free node wears the flower that the plant picks up, so one is put on its pate, or else on its very top.
    private void AddCrownSeat(Vector3 pate)
    {
        if (CrownSeat is { } seat)
        {
            if (Skeleton.Tree.Any(joint => joint.Position.Y >= seat.Y))
                throw new InvalidOperationException($"{Kind.Name}'s crown seat at {seat} is not above all of its joints");
            _headTwin.Add("crown", seat);
            return;
        }

        if (Skeleton.Tree.All(joint => joint.Position.Y < pate.Y))
        {
            _headTwin.Add("crown", pate);
            return;
        }

        var (vertex, top) = FleshMesh.Positions.Index().MaxBy(entry => entry.Item.Y);
        var skin = FleshMesh.Skin[vertex];
        _skinJoints[skin.Weights.X >= skin.Weights.Y ? skin.Bone0 : skin.Bone1].Add("crown", top);
    }
}

/// <summary>A place for a blob or a branch, in the plant's space; the trimming grows along the turned +z.</summary>
/// <param name="Joint">The node that carries the point and what it wears.</param>
/// <param name="Drifts">The trimming drifts about the place, turning every way, instead of growing from it.</param>
/// <param name="Spare">Only a cross-breed wears something here.</param>
/// <param name="Carriers">The joints that it hangs on, nearest first.</param>
internal sealed record TrimmingSeat(
    string Joint, AttachmentPointType Type, Vector3 Position, Quaternion Rotation, float Size, bool Drifts, bool Spare, Joint[] Carriers);
