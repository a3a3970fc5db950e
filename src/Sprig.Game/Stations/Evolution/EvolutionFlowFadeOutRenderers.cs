/*
 * Hides its renderers once the evolution's fade-in is complete, then shows them again on the first
 * update of the fade-out and sets their fade property from a curve on each update. It all runs on
 * the EvolutionManager's events, which Setup subscribes to.
 */
namespace Sprig.Game;

/// <summary>Shows some renderers, and fades them along, while an evolution's white mask clears.</summary>
public class EvolutionFlowFadeOutRenderers : UpdateManagedBehaviour, ISetuppable
{
    public string fadePropertyName = "_Fade";
    public required Renderer[] affectedRenderers;
    public required Curve normalizedFadeToAlphaCurve;

    private ShaderId _propertyId;

    public virtual void Setup()
    {
        _propertyId = fadePropertyName;
        // Without an evolution nothing is subscribed, and the renderers stay as they are.
        if (EvolutionManager.Instance is not { } evolution)
            return;

        evolution.FadeInComplete += OnFadeInComplete;
        evolution.FadeUpdate += FadeUpdate;
    }

    private void FadeUpdate(bool isFadingIn, float fade)
    {
        // Updates of the fade-in are ignored, so the renderers keep their look until it completes.
        if (isFadingIn)
            return;

        foreach (Renderer renderer in affectedRenderers)
        {
            renderer.Enabled = true;
            renderer.Material.Set(_propertyId, normalizedFadeToAlphaCurve.Evaluate(fade));
        }
    }

    private void OnFadeInComplete()
    {
        foreach (Renderer renderer in affectedRenderers)
            renderer.Enabled = false;
    }
}
