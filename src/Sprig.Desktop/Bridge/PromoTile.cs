using Vimo.Outpost;

namespace Sprig.Desktop.Bridge;

/// <summary>
/// The promotion button's picture, fetched away from the main thread when the game asks for it ahead, and the button shown
/// only once it has its picture. A picture that cannot be had is reported once and leaves the button hidden.
/// </summary>
internal sealed class PromoTile
{
    // Boxed once, since the game asks every frame until the picture is there.
    private static readonly object Ready = true;
    private static readonly object Coming = false;

    private string? _address;
    private CancellationTokenSource? _cancel;
    private Task<PromoPicture.Result>? _picture;
    private string? _failure;
    private bool _isWanted;

    /// <summary>Starts fetching the picture at an address, and tells whether it is ready: true, false while it comes, or the failure.</summary>
    public object Preload(string address)
    {
        Fetch(address);
        if (_picture is not { IsCompleted: true } loaded)
            return Coming;

        if (_failure == null && Failure(loaded) is { } failure)
        {
            _failure = failure;
            Log.Warning(failure);
        }

        return _failure ?? Ready;
    }

    /// <summary>Shows the button once its picture is there, or hides it. A picture that failed is fetched anew the next time.</summary>
    public void Toggle(bool shown, string address, TileBar tiles)
    {
        _isWanted = shown;
        if (shown)
        {
            Fetch(address);
            return;
        }

        tiles.Toggle(TileBar.Kind.Promo, false);
        if (_failure != null)
            Forget();
    }

    public void TakeInput(TileBar tiles)
    {
        if (!_isWanted || _picture is not { IsCompletedSuccessfully: true } loaded || loaded.Result.Icon is not { } icon)
            return;

        _isWanted = false;
        tiles[TileBar.Kind.Promo].Icon = icon;
        tiles.Toggle(TileBar.Kind.Promo, true);
    }

    private void Fetch(string address)
    {
        if (address == _address && _picture != null)
            return;

        Forget();
        _address = address;
        _cancel = new CancellationTokenSource();
        CancellationToken cancel = _cancel.Token;
        _picture = Task.Run(() => PromoPicture.Load(address, Service.StreamingAssetsPath, cancel), cancel);
    }

    private void Forget()
    {
        _cancel?.Cancel();
        (_address, _cancel, _picture, _failure) = (null, null, null, null);
    }

    private static string? Failure(Task<PromoPicture.Result> loaded) => loaded.IsCompletedSuccessfully
        ? loaded.Result.Failure ?? (loaded.Result.Icon == null ? "The promotion picture was not fetched" : null)
        : "The promotion picture could not be fetched: " + loaded.Exception?.GetBaseException().Message;
}
