namespace Sprig.Data;

/// <summary>Dims the room's light to dusk while the lamp is dark, and warms it while the lamp shines.</summary>
internal sealed class RoomMood(Camera camera, GrowLightLamp lamp) : Component
{
    private const float FADE_SECONDS = 0.35f;

    private static readonly Color Dusk = new(0.8f, 0.72f, 0.86f, 1);
    private static readonly Color Lamplight = new(1, 0.97f, 0.9f, 1);

    private float _glow;

    protected override void OnFrame()
    {
        _glow = _glow.MovedTowards(lamp.IsOn ? 1 : 0, Clock.Delta / FADE_SECONDS);
        camera.Light = Maths.Lerp(Dusk, Lamplight, Maths.SmoothStep(0, 1, _glow));
    }
}
