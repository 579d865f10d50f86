using System.Text.Json;
using FourFronts.Game.Level.Asset;
using FourFronts.Game.Model;
using FourFronts.Game.Services.Ads;
using FourFronts.Platform;
using FourFronts.Platform.Ads.House;
using FourFronts.Platform.Assets;

namespace FourFronts.Game.Tests.Content;

/// <summary>
/// Every JSON file the game ships is read through its generated contract with the
/// serializer's reflection switched off (as the game runs): a reader that fell back to
/// reflection would throw here instead of emitting code on a player's machine.
/// </summary>
public sealed class JsonContractTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("fourfronts-json-").FullName;
    private readonly Engine _engine;

    public JsonContractTests() => _engine = new Engine(HeadlessServices.Create(ContentFolder.Root, _data));

    public void Dispose()
    {
        _engine.Dispose();
        Directory.Delete(_data, recursive: true);
    }

    [Fact]
    public void Every_shipped_json_file_reads_through_its_contract_with_reflection_off()
    {
        Assert.False(JsonSerializer.IsReflectionEnabledByDefault, "the tests must run as the game does, without reflection in the serializer");
        var read = new List<string>();

        var config = ConfigRecords.Read(_engine);
        Assert.Empty(config.Problems);
        Assert.NotNull(ConfigRecords.Read<AdsConfig>(_engine, ConfigRecords.Ads));
        read.AddRange([ConfigRecords.DataManager, ConfigRecords.Towers, ConfigRecords.Enemies, ConfigRecords.Support, ConfigRecords.Shop, ConfigRecords.InfoGame, ConfigRecords.Ads]);

        const string cards = "Data/Config/HouseAds";
        Assert.Equal("THE SECOND FRONT", new HouseAdStage(cards).NextCard().title);
        read.Add(cards);

        foreach (var file in ContentFiles("Data/Levels"))
        {
            var text = File.ReadAllText(Path.Combine(ContentFolder.Root, file + ".json"));
            Assert.Equal(LevelAsset.Parse(text).ToJson(), LevelAsset.Parse(LevelAsset.Parse(text).ToJson()).ToJson());
            read.Add(file);
        }

        foreach (var file in ContentFiles("Sprites"))
        {
            var text = File.ReadAllText(Path.Combine(ContentFolder.Root, file + ".json"));
            Assert.Equal(text.ReplaceLineEndings("\n"), AtlasIndex.Parse(text).ToJson());
            read.Add(file);
        }

        Assert.Equal(ContentFiles(""), read.Order(StringComparer.Ordinal));
    }

    /// <summary>The content-relative names, without extension, of the .json files below a folder.</summary>
    private static List<string> ContentFiles(string folder) =>
        [.. Directory.EnumerateFiles(Path.Combine(ContentFolder.Root, folder), "*.json", SearchOption.AllDirectories)
            .Select(f => Path.ChangeExtension(Path.GetRelativePath(ContentFolder.Root, f), null).Replace('\\', '/'))
            .Order(StringComparer.Ordinal)];
}
