/*
 * Runs one fixed step for all colliders and bodies on stage. Simulate freezes each collider's
 * solid and body in AtStep, lets the bodies measure themselves, tests triggers with its own
 * overlap check, then has Solve copy everything into the solver, step it and copy the result back.
 * During that step the solver calls the two filters here, which read AtStep and note contacts.
 * Reports go out only at the end, when no list is being walked.
 */
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using SolverBody = Jitter2.Dynamics.RigidBody;

namespace Sprig.Engine;

/// <summary>
/// Everything on stage that collides. Nodes and components hold the truth: each step copies it into the solver, and the result back.
/// </summary>
internal sealed class PhysicsWorld : IBroadPhaseFilter, INarrowPhaseFilter, IDisposable
{
    private readonly List<RigidBody> _bodies = [];
    /// <summary>
    /// Holds each pair in both orders, so that CanMeet needs only one lookup.
    /// </summary>
    private readonly HashSet<(Collider, Collider)> _ignored = [];
    private readonly ContactReports _reports = new();

    // The solver's bodies that left it with nothing joined to them, parked as shapeless statics to be handed out again, so
    // that a pooled object switched on and off makes no garbage.
    private readonly Stack<SolverBody> _spareProxies = new();
    private World? _solver;

    public List<Collider> Colliders { get; } = [];

    public List<Hinge> Hinges { get; } = [];

    public List<Spring> Springs { get; } = [];

    public void Add(Collider collider) => Colliders.Add(collider);

    public void Remove(Collider collider)
    {
        if (Colliders.Remove(collider))
            Detach(collider);
    }

    /// <summary>Keeps a parent before its children, since moving it afterwards would drag them from their solved places.</summary>
    public void Add(RigidBody body)
    {
        // Goes in just before the first body that sits below it: with a child C listed, adding its
        // parent P gives P, C.
        var index = 0;
        while (index < _bodies.Count && !_bodies[index].Node.IsWithin(body.Node))
            index++;
        _bodies.Insert(index, body);
    }

    public void Remove(RigidBody body)
    {
        if (!_bodies.Remove(body) || body.Proxy is not { } proxy)
            return;

        // Each Detach takes one shape off the proxy, which ends the loop. This must come before
        // the proxy turns static, since Detach removes a static proxy from the solver altogether.
        while (proxy.Shapes.Count > 0)
            Detach(((SolidShape)proxy.Shapes[0]).Collider);
        body.Proxy = null;
        if (proxy.Constraints.Count > 0)
        {
            // Removing the proxy takes its joints along, so a hinge finds its own invalid and
            // builds new ones.
            proxy.World.Remove(proxy);
            return;
        }

        proxy.MotionType = MotionType.Static;
        _spareProxies.Push(proxy);
    }

    public void IgnorePair(Collider a, Collider b, bool ignore)
    {
        if (!ignore)
        {
            _ignored.Remove((a, b));
            _ignored.Remove((b, a));
            return;
        }

        // Pairs with a destroyed collider are swept out here, so the set does not grow as
        // colliders come and go.
        _ignored.RemoveWhere(static pair => !pair.Item1.IsAlive() || !pair.Item2.IsAlive());
        _ignored.Add((a, b));
        _ignored.Add((b, a));
        a.Shape?.RigidBody?.ClearContactCache();
    }

    public void Simulate()
    {
        // With no bodies the whole step is skipped: triggers are not tested, and the count of
        // steps in the reports stands still.
        if (_bodies.Count == 0)
            return;

        foreach (var collider in Colliders)
            collider.AtStep = (collider.Solid, collider.Body);
        foreach (var body in _bodies)
            body.BeginStep(Colliders);

        // Uses the poses from before the solver moves anything, so a body carried into a trigger
        // by this step is noticed in the next.
        FindTriggerOverlaps();
        // The solver is made for the first body that is not kinematic, and from then on it steps
        // even if all bodies are kinematic.
        if (_solver != null || _bodies.Exists(static body => !body.IsKinematic))
            Solve(_solver ??= CreateSolver());

        foreach (var body in _bodies)
            body.EndStep();
        // Listeners may add or remove bodies and colliders, so this follows every loop over them.
        // Coming after EndStep, it also lets forces that listeners add last into the next step.
        _reports.Deliver();
    }

    public void Dispose() => _solver?.Dispose();

    bool IBroadPhaseFilter.Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) =>
        CanMeet(((SolidShape)proxyA).Collider, ((SolidShape)proxyB).Collider);

    bool INarrowPhaseFilter.Filter(
        RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration)
    {
        var (a, b) = (((SolidShape)shapeA).Collider, ((SolidShape)shapeB).Collider);
        // Scenery and kinematic bodies cannot push one another, so such a touch is neither solved
        // nor reported.
        if (a.AtStep.Body is not { IsKinematic: false } && b.AtStep.Body is not { IsKinematic: false })
            return false;

        // The normal pushes b, so a wall at b pushes a the opposite way.
        if (b.AtStep.Body is not { IsKinematic: false })
            a.AtStep.Body?.NoteWall(-(Vector3)normal);
        else if (a.AtStep.Body is not { IsKinematic: false })
            b.AtStep.Body.NoteWall(normal);

        // If one of the two is scenery, the point reported is the one on the scenery.
        _reports.NoteContact(a, b, point: b.AtStep.Body == null ? pointB : pointA, normal);
        return true;
    }

    private static void Detach(Collider collider)
    {
        if (collider.Shape is not { RigidBody: { } proxy } shape)
            return;

        // A static proxy is scenery made for this one shape, so both go together. A body's proxy
        // stays, and the shape is kept for TakeShape.
        if (proxy.MotionType == MotionType.Static)
        {
            proxy.World.Remove(proxy);
        }
        else
        {
            proxy.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
            collider.SpareShape = shape;
        }

        collider.Shape = null;
    }

    /// <summary>
    /// Compares the surrounding boxes first: with centres 3 apart on x and extents of 1 each, 3
    /// &gt; 2 rules out a touch without the costly test. Both hulls are in world space already,
    /// hence no relative turn or offset.
    /// </summary>
    private static bool Overlap(in Solid a, in Solid b) =>
        Vector3.LessThanOrEqualAll(Vector3.Abs(a.Center - b.Center), a.Extents + b.Extents)
        && NarrowPhase.Overlap(new Hull(a), new Hull(b), JQuaternion.Identity, JVector.Zero);

    private World CreateSolver() => new()
    {
        // Bodies apply their own gravity, and there are too few of them for sleeping to pay.
        Gravity = JVector.Zero,
        AllowDeactivation = false,
        SolveMode = SolveMode.Deterministic,
        SolverIterations = (20, 6),
        BroadPhaseFilter = this,
        NarrowPhaseFilter = this,
    };

    /// <summary>
    /// Forces must be in before the bodies are copied, which turns them into velocity. Colliders
    /// and hinges come later because they need the bodies' proxies.
    /// </summary>
    private void Solve(World solver)
    {
        foreach (var spring in Springs)
            spring.Pull();
        foreach (var body in _bodies)
            body.CopyTo(solver, _spareProxies);
        foreach (var collider in Colliders)
            CopyTo(solver, collider);
        foreach (var hinge in Hinges)
            hinge.CopyTo(solver);

        solver.Step(Clock.FixedDelta, multiThread: false);

        foreach (var body in _bodies)
            body.CopyBack();
    }

    private static void CopyTo(World solver, Collider collider)
    {
        var (solid, body) = collider.AtStep;
        // A solid whose reach is shorter than 0.0001 counts as empty and gets no shape.
        if (collider.IsTrigger || body is { DetectsCollisions: false } || solid.Reach.LengthSquared() < 1e-8f)
        {
            Detach(collider);
            return;
        }

        var proxy = body?.Proxy;
        // A body's shape is placed relative to its proxy, at the centre of mass. Scenery proxies
        // stay at the origin, so their shapes keep world coordinates.
        if (proxy != null)
            solid = solid.RelativeTo(proxy.Position, proxy.Orientation);

        var isScenery = collider.Shape?.RigidBody.MotionType == MotionType.Static;
        var isAttached = proxy == null ? isScenery : collider.Shape?.RigidBody == proxy;
        // A collider without a shape also ends up here, as does one that gained or lost its body
        // or changed its layer or mask.
        if (!isAttached || collider.Shape?.Filter != (collider.Node.Layer, collider.PassesThrough))
        {
            Detach(collider);
            collider.Shape = TakeShape(collider);
            collider.Shape.Solid = solid;
            (proxy ?? CreateScenery(solver)).AddShape(collider.Shape, MassInertiaUpdateMode.Preserve);
        }
        else if (collider.Shape is { } shape && !shape.Solid.IsCloseTo(solid))
        {
            // The box must be renewed before the tree reads it, and cached contacts belong to the
            // old form.
            shape.Solid = solid;
            shape.UpdateWorldBoundingBox();
            solver.DynamicTree.Update(shape);
            shape.RigidBody.ClearContactCache();
        }
    }

    private static SolidShape TakeShape(Collider collider)
    {
        var spare = collider.SpareShape;
        collider.SpareShape = null;
        // A spare made for another layer or mask is dropped. The caller sets the solid, as a spare
        // still has its old one.
        return spare != null && spare.Filter == (collider.Node.Layer, collider.PassesThrough) ? spare : new SolidShape(collider);
    }

    private static SolverBody CreateScenery(World solver)
    {
        var proxy = solver.CreateRigidBody();
        proxy.MotionType = MotionType.Static;
        proxy.Friction = 0;
        return proxy;
    }

    private void FindTriggerOverlaps()
    {
        foreach (var trigger in Colliders)
        {
            if (!trigger.IsTrigger || trigger.AtStep.Body is { DetectsCollisions: false })
                continue;

            foreach (var other in Colliders)
            {
                var body = other.AtStep.Body;
                // Comparing bodies also rules out two colliders that have none, so a trigger
                // without a body notices only colliders with one, while a trigger on a body
                // notices scenery too.
                var canEnter = !other.IsTrigger && body != trigger.AtStep.Body && body is not { DetectsCollisions: false };
                if (canEnter && CanMeet(trigger, other) && Overlap(trigger.AtStep.Solid, other.AtStep.Solid))
                    _reports.NoteOverlap(trigger, other);
            }
        }
    }

    private bool CanMeet(Collider a, Collider b)
    {
        // One side's mask is enough to let both pass, for triggers as well as solid contacts.
        if (a.PassesThrough.Contains(b.Node.Layer) || b.PassesThrough.Contains(a.Node.Layer) || _ignored.Contains((a, b)))
            return false;

        foreach (var hinge in Hinges)
        {
            if (hinge.Joins(a.AtStep.Body, b.AtStep.Body))
                return false;
        }

        return true;
    }

    private readonly struct Hull(Solid solid) : ISupportMappable
    {
        public void SupportMap(in JVector direction, out JVector result) => result = solid.Farthest(direction);

        public void GetCenter(out JVector point) => point = solid.Center;
    }
}
