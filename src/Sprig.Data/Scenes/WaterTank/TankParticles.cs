/*
 * Makes the tank's sprays and gathers them in one WaterTankParticlesHub, whose effects other code
 * plays with a strength. Sprays start from the small properties at the top, which put them on a
 * material drawn after the water and the glass. Those that should end at the surface also pass
 * through IntoWater, which needs the waterline node. The ambient bubbles differ: they are a live
 * emitter on the hub's node, tended by a WaterlineParticles component.
 */
using static Sprig.Data.TankLayout;

namespace Sprig.Data;

/// <summary>The splashes, droplets and bubbles of the water tank.</summary>
internal static class TankParticles
{
    /// <summary>
    /// The amount equals the strength, so that at zero strength nothing is let out.
    /// </summary>
    private static readonly Curve WithStrength = Curve.Linear((0, 0), (1, 1));

    /// <summary>The nozzle leaks a little, which says what it is for.</summary>
    public static Spray Drip(Node waterline) => IntoWater(Spray.Drops.PerSecond(0.7f).Speed(0, 0.1f).Size(0.55f, 0.6f).Gravity(13)
        .Life(0.85f, 0.85f).From(EmitterShape.Sphere(0.05f)).InFront(0).Playing(), waterline);

    /// <summary>
    /// These properties are evaluated at each use, so a caller can chain its own settings without
    /// touching another effect. Drip starts from Spray.Drops instead and keeps the ordinary
    /// material.
    /// </summary>
    private static Spray Drops => OverWater(Spray.Drops);

    private static Spray Foam => OverWater(Spray.Puffs).Life(0.3f, 0.5f).Size(0.6f, 1.1f).Speed(2, 4).Gravity(6).Colors(0xFFFFFF, 0xDDF6FF);

    private static Spray Ripples => OverWater(Spray.Ripples).Colors(0xFFFFFF);

    private static Spray Bubbles => OverWater(Spray.Bubbles);

    /// <param name="waterline">A node that <see cref="WaterlineParticles"/> keeps at the water's surface.</param>
    public static WaterTankParticlesHub AddTo(Node scene, Node waterline)
    {
        Node hub = scene.AddChild("Tank particles");
        // This local function hides the static method of the same name, so the class name is
        // needed to reach the one with two parameters.
        Spray IntoWater(Spray drops) => TankParticles.IntoWater(drops, waterline);
        // The curves turn an effect's strength into factors. Overfilling at strength 0.5 reads
        // 0.25 + 0.5 * 0.75 = 0.625, and still reads 0.25 at zero, whereas the sink starts from
        // nothing and is at full amount by 0.05. The initializer runs before the hub is added, so
        // the ambient emitter and its WaterlineParticles are on the node first.
        return hub.Add(new WaterTankParticlesHub
        {
            mouthBubbleParticles = Effect.Of(Bubbles.PerSecond(4).Life(0.5f, 0.8f).Speed(0.4f, 1))
                .ByStrength(amount: Curve.Linear((0, 1), (1, 4))),
            overfilldropletsParticles = Effect.Of(Spill(1), Spill(-1), SpillOverFront()).ByStrength(amount: Curve.Linear((0, 0.25f), (1, 1))),
            plantSplashParticles =
                Effect.Of(IntoWater(Drops.Burst(16).Speed(6, 10).From(EmitterShape.Cone(35, 1, Vector3.Up))), Ripples.Burst(1).Size(4, 4))
                .ByStrength(speed: Curve.Linear((0, 0.6f), (0.5f, 1.1f)), size: Curve.Linear((0, 0.6f), (0.4f, 1))),
            swimmingSplashParticles = Effect.Of(Bubbles.PerSecond(24).Life(0.4f, 0.7f).Size(0.2f, 0.45f))
                .ByStrength(amount: Curve.Linear((0, 0.08f), (1, 1))),
            sinkEvacuateWaterParticles = Effect.Of(Gush(), Gush().Size(0.3f, 0.45f).Speed(4, 9))
                .ByStrength(amount: Curve.Linear((0, 0), (0.05f, 1))),
            hoseDropletsParticles = Effect.Of(IntoWater(Drops.PerSecond(18).Size(0.28f, 0.42f).Life(0.35f, 0.5f).From(EmitterShape.Ring(24, 0.5f))))
                .ByStrength(amount: WithStrength),

            // These two are let out only in the frames in which a point of the stream lands, so each makes the most of it.
            streamHittingWaterParticles = Effect.Of(
                IntoWater(Crown()), IntoWater(Crown()), Foam.PerSecond(60).InFront(0.5f), Ripples.PerSecond(6).Size(2.6f, 3.2f),
                Bubbles.PerSecond(30).Life(0.5f, 0.8f).Speed(4, 7).Drag(3).From(EmitterShape.Cone(30, 0.3f, Vector3.Down))),
            streamHittingCharacterParticles = Effect.Of(
                IntoWater(Drops.PerSecond(45).Speed(6, 10).Life(0.5f, 0.8f).From(EmitterShape.Cone(75, 0.4f, Vector3.Up)).InFront(2)),
                IntoWater(Drops.PerSecond(30).Size(0.25f, 0.36f).Speed(8, 12).From(EmitterShape.Ring(60, 0.4f, Vector3.Up)).InFront(2))),
            tankAmbientBubbles = AddAmbientBubbles(hub, waterline),
        });
    }

    /// <summary>Drops that fall into the water end there, rather than sinking through it.</summary>
    private static Spray IntoWater(Spray drops, Node waterline) =>
        drops.With(emitter => (emitter.CollisionPlane, emitter.Bounciness) = (waterline, 0));

    /// <summary>
    /// The shared sprite material is copied before its queue changes, since other sprites would
    /// otherwise move in the drawing order too. The copy is cached under one name, so these sprays
    /// share it. Two steps after the water puts them past the gleam, which takes one.
    /// </summary>
    private static Spray OverWater(Spray spray) => spray.With(emitter => emitter.SharedMaterial = Cached.Get("particles over water", () =>
    {
        Material material = SpriteSheet.Material.Copy();
        material.Queue = WaterMaterials.QUEUE + 2;
        return material;
    }));

    /// <summary>
    /// Used twice in one effect, which makes 120 drops a second while the stream lands.
    /// </summary>
    private static Spray Crown() => Drops.PerSecond(60).Life(0.45f, 0.7f).Speed(6, 9.5f).From(EmitterShape.Ring(26, 0.35f, Vector3.Up));

    /// <summary>
    /// These drops have no collision plane and end by their short life alone. The second use in the
    /// hub overrides size and speed to mix in other drops.
    /// </summary>
    private static Spray Gush() =>
        Drops.PerSecond(50).Life(0.3f, 0.45f).Speed(5, 8).InFront(6).From(EmitterShape.Cone(22, 0.2f, new Vector3(1, 0.4f, 0.3f)));

    /// <summary>Over one side of the rim. The effect stands in the middle of the full tank's surface.</summary>
    private static Spray Spill(float side) => Spray.Of(Sprite.Dot).And(Drops.PerSecond(22).Speed(1.5f, 4).Life(0.7f, 0.9f).InFront(6)
        .From(EmitterShape.Box(new Vector3(0.2f), new Vector3(side * 0.6f, 1, 0.2f)))
        .With(emitter => emitter.Node.LocalPosition = new Vector3(side * HALF_WIDTH, 0.4f, HALF_DEPTH * 0.7f)));

    /// <summary>
    /// The 0.4 lifts the source from the full surface at 6 to the rim at 6.4, and the depth of 2.8
    /// puts it in front of the glass. The offset belongs to the inner spray's node, so the effect
    /// itself can still be placed at the middle of the surface.
    /// </summary>
    private static Spray SpillOverFront() => Spray.Of(Sprite.Dot).And(Drops.PerSecond(30).Speed(1, 4).Life(0.7f, 0.9f).InFront(6)
        .From(EmitterShape.Box(new Vector3(2 * HALF_WIDTH, 0.1f, 0.1f), new Vector3(0, 1, 0.4f)))
        .With(emitter => emitter.Node.LocalPosition = new Vector3(0, 0.4f, HALF_DEPTH + 0.3f)));

    private static ParticleEmitter AddAmbientBubbles(Node hub, Node waterline)
    {
        // With one fixed speed and no gravity or drag, a bubble's height depends on its age alone,
        // as speed times seconds. A spread in any of these would end that. The source is 8 wide
        // and spans z = -0.2 to 1.8, inside the glass.
        ParticleEmitter bubbles = Bubbles.PerSecond(4).Size(0.22f, 0.5f).Gravity(0).Drag(0)
            .Speed(WaterlineParticles.BUBBLE_SPEED, WaterlineParticles.BUBBLE_SPEED)
            .From(EmitterShape.Box(new Vector3(2 * HALF_WIDTH - 1, 0.1f, 2), Vector3.Up))
            .AddTo(hub, new Vector3(0, 0.2f, 0.8f));
        // This component gets both the emitter and the waterline, to relate the bubbles to a
        // surface that moves.
        hub.Add(new WaterlineParticles { bubbles = bubbles, waterline = waterline });
        return bubbles;
    }
}
