namespace FourFronts.Game.Model;

/// <summary>The save store's own settings, shipped in Data/Config/DataManager.json.</summary>
public sealed class DataManagerConfig
{
    public TheDataManager.MODE eCURRENT_MODE { get; init; } = TheDataManager.MODE.Release;

    /// <summary>Gold per gem; see <see cref="TheDataManager.iUNIT_OF_GEM_TO_COIN"/>.</summary>
    public int iUNIT_OF_GEM_TO_COIN { get; init; } = TheDataManager.DefaultGoldPerGem;

    /// <summary>Key text of the save file; the "save-key" setting replaces it.</summary>
    public string KEY_FOR_ENCRYPTION { get; init; } = TheEncryptionManager.DEFAULT_KEY_FOR_ENCRYPTION;
}
