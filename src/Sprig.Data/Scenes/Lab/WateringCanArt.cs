/*
 * Builds the lab's watering can as one model hung on the shelf's rotation pivot, then adds the
 * WateringCan component to that same node and returns it.
 */
namespace Sprig.Data;

/// <summary>The yellow watering can. It stands on its origin with its spout toward +x.</summary>
internal static class WateringCanArt
{
    public static WateringCan AddTo(LabShelf shelf) => shelf.rotationPivot.AddModel("Watering can", model =>
    {
        var enamel = Paint.Upward(0xFFB21A, 0xFFE04A).Glossy(0.8f).Glowing(0.2f);
        model.Detail = 1.15f;
        model.Add(Shape.Turned([new(0, 0), new(1, 0), new(0.85f, 1.9f), new(0.6f, 1.9f), new(0.6f, 1.7f), new(0, 1.7f)], 0.15f), enamel);
        model.Add(Shape.Tube([new(0.8f, 0.5f, 0), new(1.4f, 0.95f, 0), new(1.75f, 1.75f, 0)], 0.24f, 0.14f), enamel);
        model.Add(Shape.Cylinder(0.16f, 0.36f, 0.08f, 0.4f).Turn(z: -35).Move(1.72f, 1.7f), Palette.Coral);
        model.Add(Shape.Tube([new(-0.8f, 0.45f, 0), new(-1.55f, 0.95f, 0), new(-1.45f, 1.75f, 0), new(-0.75f, 1.65f, 0)], 0.13f),
            Palette.Coral);
        // At height 1 the wall's radius is 1 - 0.15 / 1.9 = 0.92, so 0.93 sets the drop on its
        // face, and the tilt of -4 follows the wall's inward lean.
        model.Add(Shape.Puffy(Outline.Drop(0.4f), 0.14f).Detail(0.7f).Turn(x: -4).Move(0, 1, 0.93f), Paint.Hex(0x38B0F8).Glossy());
    }).Add(new WateringCan());
}
