namespace FourFronts.Platform.Ads.House;

/// <summary>
/// The secondary network, played by the game itself: its default placement (a card the
/// player closes) and "rewardedVideo" (a video that can be skipped) become ready a while
/// after it starts and again after each show; a show ends finished, skipped or failed.
/// </summary>
public sealed class HouseSecondaryAds(HouseAdStage stage, HouseAdForce force) : ISecondaryAdsClient
{
    public const string Sponsor = "FIELD DISPATCH";

    private bool _started;
    private bool _ready;
    private bool _showing;

    public void Initialize(string gameId)
    {
        if (_started) return;
        _started = true;
        Refill();
    }

    public bool IsReady(string? placement = null) =>
        _ready && !_showing && (placement is null || placement == ISecondaryAdsClient.RewardedVideoPlacement);

    public void Show(string? placement = null, Action<ShowResult>? result = null)
    {
        if (!IsReady(placement))
        {
            result?.Invoke(ShowResult.Failed);
            return;
        }

        if (force.Result is { } forced)
        {
            result?.Invoke(forced);
            return;
        }

        _showing = true;
        _ready = false;
        var isVideo = placement == ISecondaryAdsClient.RewardedVideoPlacement;
        stage.Screen.ShowCard(stage.NextCard(), Sponsor, isVideo, ended =>
        {
            _showing = false;
            Refill();
            result?.Invoke(ended);
        });
    }

    private void Refill()
    {
        switch (force.Ready)
        {
            case true: _ready = true; break;
            case false: _ready = false; break;
            default: stage.Screen.After(HouseAdTimings.SecondaryLoadDelay, () => _ready = true); break;
        }
    }
}
