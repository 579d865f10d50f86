namespace FourFronts.Platform.Ads;

/// <summary>How a show of the secondary network ended.</summary>
public enum ShowResult
{
    Finished,
    Skipped,
    Failed,
}
