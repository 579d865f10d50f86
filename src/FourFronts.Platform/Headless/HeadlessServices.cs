using FourFronts.Platform.Audio;

namespace FourFronts.Platform.Headless;

/// <summary>
/// The services of a run without a window, a sound device or a player: the given content
/// and data folders, a <see cref="FixedClock"/>, a <see cref="ListLog"/>, a
/// <see cref="NullOsServices"/> and silent audio. Change any of them with <c>with</c>:
/// <c>HeadlessServices.Create(content, data, seed: 7) with { Log = fileLog }</c>.
/// </summary>
public static class HeadlessServices
{
    public static EngineServices Create(string contentRoot, string dataFolder, int seed = 0) => new()
    {
        ContentRoot = contentRoot,
        DataFolder = dataFolder,
        Clock = new FixedClock(),
        Log = new ListLog(),
        Os = new NullOsServices(),
        Audio = new NullAudioBackend(),
        Seed = seed,
    };
}
