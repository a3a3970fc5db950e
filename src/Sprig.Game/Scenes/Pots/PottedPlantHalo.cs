namespace Sprig.Game;

/// <summary>The light over a pot that invites the player to plant the seedlings there.</summary>
public sealed class PottedPlantHalo
{
    /// <summary>On the halo's own node, with the clips "idle" and "end".</summary>
    public required ClipPlayer animation;
    public required Renderer haloRenderer;

    public void Show()
    {
        animation.Node.Active = true;
        animation.Queue("idle");
    }

    public void Hide() => animation.CrossFade("end");

    public void Disable() => animation.Node.Active = false;
}
