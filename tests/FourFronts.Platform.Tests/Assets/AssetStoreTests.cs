/*
 * Writes small content files into a temporary folder, opens an engine or a bare AssetStore on it
 * and checks what loading by path returns or throws. Files are written before the store is opened,
 * and paths leave out the extension. The tests cover sprites from atlas indexes, sound clips, JSON
 * records, game loaders, refused paths and folder listings. The record types and the generated
 * JSON context at the end serve the JSON tests.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using FourFronts.Platform.Assets;
using FourFronts.Platform.Audio;
using FourFronts.Platform.Drawing;
using FourFronts.Platform.Scene;
using FourFronts.Platform.Tests.TestSupport;

namespace FourFronts.Platform.Tests.Assets;

public sealed class AssetStoreTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance for each case, each InlineData row included, so no
    /// case sees another's files.
    /// </summary>
    private readonly string _root = Directory.CreateTempSubdirectory("fourfronts-content-").FullName;

    /// <summary>
    /// Runs after the test method has ended and its engine has been disposed; recursive because
    /// Write makes subfolders.
    /// </summary>
    public void Dispose() => Directory.Delete(_root, recursive: true);

    [Fact]
    public void Sprites_come_from_every_atlas_index_by_name_and_a_missing_one_is_named_in_the_error()
    {
        Write("Sprites/Towers.json", """
            { "texture": "Towers.png", "pixelsPerUnit": 128,
              "sprites": [ { "name": "Tower_Body", "x": 4, "y": 8, "w": 64, "h": 32, "pivotX": 0.5, "pivotY": 0.25, "border": [1, 2, 3, 4] } ] }
            """);
        Write("Sprites/Ui.json", """{ "texture": "Ui.png", "sprites": [ { "name": "Button", "x": 0, "y": 0, "w": 10, "h": 10 } ] }""");
        using var engine = TestEngine.Create(contentRoot: _root);

        // This load goes through the static entry and the one below through the engine.
        // Assert.Same then shows that both give the one cached sprite.
        var body = Platform.Assets.Assets.Load<Sprite>("Sprites/Tower_Body");
        // The texture name is taken relative to the index's folder, hence Sprites/Towers.png. The
        // world width is 64 pixels / 128 per unit = 0.5.
        Assert.Equal(("Sprites/Towers.png", 4, 8, 64, 32, 0.25f, 0.5f), (body.Texture, body.X, body.Y, body.Width, body.Height, body.PivotY, body.WorldWidth));
        Assert.Equal(new SpriteBorder(1, 2, 3, 4), body.Border);
        Assert.Same(body, engine.Assets.Load<Sprite>("Sprites/Tower_Body"));
        // Ui.json gives no pixelsPerUnit, so this is the default.
        Assert.Equal(100f, engine.Assets.Load<Sprite>("Sprites/Button").PixelsPerUnit);

        var error = Assert.Throws<AssetNotFoundException>(() => engine.Assets.Load<Sprite>("Sprites/Tower_Head"));
        Assert.Contains("Sprites/Tower_Head", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Two_atlases_with_the_same_sprite_name_are_refused()
    {
        Write("Sprites/A.json", """{ "texture": "A.png", "sprites": [ { "name": "Star", "x": 0, "y": 0, "w": 1, "h": 1 } ] }""");
        Write("Sprites/B.json", """{ "texture": "B.png", "sprites": [ { "name": "Star", "x": 0, "y": 0, "w": 1, "h": 1 } ] }""");
        using var engine = TestEngine.Create(contentRoot: _root);

        // Each index is valid alone; the shared name is what fails, and the message has to name
        // both files for the author to find them.
        var error = Assert.Throws<InvalidDataException>(() => engine.Assets.Load<Sprite>("Sprites/Star"));
        Assert.Contains("A.json", error.Message, StringComparison.Ordinal);
        Assert.Contains("B.json", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_clip_exists_when_its_wav_or_ogg_is_there()
    {
        // The files hold four characters and no playable sound, so these loads pass only as long
        // as they do not decode the audio.
        Write("Sounds/ClickNext.wav", "RIFF");
        Write("Music/World_1.ogg", "OggS");
        using var engine = TestEngine.Create(contentRoot: _root);

        Assert.Equal("Sounds/ClickNext", engine.Assets.Load<AudioClip>("Sounds/ClickNext").Path);
        Assert.Equal("World_1", engine.Assets.Load<AudioClip>("Music/World_1").Name);
        Assert.Null(engine.Assets.TryLoad<AudioClip>("Sounds/ClickBack"));
    }

    [Fact]
    public void Records_are_read_with_their_public_fields_and_game_loaders_are_cached_by_path()
    {
        // The trailing comma and the comment are both refused by the serializer's defaults, so the
        // read depends on the options JsonOptionsFor makes.
        Write("Data/Config/Towers.json", """{ "strName": "Spiner", "iPrice": 70, /* authored */ }""");
        using var engine = TestEngine.Create(contentRoot: _root);
        var builds = 0;
        // No level file is written: the loader alone makes the prefab from the path, and the
        // counter shows that the second load does not call it.
        engine.Assets.RegisterLoader(path => { builds++; return new Prefab(path, _ => { }); });

        var record = engine.Assets.LoadJson("Data/Config/Towers", AssetStore.JsonContract<TowerRecord>(AssetStore.JsonOptionsFor(RecordJsonContext.Default)));
        var first = engine.Assets.Load<Prefab>("Data/Levels/World_2/Level_7");
        var second = engine.Assets.Load<Prefab>("Data/Levels/World_2/Level_7");

        Assert.Equal(("Spiner", 70), (record.strName, record.iPrice));
        Assert.Same(first, second);
        Assert.Equal(1, builds);
        Assert.Throws<AssetNotFoundException>(() => engine.Assets.LoadText("Data/Config/Nothing"));
    }

    [Theory]
    [InlineData("../secret")]
    [InlineData("Data/../../secret")]
    [InlineData("/etc/passwd")]
    [InlineData("Data//Levels")]
    [InlineData("C:\\Data")]
    public void Paths_that_could_leave_the_content_folder_are_refused(string path)
    {
        using var engine = TestEngine.Create(contentRoot: _root);
        // Assert.Throws wants this exact type, so a path refused for its form is told apart from
        // one that is merely not found.
        Assert.Throws<ArgumentException>(() => engine.Assets.LoadText(path));
    }

    [Fact]
    public void A_folder_lists_the_names_of_its_files_with_the_asked_extensions_in_name_order()
    {
        // notes.md has to drop out for its extension and Deep/c.ogg for lying in a subfolder.
        foreach (var file in new[] { "Music/b.ogg", "Music/A.wav", "Music/a.ogg", "Music/notes.md", "Music/Deep/c.ogg" }) Write(file, "x");
        var store = new AssetStore(_root);

        // Names compare by character code, capitals first: A (65), a (97), b (98).
        Assert.Equal(["A", "a", "b"], store.NamesIn("Music", ".ogg", ".wav"));
        // A folder that does not exist gives an empty list, not an exception.
        Assert.Empty(store.NamesIn("Sounds", ".wav"));
    }

    private void Write(string relative, string text)
    {
        var file = Path.Combine(_root, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
    }

    [Fact]
    public void A_record_type_without_a_generated_contract_is_refused_instead_of_read_by_reflection()
    {
        // The refusals below mean something only while reflection is switched off for this test
        // project.
        Assert.False(JsonSerializer.IsReflectionEnabledByDefault);
        var options = AssetStore.JsonOptionsFor(RecordJsonContext.Default);

        // The options know only the types listed on RecordJsonContext, and Uncontracted is not
        // among them.
        Assert.Throws<NotSupportedException>(() => AssetStore.JsonContract<Uncontracted>(options));
#pragma warning disable IL3050 // the reflection path is what this test proves closed
        // Even a type with a generated contract fails here, because the call passes neither the
        // contract nor options that lead to it.
        Assert.Throws<InvalidOperationException>(() => JsonSerializer.Deserialize<TowerRecord>("{}"));
#pragma warning restore IL3050
    }

    /// <summary>
    /// Holds public fields and no properties, so it is read only because the context sets
    /// IncludeFields.
    /// </summary>
    public sealed class TowerRecord
    {
        public string strName = "";
        public int iPrice;
    }

    /// <summary>
    /// Has to stay out of RecordJsonContext; listing it there would make its refusal test fail.
    /// </summary>
    public sealed class Uncontracted
    {
        public int value;
    }
}

[JsonSourceGenerationOptions(IncludeFields = true)]
[JsonSerializable(typeof(AssetStoreTests.TowerRecord))]
internal sealed partial class RecordJsonContext : JsonSerializerContext;
