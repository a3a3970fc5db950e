namespace Sprig.Game;

/// <summary>The can that stands on its shelf, fills by the hour, and makes a potted plant grow when it is held over it.</summary>
public sealed partial class WateringCan : UpdateManagedBehaviour, ILateSetuppable, ITickable, ILateTickable, ITouchReceiver, IContactListener
{
    public const float RETURNING_SPEED = 10;

    private static readonly ShaderId StencilValueId = "_StencilCharacterValue";

    public required LabShelf shelf;

    /// <summary>The visible can. It hangs under <see cref="touchPivot"/> while it is held, and so swings about the finger.</summary>
    public required Node meshTransform;
    public required Node touchPivot;
    public required Node muzzleTransform;
    public required Renderer mainRenderer;
    public required LiquidCondiment liquidCondiment;

    /// <summary>The can's scale over the seconds since it was picked up.</summary>
    public required Curve pickupScaleCurve;

    /// <summary>Both over the flight home, from 0 to 1.</summary>
    public required Curve returnHeightCurve, returnRotationCurve;

    private LabController _lab = null!;
    private State _curState;
    private Vector3 _originalPosition;
    private Vector3 _releasePosition;
    private Quaternion _releaseRotation;
    private float _returningLerp = 1.1f;
    private float _returningTime = 1;
    private bool _hasPlayedReturnSound;

    public enum State
    {
        /// <summary>On the shelf, or flying back to it.</summary>
        Stationary,
        Dragging,
    }

    /// <summary>The can stands on its shelf.</summary>
    public bool idle => _curState == State.Stationary && _returningLerp >= 1;

    private Vector3 Home => shelf.Node.ToWorld(_originalPosition);

    public void LateSetup()
    {
        _lab = LabController.Current;
        // A scene object of its own: were it anywhere under the can, the view would chase the can that it carries.
        _cameraFollowTransform = Stage.Add("watering can camera follow");
        SetUpWater();
        StandOnShelf();
        _originalPosition = Node.LocalPosition;

        if (ShadowManager.DoShadowFor(Node, new Vector3(3.8f, 0.8f, 3.8f)) is { } shadow)
            shadow.shadowOffset.Y += 0.85f;
    }

    public void Tick()
    {
        if (_panState != null)
            TickDrag(_panState);
        else if (_returningLerp <= 1)
            TickReturn();
    }

    public void SwitchState(State state) => _curState = state;

    public void RenderBehindCharacter() => mainRenderer.Material.Set(StencilValueId, 1);

    public void RenderOverCharacter() => mainRenderer.Material.Set(StencilValueId, 10);

    public void OnContact(in Contact contact) =>
        AudioManager.PlayEffect(AudioHub.lab?.labToyCollision, contact.Point, Maths.InverseLerp(0, 10, contact.RelativeVelocity.Length()));

    private void StartReturn()
    {
        _releasePosition = Node.Position;
        _releaseRotation = Node.Rotation;
        _returningLerp = 0;
        _returningTime = Maths.Clamp(Vector2.Distance(Node.Position.XY, Home.XY) / RETURNING_SPEED, 0.6f, 2);
        _hasPlayedReturnSound = false;
        SwitchState(State.Stationary);
    }

    /// <summary>The can arcs up to above its place in the first half of the flight, and drops onto it in the second.</summary>
    private void TickReturn()
    {
        _returningLerp += Clock.Delta / Maths.Lerp(_returningTime, 0.5f, Maths.InverseLerp(0.2f, 0.5f, _returningLerp));
        float progress = _returningLerp;

        var home = Home;
        float peak = MathF.Max(home.Y, _releasePosition.Y) + 3;
        float height = Maths.LerpUnclamped(progress < 0.5f ? _releasePosition.Y : home.Y, peak, returnHeightCurve.Evaluate(progress));
        Node.Position = Maths.Lerp(_releasePosition, home, Maths.SmoothStep(0, 1, 2 * progress)).WithY(height);
        Node.Rotation = Rotations.SlerpUnclamped(_releaseRotation, Quaternion.Identity, returnRotationCurve.Evaluate(progress));
        meshTransform.LocalRotation = Rotations.Slerp(meshTransform.LocalRotation, Quaternion.Identity, 3 * progress);
        meshTransform.LocalPosition = Maths.Lerp(meshTransform.LocalPosition, Vector3.Zero, 3 * progress);

        if (progress > 0.7f && !_hasPlayedReturnSound)
        {
            _hasPlayedReturnSound = true;
            AudioManager.PlayEffect(AudioHub.lab?.labGrabWateringCan, Node.Position, volume: 0.8f, pitch: 0.8f);
            shelf.Shake(1);
        }

        if (progress > 1)
            StandOnShelf();
    }

    private void StandOnShelf()
    {
        Node.SetParent(shelf.Node);
        RenderBehindCharacter();
        shelf.OnPress();
    }
}
