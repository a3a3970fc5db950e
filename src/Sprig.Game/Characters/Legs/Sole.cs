namespace Sprig.Game;

/// <summary>Keeps a foot flat while it is on the floor, however its shin leans, and lets it hang as it rises.</summary>
public sealed class Sole : Component
{
    private const float HANGING_HEIGHT = 0.45f;

    public required CharacterPlant plant;

    // After the animator has mixed the legs' pose.
    protected override int CallOrder => 100;

    protected override void OnLateFrame()
    {
        float height = Node.Position.Y - plant.floorInfo.point.Y;
        var flat = Rotations.Look(plant.Node.Forward.WithY(0));
        Node.Rotation = Rotations.Slerp(flat, Node.Parent!.Rotation, Maths.SmoothStep(0, HANGING_HEIGHT, height));
    }
}
