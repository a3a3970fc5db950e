/*
 * Builds the hose model and the component that waters through it, both under the machine node that
 * AddTo is given. Path lays one spline, from which TubeModel sweeps the tube and along which the
 * watering component is handed its HosePath, so the bulges and the visible hose follow the same
 * line. AddNozzle then hangs one nozzle per patch at the spline's middle points and returns the
 * point the water comes from. PatchX and HOSE_HEIGHT are read by both Path and AddNozzle, which
 * keeps the nozzles on the hose.
 */
using static Sprig.Data.CloningLayout;

namespace Sprig.Data;

/// <summary>The yellow hose that arches from the boiler over the seed bed, with a coral sprinkler for each patch.</summary>
internal static class CloningHoseArt
{
    /// <summary>
    /// Shared by AddNozzle and NozzleModel, so a change moves the watering point and the modelled
    /// mouth together.
    /// </summary>
    private const float NOZZLE_DROP = 0.95f;

    private static readonly Shader HoseShader = Shaders.Load("CloningHose.glsl");

    public static void AddTo(Node machine)
    {
        Node hose = machine.AddChild("Hose", new Vector3(0, 0, BED_Z));
        // Only the tube and its path hang under this node, the vibration pivot. The nozzles are
        // children of the hose itself, so moving the pivot doesn't move them.
        Node shaking = hose.AddChild("Shaking");
        BezierSpline path = shaking.Add(Path());
        Node tube = shaking.AddModel("Cloning hose", model => TubeModel(model, path), material: new Material(HoseShader));

        hose.Add(new CloningMachineWateringHose
        {
            wateringPoints = [.. Enumerable.Range(0, PATCHES).Select(i => AddNozzle(hose, i))],
            wateringParticles = Shower(),
            wateringSeedlingsSrength = 1,
            spinsForMaxStrength = 15,

            // Each fifth of the charge takes the bulges just past one more nozzle.
            normalizedWheelSpinsToWaterLevelCurve = Curve.Linear((0, 0.27f), (1, 0.87f), (1.2f, 1)),
            strengthToVolumeModifier = Curve.Smooth((0, 0), (0.3f, 0.5f), (1, 0.8f), (3, 1)),
            vibrationPivot = shaking,
            hosePath = new CloningMachineWateringHose.HosePath
            {
                path = path,
                hoseRenderer = tube.Get<Renderer>(),
                wheelAngularSpeedToBulgeSpeed = Curve.Linear((0, 0.16f), (1, 0.4f)),
                wheelAngularSpeedToSpawnFactor = Curve.Linear((0.03f, 0), (0.15f, 1.6f), (1, 3.6f)),
                wheelAngularSpeedToBulgeSize = Curve.Linear((0, 0.6f), (1, 1.1f)),
            },
        });
    }

    /// <summary>Ten curves, which puts the nozzles at 0.3 to 0.7, the stretch in which bulges jolt them.</summary>
    private static BezierSpline Path() => BezierSpline.Through(
    [
        new(6.2f, 7.7f, -0.4f), new(7.1f, 10.8f, -0.3f), new(6.6f, 14.5f, 0),
        .. Enumerable.Range(0, PATCHES).Select(i => new Vector3(PatchX(i), HOSE_HEIGHT, 0)),
        new(-6.7f, 14.5f, -1), new(-7.3f, 10.8f, -2.3f), new(-5.6f, 6.2f, -0.6f),
    ]);

    private static void TubeModel(Model model, BezierSpline path)
    {
        model.Occlusion = 0;
        model.Add(Shape.Tube(Spline.Of(path.EvaluateLocal, samples: 100), _ => 0.33f, open: true).Segments(8, 104),
            Paint.Hex(0xFFC533).Glossy(0.9f).Glowing(0.25f));
    }

    private static Node AddNozzle(Node hose, int index)
    {
        Node mount = hose.AddModel("Cloning nozzle", NozzleModel, new Vector3(PatchX(index), HOSE_HEIGHT, 0));
        mount.LocalEuler = new Vector3(-10, 0, index % 2 == 0 ? 3 : -3);
        // The point is a child of the tilted mount, so it leans with the nozzle. It sits 0.95
        // below the hose's centre line, 0.35 above the mouth at -1.3.
        return mount.AddChild($"Nozzle {index}", Vector3.Down * NOZZLE_DROP);
    }

    private static void NozzleModel(Model model)
    {
        const float MOUTH = -NOZZLE_DROP - 0.35f;
        model.Add(Shape.Lathe([new(0.66f, 0.05f), new(0.58f, 0.42f), new(0.27f, 0.75f), new(0.2f, 1.1f)]).Segments(14, 5).Move(0, MOUTH),
            Palette.Coral.Glowing(0.15f));
        model.Add(Shape.Ellipsoid(0.7f, 0.17f, 0.7f).Segments(14, 4).Move(0, MOUTH), Palette.Cream.Glowing(0.5f));
        // Turned to face along x, the way the hose runs here; its 0.37 radius goes round the
        // tube's 0.33.
        model.Add(Shape.Ring(0.37f, 0.12f).Segments(12, 4).Turn(y: 90), Palette.Coral);
    }

    /// <summary>It is played in every frame, so a burst is a single drop.</summary>
    private static StrengthBasedParticleSystem Shower() => Effect.Of(
            Spray.Drops.Burst(1).From(EmitterShape.Cone(13, 0.4f, Vector3.Down)).Speed(4, 6).Gravity(18).Life(0.38f, 0.46f).Size(0.34f, 0.55f)
                .InFront(0.9f))
        .ByStrength(amount: Curve.Linear((0, 1), (1, 1), (2, 2)), size: Curve.Smooth((0, 0.4f), (1, 1), (3, 1.3f)),
            speed: Curve.Smooth((0, 0.5f), (1, 1), (3, 1.15f)), spread: Curve.Smooth((0, 0.3f), (1, 1)));
}
