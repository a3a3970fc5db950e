namespace Sprig.Data;

/// <summary>Where things stand in the cloning scene: the wheel and the plant on the ground, and the seed bed on stilts above both.</summary>
internal static class CloningLayout
{
    public const int PATCHES = 5;

    /// <summary>The height of the bed's soil.</summary>
    public const float SOIL = 11.1f;
    public const float BED_HEIGHT = 1.45f;

    /// <summary>The bed stays behind z = 0, where the room's ceiling is looked for.</summary>
    public const float BED_Z = -2.5f;
    public const float HOSE_HEIGHT = 15.7f;

    public const float WALL_Z = -8;

    /// <summary>Walkers stop here, out of sight even once the camera has drawn back.</summary>
    public const float EXIT_X = -14;

    /// <summary>Far enough from the plant and the nozzles that it leaves their touches alone.</summary>
    public static readonly Vector3 Wheel = new(4.15f, 3.05f, 0);
    public static readonly Vector3 Boiler = new(4.6f, 0, -3.2f);
    public static readonly Vector3 Pump = new(0.6f, 0, -2.6f);
    public static readonly Vector3 Booth = new(-3.85f, 0, -1.7f);
    public static readonly Vector3 Plant = new(-3.5f, 0, 1.2f);

    public static readonly Paint Enamel = Paint.Upward(0x1FB257, 0x7EE04A).Glossy(0.8f).Glowing(0.12f);
    public static readonly Paint DarkEnamel = Paint.Upward(0x14875A, 0x2FAE62).Glossy(0.6f).Glowing(0.12f);

    /// <summary>The first patch is on the left of the screen.</summary>
    public static float PatchX(int index) => (2 - index) * 2.15f;
}
