/*
 * Plays small physics scenes over one wide floor and compares the outcome with values worked out
 * by hand. Each test puts bodies on the stage through Body, lets time pass through the played game
 * or by stepping Physics directly, and then reads positions, velocities and what a Witness on the
 * node was told. Forces that must last are applied from the game's Stepped event, because a force
 * added once acts in one step only. A step is a sixtieth of a second, which the expected numbers
 * rely on.
 */
namespace Sprig.Tests;

public sealed class RigidBodyTests : IDisposable
{
    /// <summary>
    /// The floor is 1 thick and centred at -0.5, so its top lies at height 0 and a unit box or ball
    /// at rest has its centre at 0.5.
    /// </summary>
    private readonly PlayedGame _game = PlayedGame.InOwnScene(scene =>
        scene.AddChild("floor", new Vector3(0, -0.5f, 0)).Add(new BoxCollider { Size = new Vector3(60, 1, 60) }));

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_dropped_box_reports_one_contact_and_comes_to_rest_on_the_floor()
    {
        RigidBody box = Body(new Vector3(3, 5.5f, 0), new BoxCollider());
        Witness witness = box.Node.Add(new Witness());

        _game.Wait(3);

        Contact contact = Assert.Single(witness.Contacts);
        Assert.Equal("floor", contact.Other.Node.Name);
        // The box falls 5 before it touches, so it lands at sqrt(2 * 9.81 * 5), about 9.9. The
        // sign is positive because the velocity is that of the floor as seen from the falling box.
        Assert.Equal(9.9f, contact.RelativeVelocity.Y, 0.3f);
        Near.Equal(Vector3.Up, contact.Normal, 0.01f);
        // The contact may lie anywhere on the lower face, whose corners are about 0.71 from its
        // middle.
        Near.Equal(new Vector3(3, 0, 0), contact.Point, 0.75f);
        Near.Equal(new Vector3(3, 0.5f, 0), box.Position, 0.05f);
    }

    [Fact]
    public void A_box_switched_off_and_dropped_again_lands_as_it_first_did_and_makes_almost_no_garbage()
    {
        RigidBody box = Body(new Vector3(3, 5.5f, 0), new BoxCollider());
        Witness witness = box.Node.Add(new Witness());
        // Room is made beforehand, so that a growing list does not count as garbage of the
        // physics.
        witness.Contacts.Capacity = 8;
        // The first drop also takes the allocations that happen only once, which leaves the
        // measured second drop with the recurring ones.
        Vector3 firstLanding = Drop();

        long before = GC.GetAllocatedBytesForCurrentThread();
        Vector3 secondLanding = Drop();
        long garbage = GC.GetAllocatedBytesForCurrentThread() - before;

        Near.Equal(firstLanding, secondLanding, 0.001f);
        Near.Equal(new Vector3(3, 0.5f, 0), secondLanding, 0.05f);
        Assert.Equal(2, witness.Contacts.Count);

        // The solver itself spends a few dozen bytes as a shape and a body leave it.
        Assert.InRange(garbage, 0, 200);

        Vector3 Drop()
        {
            // The step taken while the node is off lets the solver drop the body and its shape.
            // Only then is the box put back, with its turn and both velocities cleared, since
            // anything left over from the last fall would change the landing.
            box.Node.Active = false;
            Physics.Simulate();
            (box.Node.Position, box.Node.Rotation, box.Velocity, box.AngularVelocity) = (new Vector3(3, 5.5f, 0), Quaternion.Identity, Vector3.Zero, Vector3.Zero);
            box.Node.Active = true;
            for (int step = 0; step < 180; step++)
                Physics.Simulate();
            return box.Position;
        }
    }

    [Theory]
    [InlineData(8)]
    [InlineData(150)]
    public void A_ball_bounces_at_any_speed(float speed)
    {
        // At 150 the ball moves 2.5 in a step, more than its own size and the floor's thickness
        // together. Checked only at the end of each step, its centre would go 6, 3.5, 1, -1.5 and
        // miss the floor altogether.
        RigidBody ball = Body(new Vector3(0, 6, 0), new SphereCollider());
        (ball.UsesGravity, ball.Bounciness, ball.Velocity) = (false, 0.5f, Vector3.Down * speed);
        Witness witness = ball.Node.Add(new Witness());

        _game.Wait(1);

        Assert.Equal(speed / 2, ball.Velocity.Y, speed * 0.1f);
        Assert.Equal(speed, Assert.Single(witness.Contacts).RelativeVelocity.Y, 0.1f);
    }

    [Fact]
    public void A_body_moved_by_its_node_pushes_a_ball_and_is_told_of_that_alone()
    {
        RigidBody plant = Body(new Vector3(-3, 0.9f, 0), new CapsuleCollider()), ball = Body(new Vector3(0, 0.5f, 0), new SphereCollider());
        plant.IsKinematic = true;
        Witness witness = plant.Node.Add(new Witness());

        for (int frame = 0; frame < 60; frame++)
        {
            // Moves the node and not the body: 60 steps of 0.1 take the plant from -3 to 3,
            // through the place where the ball lies.
            plant.Node.Position += new Vector3(0.1f, 0, 0);
            _game.Step();
        }

        Near.Equal(new Vector3(3, 0.9f, 0), plant.Position);
        Assert.True(ball.Position.X > 3.8f);
        Assert.Same(ball, witness.Contacts[0].Other.Body);
        // The ball may roll free and be caught up with again, so a few contacts are allowed, but
        // not one for each frame of pushing.
        Assert.InRange(witness.Contacts.Count, 1, 3);
    }

    [Theory]
    [InlineData("pair")]
    [InlineData("layer")]
    [InlineData("switch")]
    [InlineData("trigger")]
    [InlineData("floor off")]
    public void A_resting_ball_falls_through_once_it_stops_colliding(string how)
    {
        Collider floor = _game.Find<BoxCollider>(), sphere = new SphereCollider();
        RigidBody ball = Body(new Vector3(0, 0.5f, 0), sphere);
        // Lets the ball settle first, so the change has to reach a contact that already exists.
        _game.Wait(0.5f);

        // Each setting is written in every case, but only the one named by the case stops the
        // collision; the others get the value that keeps it.
        Physics.IgnorePair(floor, sphere, how == "pair");
        sphere.PassesThrough = how == "layer" ? Layer.Default : LayerMask.None;
        ball.DetectsCollisions = how != "switch";
        (floor.IsTrigger, floor.Enabled) = (how == "trigger", how != "floor off");
        _game.Wait(1);

        // A free fall of one second covers about 4.9 and ends near -4.4, so -3 leaves room for a
        // slightly late start.
        Assert.True(ball.Position.Y < -3, $"The ball is at {ball.Position}");
    }

    [Fact]
    public void A_trigger_reports_each_entry_of_a_frozen_body_that_is_carried_through_it()
    {
        Node mouth = Stage.Add("mouth");
        mouth.Position = new Vector3(0, 4, 0);
        mouth.Add(new BoxCollider { IsTrigger = true });
        Witness witness = mouth.Add(new Witness());
        RigidBody seed = Body(new Vector3(0, 9, 0), new SphereCollider());
        // Freezing the position keeps gravity from moving the seed between stops, so it moves only
        // where the loop carries it.
        seed.Frozen = Freeze.Position;

        // The last stop is sunk in the floor, which must not be able to push it out.
        foreach (float height in new[] { 4.5f, 4, 9, 4, 0.2f })
        {
            seed.Position = new Vector3(0, height, 0);
            _game.Wait(0.3f);
            Near.Equal(new Vector3(0, height, 0), seed.Position);
        }

        // The trigger spans heights 3.5 to 4.5. The seed enters at 4.5, stays inside at 4, leaves
        // for 9 and enters again at 4, which makes two entries.
        Assert.Equal(2, witness.Entries);
    }

    [Fact]
    public void Forces_act_in_the_next_step_by_mass_and_lever_and_drag_slows()
    {
        RigidBody box = Body(new Vector3(0, 9, 0), new BoxCollider());
        (box.UsesGravity, box.Mass, box.AngularDrag) = (false, 2, 0);

        box.AddForceAt(new Vector3(0, 60, 0), box.Position + new Vector3(0.5f, 0, 0));
        box.AddImpulse(new Vector3(4, 0, 0));
        _game.Step();
        // The impulse gives 4 / 2 = 2 sideways, and the force gives 60 / 2 / 60 = 0.5 upwards. The
        // lever of 0.5 makes a torque of 30 on a cube whose inertia is 2 / 6, so one step adds 30
        // * 3 / 60 = 1.5 of spin.
        Near.Equal(new Vector3(2, 0.5f, 0), box.Velocity);
        Near.Equal(new Vector3(0, 0, 1.5f), box.AngularVelocity, 0.01f);

        box.Drag = 3;
        _game.Wait(1);
        // Drag makes the speed decay exponentially, so after one second 2 * e^-3, about 0.1, is
        // left.
        Assert.Equal(2 * MathF.Exp(-3), box.Velocity.X, 0.02f);
    }

    [Theory]
    [InlineData(1, 40)]
    [InlineData(-1, -15)]
    public void A_hinge_keeps_its_pivot_and_stops_at_its_limits_though_its_holder_was_moved(float turn, float limit)
    {
        RigidBody holder = Body(new Vector3(0, 12, 0), new BoxCollider());
        // The arm's node sits on the pivot and only its box hangs 0.8 lower, so its position must
        // equal the holder's however far it has turned.
        RigidBody arm = Body(new Vector3(0, 12, 0), new BoxCollider { Center = new(0, -0.8f, 0) });
        (holder.IsKinematic, arm.UsesGravity, arm.AngularDrag) = (true, false, 2);
        arm.Node.Add(new Hinge { Connected = holder }).Limits = (-15, 40);
        holder.Position += new Vector3(2, 0, 0);
        _game.Stepped += () => arm.AddTorque(Vector3.UnitZ * turn * 10);

        _game.Wait(4);

        Near.Equal(holder.Position, arm.Position, 0.02f);
        // DeltaAngle gives the signed turn from 0, so that an angle read as 345 counts as -15 and
        // both limits compare alike.
        Assert.Equal(limit, Maths.DeltaAngle(0, arm.Node.Euler.Z), 1f);
    }

    [Theory]
    [InlineData(Freeze.None)]
    [InlineData(Freeze.Depth)]
    public void A_jointed_arm_follows_a_stiff_pull_without_coming_apart(Freeze frozen)
    {
        RigidBody? tip = null;
        for (int i = 0; i < 3; i++)
        {
            RigidBody link = Body(new Vector3(i * 4, 12, 0), new BoxCollider { Center = new Vector3(2, 0, 0), Size = new Vector3(4, 0.4f, 0.4f) });
            (link.UsesGravity, link.Drag, link.AngularDrag, link.Frozen) = (false, 10, 10, frozen);
            // Each link hangs on the one before it, and the first has no connected body because
            // tip is still null.
            link.Node.Add(new Hinge { Connected = tip });
            tip = link;
        }

        // The target is about 5.8 from the first link's origin, within the 8 that the two links
        // before the tip can span.
        var target = new Vector3(3, 7, 0);
        _game.Stepped += () => tip!.AddForceAt((target - tip.Position) * 600, tip.Position);
        _game.Wait(4);

        Near.Equal(target, tip!.Position, 0.1f);
        // Each link is 4 long, so the far end of the one before must meet the tip's origin; a gap
        // here means that the joint has come apart.
        Near.Equal(tip.Position, tip.Node.Get<Hinge>().Connected!.Node.ToWorld(new Vector3(4, 0, 0)), 0.02f);
    }

    [Fact]
    public void A_spring_carries_a_weight_until_it_lets_go()
    {
        RigidBody hand = Stage.Add("hand").Add(new RigidBody { IsKinematic = true }), toy = Body(new Vector3(0, 9, 0), new BoxCollider());
        Spring spring = hand.Node.Add(new Spring { Stiffness = 5, Damping = 3 });
        hand.Position = toy.Position;
        // Connected while hand and toy are in the same place; the hand moves aside only
        // afterwards, so the spring has to carry the toy along.
        spring.Connected = toy;
        hand.Position += new Vector3(3, 0, 0);

        _game.Wait(6);
        // The spring balances gravity where it is stretched by 9.81 / 5, about 1.96, so the toy
        // hangs that far below the hand.
        Near.Equal(new Vector3(3, 9 - 9.81f / 5, 0), toy.Position, 0.15f);

        spring.Connected = null;
        _game.Wait(2);
        Assert.Equal(0.5f, toy.Position.Y, 0.05f);
    }

    [Fact]
    public void A_tumbling_heap_ends_the_same_every_time_and_makes_no_garbage_at_rest()
    {
        Vector3[] first = Tumble();
        _game.Restart();
        // Compared without a tolerance: the same start must give the very same floats.
        Assert.Equal(first, Tumble());

        // The heap has had eight seconds to settle, and only the simulation is measured, not the
        // game's frame around it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int step = 0; step < 30; step++)
            Physics.Simulate();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private static RigidBody Body(Vector3 position, Collider collider)
    {
        Node node = Stage.Add(new Node("body") { LocalPosition = position });
        node.Add(collider);
        return node.Add(new RigidBody());
    }

    private Vector3[] Tumble()
    {
        // The boxes start 1.2 apart in height, so none overlap, and are shifted sideways so that
        // they topple instead of forming a neat stack.
        RigidBody[] heap =
            [.. Enumerable.Range(0, 10).Select(i => Body(new Vector3(i % 3 * 0.45f, 1 + i * 1.2f, i % 2 * 0.3f), new BoxCollider()))];
        _game.Wait(2);
        // One body leaves for a while and another for good, so that the comparison also covers
        // changes to the solver's set of bodies in mid tumble.
        heap[1].Node.Active = false;
        heap[2].Node.Destroy();
        _game.Wait(1);
        heap[1].Node.Active = true;
        _game.Wait(8);
        return [.. heap.Select(body => body.Position)];
    }

    private sealed class Witness : Component, IContactListener, ITriggerListener
    {
        public List<Contact> Contacts { get; } = [];

        public int Entries { get; private set; }

        public void OnContact(in Contact contact) => Contacts.Add(contact);

        public void OnTriggerEntered(Collider other) => Entries++;
    }
}
