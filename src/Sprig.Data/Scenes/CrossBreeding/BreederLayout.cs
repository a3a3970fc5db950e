namespace Sprig.Data;

/// <summary>The station's two storeys. The origin is the middle of the upper view, and the machine stands far below it.</summary>
internal static class BreederLayout
{
    public const float CAMERA_DISTANCE = 37;
    public const float WALL = -12;

    public const float ROPE = 9.7f;
    public const float BOTTLE_X = 4.4f;
    public const float BOTTLE_FLOOR = -7.7f;
    public const float BOTTLE_Z = -1.4f;
    public const float DESK_TOP = -8.5f;
    public const float DESK_FRONT = 2.4f;

    public const float FLOOR = -35.5f;
    public const float MACHINE_FRONT = -3.5f;

    public static readonly Paint Plum = Paint.Upward(0x9A3296, 0xD85CBA).Glossy(0.8f).Glowing(0.2f);
    public static readonly Paint Heart = Paint.Upward(0xF22E62, 0xFF6A8A).Glossy().Glowing(0.35f);
    public static readonly Paint Enamel = Paint.Upward(0xFFDDD0, 0xFFF6EA).Glowing(0.6f);

    /// <summary>The colours of the current plant's side and of the partner's.</summary>
    public static readonly Paint Blue = Paint.Hex(0x45B0FF).Glossy(0.9f).Glowing(0.3f), Orange = Paint.Hex(0xFF8F2E).Glossy(0.9f).Glowing(0.3f);

    /// <summary>A rivet or a lamp that faces the viewer.</summary>
    public static Shape Stud(float radius, Paint paint) => Shape.Dome(radius, radius * 0.7f).Segments(9, 3).Turn(x: 90).Painted(paint);
}
