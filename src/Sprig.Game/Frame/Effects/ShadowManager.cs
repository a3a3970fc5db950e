namespace Sprig.Game;

/// <summary>Draws a blob shadow under each object that asks for one.</summary>
public sealed partial class ShadowManager : SingleBehaviour<ShadowManager>
{
    /// <summary>One shadow: a node whose mesh renderer holds a closed, centred mesh and no material.</summary>
    public required Template shadowPrefab;

    public required Material shadowMaterial;

    private readonly List<Shadow> _activeShadows = [];
    private readonly List<Shadow> _shadowPool = [];

    /// <summary>Shadows follow only once everything else has moved.</summary>
    protected override int CallOrder => 100;

    /// <summary>Hangs a shadow of the given size below an object. Gives none in a scene without shadows.</summary>
    public static Shadow? DoShadowFor(Node go, Vector3 bounds) => Instance?.Take(go, bounds);

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Camera.AnyPostRender += Draw;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        Camera.AnyPostRender -= Draw;
    }

    protected override void OnLateFrame()
    {
        for (var i = _activeShadows.Count - 1; i >= 0; i--)
        {
            var shadow = _activeShadows[i];
            if (shadow.Follow())
                continue;

            _activeShadows.RemoveAt(i);
            _shadowPool.Add(shadow);
        }
    }

    private Shadow Take(Node target, Vector3 bounds)
    {
        var shadow = _shadowPool.Count > 0 ? _shadowPool[^1] : new Shadow(this);
        _shadowPool.Remove(shadow);
        shadow.Setup(target, bounds);
        _activeShadows.Add(shadow);
        return shadow;
    }

    private void Draw(DrawList list)
    {
        if (list.Camera != Camera.Main)
            return;

        for (var i = _activeShadows.Count - 1; i >= 0; i--)
            _activeShadows[i].Draw(list);
    }
}
