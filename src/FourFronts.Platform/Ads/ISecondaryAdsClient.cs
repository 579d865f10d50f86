namespace FourFronts.Platform.Ads;

/// <summary>
/// The secondary ad network's client: placements that are ready or not, and a show that
/// ends with a <see cref="ShowResult"/>. A null placement is the network's default one.
/// </summary>
public interface ISecondaryAdsClient
{
    /// <summary>The placement of rewarded videos.</summary>
    public const string RewardedVideoPlacement = "rewardedVideo";

    void Initialize(string gameId);

    bool IsReady(string? placement = null);

    /// <summary>Shows a placement; <paramref name="result"/> runs once when it is over (failed at once when it cannot show).</summary>
    void Show(string? placement = null, Action<ShowResult>? result = null);
}
