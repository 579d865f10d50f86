using FourFronts.Platform.Ads;
using FourFronts.Platform.Analytics;
using FourFronts.Platform.Audio;
using FourFronts.Platform.Os;

namespace FourFronts.Platform;

/// <summary>
/// Everything an engine needs from outside. The host passes the real ones; tests pass
/// fakes and a temporary data folder.
/// </summary>
public sealed record EngineServices
{
    /// <summary>Folder holding Data/, Sprites/, Sounds/, Music/, Fonts/.</summary>
    public required string ContentRoot { get; init; }

    /// <summary>The private data folder for saves, preferences, logs and analytics.</summary>
    public required string DataFolder { get; init; }

    public required IClock Clock { get; init; }

    public required ILog Log { get; init; }

    public required IOsServices Os { get; init; }

    public IAudioBackend Audio { get; init; } = new NullAudioBackend();

    /// <summary>The primary ad network; by default one that never has an ad.</summary>
    public IPrimaryAdsClient PrimaryAds { get; init; } = new RecordingPrimaryAds();

    /// <summary>The secondary ad network; by default one that is never ready.</summary>
    public ISecondaryAdsClient SecondaryAds { get; init; } = new RecordingSecondaryAds();

    /// <summary>Where analytics events go; by default they stay in memory.</summary>
    public IAnalyticsClient Analytics { get; init; } = new RecordingAnalytics();

    /// <summary>Where the player is told of trouble; without a window, nobody but the log.</summary>
    public IPlayerMessages Messages { get; init; } = LogOnlyMessages.Instance;

    /// <summary>Seed of the engine's random generator; the same seed and inputs replay the same run.</summary>
    public int Seed { get; init; }
}
