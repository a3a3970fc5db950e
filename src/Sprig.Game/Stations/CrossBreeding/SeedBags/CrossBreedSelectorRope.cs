namespace Sprig.Game;

/// <summary>Keeps the seed bags swinging like beads on a springy string, and slides the whole row in, along and to a stop.</summary>
public sealed partial class CrossBreedSelectorRope : UpdateManagedBehaviour, ILateSetuppable, ILateTickable
{
    private const float INTRO_OVER = -20;
    private const float ARRIVED = 0.01f;

    private static readonly Vector3 IntroOffset = new(-30, 0, 0);

    public float friction = 0.8f;
    public float stiffness = 1;
    public float elasticity = 1;
    public float releaseToTarget = 2;
    public float releaseDamp = 0.2f;
    public float dragRopeSpeed = 20;
    public float releaseRopDeceleration = 0.5f;

    /// <summary>How far the row has slid in, by seconds. The intro lasts until it gives 1.</summary>
    public required Curve introductionCurve;

    private readonly List<SeedVerletPoint> _verletPoints = [];
    private readonly List<SeedVerletEdge> _verletEdges = [];
    private CrossBreedSelector _selector = null!;
    private Vector3 _dragRopeTarget;
    private Vector3 _dragRopeSpeed;
    private Vector3 _dragRopeReleaseSpeed;
    private float _introTime;
    private bool _doingIntroDelay = true;
    private SASource? _loopSource;
    private float _audioSpeedRef;

    /// <summary>The end at +x, the bags, and the end at -x.</summary>
    public IReadOnlyList<SeedVerletPoint> Points => _verletPoints;

    private Node Row => _selector.selectorBoxParent;

    private int LastBag => _verletPoints.Count - 2;

    public void Init(CrossBreedSelector selector)
    {
        _selector = selector;
        _verletPoints.AddRange(selector.Node.AllInChildren<CrossBreedSelectorBox>().Select(box => new SeedVerletPoint(box)));
        for (int i = 0; i <= LastBag; i++)
            _verletEdges.Add(new SeedVerletEdge(_verletPoints, i, i + 1));

        _dragRopeTarget = Row.Position;
        Row.Position += IntroOffset;
        _introTime = Clock.Now;
    }

    /// <summary>Bunches the bags at one end, from where they drop into place.</summary>
    public void LateSetup()
    {
        float middle = _verletPoints.Count / 2f;
        for (int i = 1; i <= LastBag; i++)
        {
            float height = i == 1 ? -1 : MathF.Abs(i - middle) / middle * 5.2f;
            _verletPoints[i].pinned = true;
            _verletPoints[i].trans.Position = _verletPoints[0].trans.Position + new Vector3(-0.25f * i, height, i % 2 == 1 ? 0.5f : -0.5f);
        }
    }

    public void LateTick()
    {
        bool isIntro = _introTime >= 0;
        float sliding = Clock.Now - _introTime - _selector.introDelay;
        if (isIntro && sliding > 0)
            TickIntro();
        if (!_doingIntroDelay)
            RotationUpdate();

        foreach (SeedVerletPoint point in _verletPoints)
            point.Step(releaseToTarget, releaseDamp);
        for (int i = _verletEdges.Count - 1; i >= 0; i--)
            _verletEdges[i].Step(stiffness, friction, elasticity);

        float before = Row.Position.X;
        if (_introTime >= 0)
            Row.Position = _dragRopeTarget + IntroOffset * (1 - introductionCurve.Evaluate(sliding));
        else if (!IsStationary())
            Scroll();
        Creak(MathF.Abs(Row.Position.X - before) / Clock.Delta);
    }

    public bool IsStationary() => MathF.Abs(Row.Position.X - _dragRopeTarget.X) < ARRIVED;

    /// <summary>Moves the last bag to the front, and gives the place that it left.</summary>
    public Vector3 LoopLeft(Vector3 localPos) => MoveBag(LastBag, 1, localPos);

    /// <summary>Moves the first bag to the back, and gives the place that it left.</summary>
    public Vector3 LoopRight(Vector3 localPos) => MoveBag(1, LastBag, localPos);

    private Vector3 MoveBag(int from, int to, Vector3 localPos)
    {
        SeedVerletPoint point = _verletPoints[from];
        Vector3 vacated = point.origPos;
        _verletPoints.RemoveAt(from);
        _verletPoints.Insert(to, point);
        point.MoveTo(localPos);
        point.box.Loop();
        UpdateEdgeDistance();
        return vacated;
    }

    private void UpdateEdgeDistance()
    {
        _verletPoints[0].MoveTo(_verletPoints[1].origPos + Vector3.UnitX * _verletEdges[0].origDistance);
        _verletPoints[^1].MoveTo(_verletPoints[^2].origPos - Vector3.UnitX * _verletEdges[^1].origDistance);
    }

    private void TickIntro()
    {
        for (int i = 1; _doingIntroDelay && i <= LastBag; i++)
            _verletPoints[i].pinned = false;
        _doingIntroDelay = false;
        if (!IsStationary())
            return;

        _introTime = INTRO_OVER;
        _dragRopeTarget = Row.Position;
        _selector.OnIntroEnd();
    }

    private void Scroll()
    {
        Vector3 from = Row.Position;
        if (_draggingRope)
        {
            Row.Position = Maths.Lerp(from, _dragRopeTarget, dragRopeSpeed * Clock.Delta);
            _dragRopeSpeed = (Row.Position - from) / Clock.Delta;
            return;
        }

        Row.Position = from + _dragRopeSpeed * Clock.Delta;
        _dragRopeSpeed.X = _dragRopeSpeed.X.MovedTowards(0, releaseRopDeceleration * Clock.Delta);
        _dragRopeReleaseSpeed = _dragRopeSpeed;

        // The target trails the row, or a row that coasted across it would count as having arrived.
        _dragRopeTarget = _dragRopeSpeed.LengthSquared() < 0.01f ? Row.Position : Row.Position - Vector3.UnitX * Maths.Sign(_dragRopeSpeed.X);
    }

    private void Creak(float speed)
    {
        _audioSpeedRef = Maths.Lerp(_audioSpeedRef, speed, 10 * Clock.Delta);
        if (_audioSpeedRef <= 0.01f)
            return;

        float loudness = Maths.InverseLerp(0, 50, _audioSpeedRef);
        _loopSource = AudioManager.PlayLoop(AudioHub.crossBreed?.breedPullBag, _loopSource, 0, loudness, 0.7f + 0.6f * loudness);
    }

    private void RotationUpdate()
    {
        for (int i = 1; i <= LastBag; i++)
        {
            SeedVerletPoint point = _verletPoints[i];
            if (point.pinned)
                continue;

            Quaternion target = Row.Rotation.Inverse() * HangOf(i) * VelocityToRotation(point.box.velocity);
            point.trans.LocalRotation = Rotations.Slerp(point.trans.LocalRotation, target, 10 * Clock.Delta);
        }
    }

    /// <summary>Halfway between hanging straight down and hanging square to the rope.</summary>
    private Quaternion HangOf(int index)
    {
        Vector3 toPrevious = _verletPoints[index - 1].pos - _verletPoints[index].pos;
        Vector3 toNext = _verletPoints[index + 1].pos - _verletPoints[index].pos;
        Vector3 up = Rotations.AngleAxis(Maths.Angle(toPrevious, toNext) / 2, Vector3.Forward) * toPrevious;
        return Rotations.Lerp(Quaternion.Identity, Rotations.Look(Vector3.Forward, up), 0.5f);
    }

    // Depth is left out: the slightest drift away from the viewer would turn a resting bag's sticker to the wall.
    private Quaternion VelocityToRotation(Vector3 velocity)
    {
        var wind = new Vector3(velocity.X, -velocity.Y, 0);
        Vector3 way = wind.Normalized();
        float gale = _draggingRope ? 100 : 50;
        return Rotations.Look(new Vector3(
            way.X * Maths.Lerp(0, 0.3f, MathF.Abs(wind.X) / gale),
            way.Y * Maths.Lerp(0, 0.7f, MathF.Abs(wind.Y) / gale),
            Maths.Lerp(0.5f, 1, wind.Length() / gale)));
    }
}
