/*
 * Turns the eye's bones towards a target and dresses its parts separately. Setup prepares the
 * bones; UpdateLookAtPosition then has to be called repeatedly, as each call moves them by a share
 * of the frame time.
 */
namespace Sprig.Game;

/// <summary>An eye, whose pupil follows what the plant looks at.</summary>
public sealed class EyeAccessory : AnimatedAccessory
{
    private const float LINGER_SECONDS = 1;

    public LookAtTransform[] lookAtTransforms = [];
    public Renderer? eyeLidRenderer;
    public Renderer? scleraRenderer;
    public Renderer? pupilRenderer;

    private float _lastLookAtTime;
    private Vector3 _lastLookAtPosition;

    public void Setup()
    {
        foreach (LookAtTransform bone in lookAtTransforms)
        {
            bone.localMovementAxisFactor = new Vector3(0, 1, 1);
            bone.Setup();
        }
    }

    public void UpdateLookAtPosition(bool doLookAt, Vector3 position)
    {
        if (doLookAt)
        {
            _lastLookAtTime = Clock.Now;
            _lastLookAtPosition = position;
        }

        // The last target is held for under a second after looking stops: if last set at 10.0, it
        // has full weight at 10.9 and none at 11.0.
        bool isLooking = Clock.Now - _lastLookAtTime < LINGER_SECONDS;
        foreach (LookAtTransform bone in lookAtTransforms)
            bone.LookAt(_lastLookAtPosition, isLooking ? 1 : 0, Clock.Delta * (isLooking ? 0.1f : 0.05f), null);
    }

    /// <summary>
    /// Here the arguments go by part, not by opacity as in the base class: the first to the sclera,
    /// the second to lid and pupil.
    /// </summary>
    public override void SetMaterials(Material? eyeMaterial, Material? eyeLidMaterial)
    {
        eyeLidRenderer?.SharedMaterial = eyeLidMaterial;
        pupilRenderer?.SharedMaterial = eyeLidMaterial;
        scleraRenderer?.SharedMaterial = eyeMaterial;
    }
}
