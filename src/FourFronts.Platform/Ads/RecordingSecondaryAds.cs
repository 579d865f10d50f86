namespace FourFronts.Platform.Ads;

/// <summary>
/// A secondary network for tests: the test says which placements are ready, shows are
/// recorded, and the test ends the open show with a result. Also the engine's default,
/// where nothing is ever ready.
/// </summary>
public sealed class RecordingSecondaryAds : ISecondaryAdsClient
{
    public const string DefaultPlacement = "default";

    private Action<ShowResult>? _pending;

    public string? GameId { get; private set; }

    /// <summary>Placements that are ready; the default placement is <see cref="DefaultPlacement"/>.</summary>
    public HashSet<string> Ready { get; } = new(StringComparer.Ordinal);

    /// <summary>Placements shown, in order.</summary>
    public List<string> Shows { get; } = [];

    public bool IsShowing => _pending is not null;

    public void Initialize(string gameId) => GameId = gameId;

    public bool IsReady(string? placement = null) => Ready.Contains(placement ?? DefaultPlacement);

    public void Show(string? placement = null, Action<ShowResult>? result = null)
    {
        var name = placement ?? DefaultPlacement;
        Shows.Add(name);
        if (!Ready.Contains(name))
        {
            result?.Invoke(ShowResult.Failed);
            return;
        }

        _pending = result ?? (static _ => { });
    }

    /// <summary>Ends the open show with <paramref name="result"/>.</summary>
    public void End(ShowResult result)
    {
        var pending = _pending;
        _pending = null;
        pending?.Invoke(result);
    }
}
