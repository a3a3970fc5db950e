namespace Sprig.Game;

// Being touched by a finger, and bumped by things.
public sealed partial class CharacterPlant : IContactListener
{
    private const float MAX_CONTACT_PUSH = 15;

    private float _lastTouchTime;

    private Curve _collisionCurve = null!;
    private bool _applyingCollisionImpact;
    private Vector3 _collisionImpartStartForce;
    private float _collisionStartTime;
    private float _collisionAnimationSpeed;

    public void OnTouchStart(PanState panState, bool playUniqueCall)
    {
        AnimateHappyReaction();
        _lastTouchTime = Clock.Now;
        _nextIdleCallTime = NOW;
        foreach (var part in subcomponentsExecutionOrder)
            part.OnTouchStart(panState);

        if (IsInChart)
            legs.ForceStep();

        var cry = playUniqueCall ? CharacterVoice.VoiceEffect.uniqueCall : CharacterVoice.VoiceEffect.surprised;
        if (!characterVoice.IsPlaying())
            characterVoice.PlayVoice(cry, forcePlay: false);
        else if (IsInChart)
            characterVoice.InterruptPlay(cry);
    }

    public void OnTouchUpdate(PanState panState)
    {
        _lastTouchTime = Clock.Now;
        foreach (var part in subcomponentsExecutionOrder)
            part.OnTouchUpdate(panState);
    }

    public void OnTouchEnd(PanState? panState)
    {
        if (panState?.Touch is { } touch && (touch.HorizontallySlided || touch.VerticallySlided) && !jumpState.shouldStart && !IsInAirState())
        {
            if (touch.VerticallySlided && touch.DeltaPosition.Y < 0)
                DropThroughShelf();
            StartReleaseWalk(panState.CurrentTransformedPosition);
        }
        else
        {
            CancelReleaseWalk();
        }

        foreach (var part in subcomponentsExecutionOrder)
            part.OnTouchEnd(panState);
    }

    public void OnContact(in Contact contact)
    {
        // A body may touch the plant before it has set itself up.
        if (_locomotionTarget is not { followingTarget: false })
            return;

        if (contact.Other.Body is not null)
            lookAt.LookAtCollider(contact.Other, 1);

        // Only the bump itself pushes: where the plant happens to stand has nothing to do with it.
        var relativeVelocity = Node.Rotation.Inverse() * contact.RelativeVelocity;
        _collisionImpartStartForce = (relativeVelocity.WithY(0) / 10).ClampedTo(MAX_CONTACT_PUSH);
        _applyingCollisionImpact = true;
        _collisionStartTime = Clock.Now;
        _collisionAnimationSpeed = Maths.Lerp(0.5f, 1.5f, _collisionImpartStartForce.Length() / MAX_CONTACT_PUSH);
    }

    /// <summary>A toy has hit the plant, after the given number of hits in a row in the air.</summary>
    public void OnObjectImpact(Node go, int airImpactsCount)
    {
        if (blueprint.group == PlantGroupID.Moss && characterAnimator.GetMaskType() == CharacterMaskType.BodyOnly)
            characterAnimator.Play(airImpactsCount % 2 == 0 ? ReactionEnum.Hello : ReactionEnum.Idle);
        else
            characterAnimator.Play(airImpactsCount > 1 ? ReactionEnum.Jump : ReactionEnum.Surprised);
    }

    private void DropThroughShelf()
    {
        if (floorInfo.collider is not { } shelf || !_collisionManager.IsShelfCollider(shelf))
            return;

        // There is no room under a bottom shelf, so the plant leaps out in front of it.
        bool isBottom = _collisionManager.IsShelfIndexBottomShelf(_collisionManager.IndexOfShelf(shelf));
        jumpState.jumpStartVelocity = isBottom ? new Vector3(0, 20, (shelf.Bounds.Max.Z - Node.Position.Z) * 4) : new Vector3(0, 10, 2);
        jumpState.shouldStart = true;
        jumpState.ignoreFloorID = shelf.Id;
        lockedByLedgeTimeZ = 10;
    }

    private Vector3 AdvanceContactPush()
    {
        float time = (Clock.Now - _collisionStartTime) / _collisionAnimationSpeed;
        if (time > _collisionCurve.Duration)
            _applyingCollisionImpact = false;
        return _collisionImpartStartForce * _collisionCurve.Evaluate(time);
    }
}
