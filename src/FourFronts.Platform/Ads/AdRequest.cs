namespace FourFronts.Platform.Ads;

/// <summary>One load request to the primary network, built fresh for every load.</summary>
public sealed class AdRequest
{
    private readonly List<string> _testDevices = [];

    /// <summary>Devices that get test fills instead of real ones.</summary>
    public IReadOnlyList<string> TestDevices => _testDevices;

    public AdRequest AddTestDevice(string deviceId)
    {
        if (!string.IsNullOrEmpty(deviceId)) _testDevices.Add(deviceId);
        return this;
    }
}
