/*
 * Builds the machine on the lower storey and fills in the component that runs it. AddTo makes the
 * cabinet, the light behind the doorway, two versions of the door, the cog, the screens and the
 * pipes, then hands them to CrossBreedMachine together with the desk's lever and the curves that
 * time the show. Parts under the machine node are placed relative to Sill, the middle of the
 * doorway's foot, while the pipes and the seed's start are placed in the scene's space. The
 * fanfare waits for the machine's DoorOpened event.
 */
using static Sprig.Data.BreederLayout;
using static Sprig.Game.CharacterVoice.VoiceEffect;

namespace Sprig.Data;

/// <summary>The plum machine downstairs, fed by two crossed pipes. Its door falls open like a drawbridge.</summary>
internal static class BreederMachine
{
    public const float DOOR_HEIGHT = 8.2f;

    private const float DOOR_WIDTH = 7.2f;
    private const float WIDTH = 10.4f;
    private const float HEIGHT = 13.2f;
    private const float DEPTH = 6.6f;
    private const float PIPE_RADIUS = 0.62f;

    private static readonly Vector3 Sill = new(0, FLOOR, MACHINE_FRONT);
    /// <summary>
    /// Relative to Sill, for the funnel at +x. Funnel draws there and AddPipe negates its x to find
    /// the far one, so pipes and funnels stay joined when it moves.
    /// </summary>
    private static readonly Vector3 FunnelMouth = new(7.1f, 12.2f, -1.6f);
    private static readonly Shader Oscilloscope = Shaders.Load("Oscilloscope.glsl");

    /// <summary>
    /// In the scene's space, not the machine's: (0, -32, -4.5), which is inside the doorway and
    /// behind its sill.
    /// </summary>
    public static Vector3 SeedStart => Sill + new Vector3(0, 3.5f, -1);

    private static Outline Doorway => LabWindow.Arch(0, 0, DOOR_WIDTH, DOOR_HEIGHT);

    public static CrossBreedMachine AddTo(Node scene, CrossBreedLever lever)
    {
        Node machine = scene.AddChild("Machine", Sill);
        machine.AddModel("Breeder cabinet", model =>
        {
            // Broad soft curves, which need fewer triangles than small parts to look round.
            (model.Detail, model.OcclusionReach) = (0.75f, 1.2f);
            // The blue funnel is the flipped one, at -x, because the blue pipe starts at +x and
            // crosses over. Swapping the colours here would end each pipe in a rim of the other's
            // colour.
            model.Add(Cabinet()).Add(Funnel(Orange)).Add(Funnel(Blue).Flipped());
        });
        AddChamber(machine);
        Node closed = AddClosedDoor(machine);

        // The machine turns the opening door a quarter about z as it swings it, so it is modelled a quarter the other way.
        Node opening = machine.AddModel("Breeder's open door", model => model.Add((Door() + HeartBadge().Move(0, 3.9f, 0.5f)).Turn(z: 90)));
        // Both doors stand in the same place, so only the closed one may show at first.
        opening.Active = false;

        var breeder = machine.Add(new CrossBreedMachine
        {
            lever = lever,
            pipeA = AddPipe(scene, side: 1),
            pipeB = AddPipe(scene, side: -1),
            grinder = machine.AddModel("Breeder cog", model => model.Add(Cog()), new Vector3(0, 11.5f, 0.35f)),
            grinderSpeedCurve = Curve.Smooth((-2, 0), (0, 60), (2.6f, 320), (3.8f, 600), (8.8f, 520), (10.5f, 30)),
            oscilloscopeRenderers = [AddScreen(machine, 2.95f), AddScreen(machine, -2.95f)],
            litDoor = closed,
            unlitDoor = opening,
            openingCurve = Curve.Linear((0, 0), (0.2f, 6), (0.4f, 28), (0.62f, 90), (0.72f, 79), (0.8f, 78), (0.92f, 90), (1, 87), (1.1f, 90)),
            seedSpawnTransform = scene.AddChild("Seed's start", SeedStart),
        });
        breeder.DoorOpened += AddFanfare(machine).Play;
        return breeder;
    }

    private static Shape Cabinet()
    {
        // The hole starts lower than the front does, at -2 against -1, so it cuts right through
        // the bottom edge and leaves no strip across the sill. It is also a little larger than the
        // door, and the brass frame covers the gap.
        Outline front = LabWindow.Arch(0, -1, WIDTH, HEIGHT + 0.4f) - LabWindow.Arch(0, -2, DOOR_WIDTH + 0.8f, DOOR_HEIGHT + 0.4f);
        Shape shell = Shape.Puffy(front, DEPTH, 0.75f).Move(0, 0, -DEPTH / 2).Painted(Plum);
        Shape frame = Shape.Tube(Spline.Of(DoorFrame), 0.42f).Segments(8, 36).Painted(Palette.Brass);
        // The lamps run from 0.1 to 0.1 + 12 / 15 = 0.9 along the frame, which puts the seventh at
        // 0.5, the crown of the arch.
        Shape lamps = Shape.Repeat(13, i => Stud(0.2f, Paint.Hex(0xFFF6C0).Glowing()).Move(DoorFrame(0.1f + i / 15f) + Vector3.Forward * 0.36f));
        Shape foot = Shape.Box(2.6f, 0.9f, DEPTH + 1, 0.4f).Move(WIDTH / 2 - 0.1f, 0.4f, -DEPTH / 2).Painted(Palette.Brass);
        // Must keep the centre and radius that AddScreen uses, since the screens are separate
        // models seen through these rings.
        Shape bezel = Shape.Ring(1.15f, 0.2f).Segments(22, 6).Move(2.95f, 10.05f, 0.15f).Painted(Palette.Brass);
        Shape beacon = Shape.Cylinder(0.9f, 0.6f, 0.2f).Painted(Palette.Brass) + Shape.Ball(0.85f).Move(0, 1.1f).Painted(Paint.Hex(0xFFE55C).Glowing(0.7f));
        return shell + frame + lamps + (foot + bezel).Mirrored() + beacon.Move(0, HEIGHT + 0.9f, -DEPTH / 2);
    }

    /// <summary>Up one side of the doorway, over it and down the other.</summary>
    private static Vector3 DoorFrame(float along)
    {
        const float RADIUS = DOOR_WIDTH / 2 + 0.15f, POST = DOOR_HEIGHT - DOOR_WIDTH / 2, LENGTH = 2 * POST + MathF.PI * RADIUS;
        float distance = MathF.Min(along, 1 - along) * LENGTH;
        var (sin, cos) = MathF.SinCos(MathF.Max(distance - POST, 0) / RADIUS);
        return new Vector3(Maths.Sign(0.5f - along) * cos * RADIUS, MathF.Min(distance, POST) + sin * RADIUS, 0);
    }

    /// <summary>
    /// The tube starts inside the cabinet's side wall and ends at 10.2, half a unit above the
    /// bowl's lower end at 12.2 - 2.5 = 9.7, so neither joint shows a gap.
    /// </summary>
    private static Shape Funnel(Paint rim) =>
        Shape.Tube([new(5, 4.6f, -2.4f), new(7, 5.3f, -2), new(7.25f, 7.6f, -1.6f), FunnelMouth.WithY(10.2f)], 0.5f).Painted(Palette.Brass)
        + (Shape.Turned([new(0.5f, -2.5f), new(1.7f, -0.5f), new(1.7f, 0), new(1.45f, 0), new(0, -0.8f)], 0.2f).Painted(Palette.Brass)
            + Shape.Ring(1.66f, 0.2f).Segments(22, 6).Turn(x: 90).Painted(rim)
            + Shape.Ring(0.56f, 0.2f).Segments(14, 6).Turn(x: 90).Move(0, -2.5f).Painted(rim)).Move(FunnelMouth);

    private static Shape Cog() =>
        Shape.Puffy(Outline.Flower(1.45f, 9, 0.26f), 0.4f, 0.1f).Painted(Palette.Brass)
        + Shape.Puffy(Outline.Flower(0.8f, 5, 0.5f), 0.2f).Move(0, 0, 0.25f).Painted(Enamel)
        + Stud(0.32f, Heart).Move(0, 0, 0.35f);

    /// <summary>
    /// A new material is made for each screen, so a setting changed on one need not show on the
    /// other.
    /// </summary>
    private static Renderer AddScreen(Node machine, float x) => machine
        .AddModel("Breeder screen", model => model.Add(Shape.Face(Outline.Circle(1.15f))), new Vector3(x, 10.05f, 0.12f),
            new Material(Oscilloscope).With("_Speed", 1.5f).With("_Frequency", 1))
        .Get<Renderer>();

    /// <summary>A wheel of warm light behind the door, which turns while the child waits for the new plant.</summary>
    private static void AddChamber(Node machine)
    {
        Texture rays = Cached.Texture("Breeder rays", 256, 256, p =>
        {
            p.Frame(-1, -1, 1, 1);
            p.Fill(0xFFB46A);
            // Ten wedges 36 degrees apart, each about 18 degrees wide (0.32 out at a distance of
            // 2), make light and dark rays of equal width. They reach past the picture's edge at
            // 1, so their outer ends are cut off.
            for (int i = 0; i < 10; i++)
                p.At(0, 0, () => p.Fill(Outline.Polygon(new(0, 0), new(2, -0.32f), new(2, 0.32f)), 0xFFDC8A), i * 36);
            p.Circle(0, 0, 0.8f, Ink.Glow(0xFFFDE8));
        });
        machine.AddModel("Breeder rays", model => model.Add(Shape.Face(Outline.Circle(5.6f)), Paint.Hex(0xFFFFFF).Even()).Occlusion = 0,
                new Vector3(0, 3.7f, 0.6f - DEPTH), Materials.Unlit(rays))
            .Playing(Clip.Loop("Turn", 12).Spin(Clip.SELF, new Vector3(0, 0, 360)));
    }

    /// <summary>Flat behind, where it becomes the new plant's carpet.</summary>
    private static Shape Door()
    {
        Shape outside = Shape.Puffy(Doorway, 0.2f).Move(0, 0, 0.16f).Painted(Paint.Upward(0xC85AB8, 0xF08AD4).Glossy(0.5f).Glowing(0.3f))
            + Shape.Ring(2.45f, 0.32f).Segments(32, 7).Move(0, 3.9f, 0.42f).Painted(Palette.Brass)
            + Shape.Dome(2.45f, 0.25f).Turn(x: 90).Move(0, 3.9f, 0.25f).Painted(Enamel);
        // The carpet's layers are stacked for a viewer in front and then turned as a whole to face
        // backward, which keeps the heart uppermost. The heart is upside down on the standing door
        // because the door's top points at the viewer once it has fallen.
        Shape carpet = Shape.Face(Doorway).Move(0, 0, -0.04f).Painted(Paint.Hex(0xFFD45C).Glowing(0.6f))
            + Shape.Face(LabWindow.Arch(0, 0, DOOR_WIDTH - 0.9f, DOOR_HEIGHT - 0.5f)).Move(0, 0, -0.03f).Painted(Paint.Hex(0xFF7FA0).Glowing(0.6f))
            + Shape.Face(Outline.Heart(2.3f).Turn(180).Move(0, 4.4f)).Move(0, 0, -0.02f).Painted(Enamel);
        return outside + carpet.Turn(y: 180);
    }

    private static Shape HeartBadge() => Shape.Puffy(Outline.Heart(1.4f), 0.6f, 0.25f).Painted(Heart);

    private static Node AddClosedDoor(Node machine)
    {
        Node door = machine.AddModel("Breeder's closed door", model => model.Add(Door()));
        // The heart is a child here so that it can beat alone, while the open door has it merged
        // in. Both use (0, 3.9, 0.5); if they differed, the heart would jump when the doors change
        // over. The sixth power keeps the beat short: a sine of 0.71 swells it by only 2 percent,
        // the peak by 16.
        door.AddModel("Breeder heart", model => model.Add(HeartBadge()), new Vector3(0, 3.9f, 0.5f))
            .Playing(Clip.Loop("Beat", 0.5f).Scale(Clip.SELF, time => new Vector3(1 + 0.16f * MathF.Pow(MathF.Sin(time * 2 * MathF.PI), 6))));
        return door;
    }

    /// <summary>
    /// The emitter is returned without being started, and AddTo ties its Play to the door.
    /// </summary>
    private static ParticleEmitter AddFanfare(Node machine) =>
        Spray.Puffs.Burst(14).Size(2.4f, 3.8f).Speed(8, 15).Life(0.9f, 1.5f).Colors(0xFFFFFF, 0xFFE3F0).From(EmitterShape.Sphere(2.5f))
            .And(
                Spray.Petals.Burst(30).Speed(12, 24).Life(2.5f, 4).Size(0.8f, 1.3f),
                Spray.Sparkles.PerSecond(9, seconds: 6).Size(0.8f, 1.5f).From(EmitterShape.Sphere(2)))
            .AddTo(machine, new Vector3(0, 5, 1));

    /// <param name="side">1 for the pipe from the bottle at +x, which loops the loop and ends in the funnel at -x.</param>
    private static CrossBreedPipe AddPipe(Node scene, int side)
    {
        Vector3 mouth = Sill + FunnelMouth.WithX(-FunnelMouth.X);
        // The pipes pass each other at different depths, z = -2.5 and -4.3. That is 1.8 between
        // their middles against a thickness of 1.24, so they do not cut into each other.
        float crossing = -3.4f + side * 0.9f;
        // Written for side 1 and mirrored below. The first stop lies inside the desk's body, which
        // hides the open end.
        Vector3[] stops =
        [
            new(BOTTLE_X, -11.4f, -2), new(BOTTLE_X, -14.2f, -2), new(5.6f, -16.6f, -2.4f), new(4.2f, -19, -3), new(1.9f, -18.6f, crossing),
            new(0, -17, crossing), new(-2.4f, -15.9f, -5.4f), new(-5.6f, -17.2f, -5.6f), new(-7, -20, mouth.Z), mouth, mouth + Vector3.Down * 0.8f,
        ];
        stops = Array.ConvertAll(stops, stop => stop.WithX(stop.X * side));

        Paint color = side > 0 ? Blue : Orange;
        Node pipe = scene.AddModel($"Breeder pipe {side}", model => model
            .Add(Shape.Tube(Spline.Through(stops), _ => PIPE_RADIUS, open: true).Segments(12, 84), Paint.Bands(21, color, color.Lighter(0.55f)))
            .Occlusion = 0);
        return new CrossBreedPipe
        {
            deformRenderers = [pipe.Get<Renderer>()],

            // The bulge goes on past the pipe's end, where there is nothing to swell.
            spline = pipe.Add(BezierSpline.Through([.. stops[..^1], stops[^1] + Vector3.Down * 3.5f])),
            splineAnimCurve = side > 0
                ? Curve.Smooth((0, 0), (0.14f, 0.2f), (0.24f, 0.26f), (0.4f, 0.56f), (0.5f, 0.62f), (0.66f, 0.86f), (0.74f, 1))
                : Curve.Smooth((0, 0), (0.08f, 0.14f), (0.26f, 0.42f), (0.36f, 0.47f), (0.52f, 0.76f), (0.6f, 0.8f), (0.7f, 1)),
            shakeAnimCurve = Curve.Smooth((0, 0), (0.1f, 1.2f), (0.66f, 1.8f), (0.8f, 0)),
            shakeAnimSizeCurve = Curve.Smooth((0, 2), (0.2f, 4.5f), (0.8f, 4)),
            plantSoundSpots = side > 0
                ? [new(0.15f, [surprised]), new(0.58f, [tickledLaugh, feelNice])]
                : [new(0.35f, [tickledLaugh, jumpGrunt]), new(0.78f, [surprised, anticipation])],
        };
    }
}
