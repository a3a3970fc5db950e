namespace Sprig.Data;

/// <summary>Squashes the lamp's shade as a finger takes it and as it lets go.</summary>
internal sealed class LampGrip(ClipPlayer player) : Component
{
    public const string GRAB_CLIP = "Lamp grabbed";
    public const string LET_GO_CLIP = "Lamp let go";

    private GrowLightLamp? _lamp;
    private bool _wasHeld;

    protected override void OnFrame()
    {
        _lamp ??= Node.FindInParents<GrowLightLamp>();
        bool held = _lamp?.HasTouch() == true;
        if (held != _wasHeld)
            player.Play(held ? GRAB_CLIP : LET_GO_CLIP);
        _wasHeld = held;
    }
}
