namespace Sprig.Data;

// A moss lies along x, about the origin. It crawls both ways, so its head rides in the middle, on top of the hump.
internal sealed partial class PlantRig
{
    private const int MOSS_JOINTS = 7;

    /// <summary>Two eyes on stalks that rise from the head.</summary>
    /// <param name="root">Where the +x stalk starts, just inside the head.</param>
    /// <param name="eye">The middle of the +x eye.</param>
    public void StalkEyes(Vector3 root, Vector3 eye, float size, Paint paint, float radius = 0.1f)
    {
        EyesLift = eye.Y - root.Y;
        foreach (int side in new[] { 1, -1 })
        {
            // One stalk is a little shorter, which looks more alive than a matched pair.
            Vector3 from = root.WithX(root.X * side), to = new(eye.X * side, side > 0 ? eye.Y : eye.Y - size * 0.2f, eye.Z);
            var stalk = _headTwin.Add("stalk", from);
            var spring = SpringOn(stalk, to, floppy: 0.75f);
            var gaze = spring.Add("gaze", to);

            // A moss is low, so it looks up at the viewer.
            var facing = new Vector3(0, 0.2f, 1);
            AddEye(gaze, to + facing * size * 0.18f, facing, size);

            var bend = (from + to) / 2 + new Vector3((from.X - to.X) * 0.2f, 0, -0.08f);
            var tube = Shape.Tube(Spline.Through(from, bend, to - Vector3.UnitZ * size * 0.15f), t => radius * (1.3f - 0.5f * t), open: true);
            Flesh.Add(tube, paint, Skin.Chain((SkinIndex(_headTwin), from), (SkinIndex(spring), bend)));
            var socket = Shape.Ellipsoid(0.53f, 0.56f, 0.42f).Move(0, 0, -0.08f).Scale(size);
            Flesh.Add(socket.Move(to), paint, Skin.Rigid(SkinIndex(gaze)));
        }
    }

    private Bone MossBody()
    {
        float length = Stance.Length;
        var row = _trunk.Add("moss_bubble", new Vector3(0, length * 0.12f, 0));
        var joints = Enumerable.Range(0, MOSS_JOINTS)
            .Select(i => row.Add($"moss_{i}_jnt_phys", row.Position.WithX(length * (i / (MOSS_JOINTS - 1f) - 0.5f))))
            .ToArray();
        float Place(Vector3 point) => Maths.Clamp01(point.X / length + 0.5f) * (MOSS_JOINTS - 1);

        int[] bones = Array.ConvertAll(joints, SkinIndex);
        var skin = new Skin(point =>
        {
            int before = Math.Min((int)Place(point), MOSS_JOINTS - 2);
            return BoneWeights.Between(bones[before], bones[before + 1], Place(point) - before);
        });
        return new Bone(this, point => joints[Maths.RoundToInt(Place(point))], () => skin);
    }
}
