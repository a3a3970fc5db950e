namespace Sprig.Data;

/// <summary>The segment that crowns a potted plant: the kind itself with its face, made smaller and set on a neck.</summary>
internal sealed class PottedTop
{
    private const float WIDEST = 3.7f, TALLEST = 4.2f, LARGEST_SCALE = 0.9f;
    private const int BUDGET = 2000, JELLY_BUDGET = 400;

    private readonly PlantRig _rig;
    private readonly Mesh _neckMesh, _fleshMesh;
    private readonly Mesh? _jellyMesh;

    /// <summary>The point of the plant that sits on the neck, how far up that is, and how much the plant shrinks about it.</summary>
    private readonly Vector3 _seat;
    private readonly float _neck, _scale;

    private PottedTop(PlantKind kind)
    {
        _rig = kind.Rig;
        var form = PottedForms.Of(kind);

        // A head that is carried high on a stalk comes without the stalk.
        float chin = _rig.Head.Shape.Extent.Min.Y;
        bool isStalked = form.HeadOnly || (!kind.Stance.Crawls && IsFaceOnHead && _rig.Head.Pivot.Y > kind.Stance.Length + 1.3f);
        float floor = isStalked ? chin - 0.05f : float.MinValue;
        Shape Above(IEnumerable<Shape> shapes) => Shape.Group(shapes.Where(shape => shape.Extent.Min.Y >= floor));

        Shape flesh = Above(_rig.ShapesAboveLegs.Concat(_rig.Trimmings)), jelly = Above(_rig.Jelly.Shapes);
        var (min, max) = (flesh + jelly).Extent;
        _seat = isStalked && !form.HeadOnly ? _rig.Head.Pivot.WithZ(_rig.Head.Pivot.Z - 0.3f) : Underside(flesh + jelly);
        _scale = MathF.Min(LARGEST_SCALE, MathF.Min(WIDEST / (max.X - min.X), TALLEST / (max.Y - _seat.Y)));
        _neck = 0.35f + MathF.Max(0, (_seat.Y - min.Y) * _scale - 0.3f);

        _neckMesh = new Model { Occlusion = 0 }.Add(form.Link.Scale(1, MathF.Max(_neck, 0.6f) / PottedForm.STOREY, 1)).ToMesh($"{kind.Name} neck");
        _fleshMesh = new Model { Budget = BUDGET, Detail = 1.1f, FewestRows = 3 }.Add(Seated(flesh)).ToMesh($"{kind.Name} potted");
        if (jelly.Patches.Length > 0)
            _jellyMesh = new Model { Budget = JELLY_BUDGET, Occlusion = 0 }.Add(Seated(jelly)).ToMesh($"{kind.Name} potted jelly");

        // Each kind's top is kept for the whole run, and only drawn.
        _neckMesh.Pack();
        _fleshMesh.Pack();
        _jellyMesh?.Pack();
    }

    private bool IsFaceOnHead => _rig.Head.JointNear(Vector3.Zero).Tree.Any(IsFacePoint);

    public static PottedTop Of(PlantKind kind) => Cached.Get(kind.Name, () => new PottedTop(kind));

    public void Fill(Node root)
    {
        Node body = PottedSegments.AddBody(root, _neckMesh, height: _neck + _fleshMesh.Bounds.Max.Y, startRotation: new(0, 6, 4));

        // The names are those of the walking plant, so that genes find the same joints.
        Node head = body.AddMesh("head_jnt_phys", _fleshMesh, new Vector3(0, _neck, 0), PlantMaterials.Potted);
        if (_jellyMesh != null)
            head.AddMesh("jelly", _jellyMesh, material: PlantMaterials.PottedTransparentAccessory);

        foreach (var joint in _rig.Skeleton.Tree.Where(IsFacePoint))
        {
            Node point = head.AddChild(joint.Name, (joint.Position - _seat) * _scale);
            point.LocalRotation = joint.Rotation;
            point.LocalScale = new Vector3(joint.Size * _scale);
            joint.Equip?.Invoke(point);
            point.Get<AttachmentPoint>().prefilled = true;
        }

        head.Add(new SmallFace());
    }

    /// <summary>
    /// The face is smaller than the walking plant's, and never seen close. Its eyes and mouth are put on once the segment
    /// is in the stack, after the template is built, so they are made coarse on the first frame.
    /// </summary>
    private sealed class SmallFace : Component
    {
        protected override void OnFirstFrame()
        {
            Eyes.DrawSmall(Node);
            foreach (var mouth in Node.AllInChildren<MouthRenderer>())
                mouth.AlwaysSmall = true;
        }
    }

    private static bool IsFacePoint(Joint joint) => joint.Name.StartsWith("eye_") || joint.Name == "mouth_point";

    /// <summary>A little inside the lowest point over the middle.</summary>
    private static Vector3 Underside(Shape shape) =>
        new(0, (new Model().Add(shape).Raycast(new Vector3(0.05f, -5, 0.05f), Vector3.Up)?.Position.Y ?? shape.Extent.Min.Y) + 0.2f, 0);

    private Shape Seated(Shape shape) => shape.Move(-_seat).Scale(_scale);
}
