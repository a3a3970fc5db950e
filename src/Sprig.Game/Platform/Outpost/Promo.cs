/*
 * Drives the promotion and parents tiles through the controller's bridge to the device. Promo.Load
 * starts a routine that polls the device each frame, first for the tile and then for its page, and
 * reports the outcome by event to the controller, which decides whether to show the tile. Another
 * load needs Clear first. The parents tile has nothing to prepare and depends only on its
 * preference when shown.
 */
namespace Vimo.Outpost;

public enum PromoState
{
    Unknown = 0,
    Loading = 1,
    Complete = 2,
    Error = 3,
}

/// <summary>The promotion tile: has the device make its picture and page ready, then reports.</summary>
public sealed class Promo : Component
{
    public const string PromoPrefsKey = "cross_promotion_enabled";

    public delegate void PromoCallback(Promo promo, string? message);

    public event PromoCallback? OnComplete;
    public event PromoCallback? OnError;

    public string? Error { get; private set; }
    public PromoState State { get; private set; }

    /// <summary>
    /// A preference that was never stored counts as on; only a stored 0 switches the promotion off.
    /// </summary>
    public static bool IsEnabled => Preferences.GetInt(PromoPrefsKey, 1) != 0;

    public static string? ImageUrl => Controller.Instance?.Service.PromoData?.ImageUrl;

    public void Load()
    {
        // Calls made while loading, or after success or failure, do nothing until Clear resets the
        // state.
        if (State == PromoState.Unknown)
            Run(Preloading());
    }

    public void Clear()
    {
        Controller.Instance?.Native.HidePromoTile(true);
        // Stops a running preload before the reset, as it could otherwise go on and report a
        // promotion that has been dropped.
        StopRoutines();
        (Error, State) = (null, PromoState.Unknown);
    }

    public void TurnContentOn(bool animated) => Controller.Instance?.Native.ShowPromoTile();

    public void TurnContentOff(bool animated) => Controller.Instance?.Native.HidePromoTile(animated);

    private IEnumerable<Wait> Preloading()
    {
        State = PromoState.Loading;
        if (Controller.Instance?.Native is { } native)
        {
            while (true)
            {
                // Asked again every frame until the device reports an error or a finished tile;
                // the error is checked first and wins.
                native.PreLoadPromoTile();
                if (!string.IsNullOrEmpty(native.PromoTileError))
                {
                    (State, Error) = (PromoState.Error, native.PromoTileError);
                    break;
                }

                if (native.PromoTileReady)
                    break;
                yield return Wait.NextFrame;
            }

            // A failed tile skips this stage, so its error isn't overwritten.
            while (State != PromoState.Error)
            {
                native.PreLoadPromoWebView();
                if (!string.IsNullOrEmpty(native.PromoWebViewError))
                {
                    (State, Error) = (PromoState.Error, native.PromoWebViewError);
                    break;
                }

                // A device without support for the page counts as done, and the tile can still
                // complete.
                if (native.PromoWebViewReady || !native.PromoWebViewSupported)
                    break;
                yield return Wait.NextFrame;
            }
        }

        if (State == PromoState.Error)
        {
            // The message is null; listeners find the reason in Error, which is set before the
            // event.
            OnError?.Invoke(this, null);
        }
        else
        {
            State = PromoState.Complete;
            OnComplete?.Invoke(this, null);
        }
    }
}

/// <summary>The tile for parents, which the player may switch off in the settings.</summary>
public sealed class Parents : Component
{
    public const string ParentsPrefsKey = "parents_enabled";

    public string? Error { get; private set; }

    public static bool ForParentsEnabled => Preferences.GetInt(ParentsPrefsKey, 1) != 0;

    public static string? ImageUrl => Controller.Instance?.PlatformData.ParentsURL;

    public void TurnContentOn(bool animated)
    {
        // Only showing checks the preference, so a tile that the player has just switched off can
        // still be hidden.
        if (ForParentsEnabled)
            Controller.Instance?.Native.ShowParentsTile(animated);
    }

    public void TurnContentOff(bool animated) => Controller.Instance?.Native.HideParentsTile(animated);

    public void Clear()
    {
        StopRoutines();
        Error = null;
    }

    public void Load()
    {
    }
}
