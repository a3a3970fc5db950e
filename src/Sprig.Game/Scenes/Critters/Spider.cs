namespace Sprig.Game;

/// <summary>A little spider that hangs by its thread and watches the plant, and starts and jiggles whenever a container is shaken.</summary>
public sealed class Spider : Component
{
    private static readonly Vector3 StartledGaze = new(0, 1, 5);

    public required BugEyes eyes;

    /// <summary>Its dangling, whose first clip is the one it plays at rest.</summary>
    public required ClipPlayer animation;

    /// <summary>How fast it jiggles, and for how long, by how hard the container was shaken.</summary>
    public required Curve strenghtToAnimationSpeed, strenghtToSurpriseDuration;

    private SceneController? _sceneController;
    private ClipPlayback _idleState = null!;
    private Vector3 _lookAtPos;
    private float _surpriseTimer;

    public bool IsStartled => _surpriseTimer > 0;

    public void Surprise(float strength)
    {
        float s = 4 * strength;
        _surpriseTimer = strenghtToSurpriseDuration.Evaluate(s);
        _idleState.Speed = strenghtToAnimationSpeed.Evaluate(s);
    }

    protected override void OnFirstFrame()
    {
        _sceneController = GameManager.Instance.currentSceneController;
        _idleState = animation.Default;
        if (_sceneController is NutritionController nutrition)
        {
            foreach (var container in nutrition.containers)
                container.OnShake += Surprise;
        }
    }

    protected override void OnDestroyed()
    {
        if (_sceneController is NutritionController nutrition)
        {
            foreach (var container in nutrition.containers)
                container.OnShake -= Surprise;
        }
    }

    protected override void OnFrame()
    {
        if (_surpriseTimer > 0)
        {
            _surpriseTimer -= Clock.Delta;
            eyes.Surprise();
            eyes.LookAt(eyes.Node.Position + StartledGaze);
            if (_surpriseTimer <= 0)
                _idleState.Speed = 1;
            return;
        }

        // A plant that is still being made has no collider yet.
        if (_sceneController?.currentPlant.OrNull() is not { } plant || plant.collider.OrNull() is null)
            return;

        var bounds = plant.collider.Bounds;
        var target = bounds.Center + plant.collider.Node.Up * bounds.Extents.Y;
        _lookAtPos = Maths.Lerp(_lookAtPos, target, Maths.Clamp01(10 * Clock.Delta));
        eyes.LookAt(_lookAtPos);
    }
}
