namespace Sprig.Game;

/// <summary>Hides its node in all but some editions.</summary>
public sealed class AppContentSelectorGODisabler : Component
{
    public required AppContentSelectorEnum contentWhenEnabled;

    protected override void OnCreated()
    {
        if (!contentWhenEnabled.HasFlag(AppContentSelector.GetAppContentType()))
            Node.Active = false;
    }
}
