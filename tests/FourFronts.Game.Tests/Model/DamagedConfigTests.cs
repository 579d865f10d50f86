/*
 * Copies the shipped JSON into a temporary content folder, spoils one file there, and checks what
 * GameContent.Problems reports. Damage edits the copy, and Problems then starts a fixture on that
 * folder, so the edit has to come first. One further test goes on to load a save, to show that a
 * damaged tower file does not cost the player any progress.
 */
using System.Text;
using FourFronts.Game.Model;

namespace FourFronts.Game.Tests.Model;

/// <summary>Balance files damaged on disk: refused by name, and never at the cost of the player's save.</summary>
public sealed class DamagedConfigTests : IDisposable
{
    /// <summary>
    /// Unique to each test, since xUnit builds the class anew each time; damage done by one test
    /// cannot reach another or the shipped files.
    /// </summary>
    private readonly string _content = Directory.CreateTempSubdirectory("fourfronts-content-").FullName;

    public DamagedConfigTests()
    {
        foreach (var folder in new[] { "Data/Config", "Sprites" })
        {
            Directory.CreateDirectory(Path.Combine(_content, folder));
            // Takes only the JSON files directly in each folder; images and subfolders are not
            // copied.
            foreach (var file in Directory.GetFiles(Path.Combine(ContentFolder.Root, folder), "*.json"))
                File.Copy(file, Path.Combine(_content, folder, Path.GetFileName(file)));
        }
    }

    public void Dispose() => Directory.Delete(_content, recursive: true);

    private void Damage(string file, Func<string, string> change)
    {
        var path = Path.Combine(_content, file);
        File.WriteAllText(path, change(File.ReadAllText(path)));
    }

    private List<string> Problems()
    {
        // The fixture is disposed of on return, after the problem list has been built.
        using var game = new SaveStoreFixture(contentRoot: _content);
        return GameContent.Problems(game.Engine);
    }

    /// <summary>
    /// The baseline for the tests below: if undamaged content reported a problem, a match there
    /// would prove little.
    /// </summary>
    [Fact]
    public void The_shipped_content_has_no_problem()
    {
        using var game = new SaveStoreFixture();
        Assert.Empty(GameContent.Problems(game.Engine));
    }

    /// <summary>
    /// Each row gives the file, the text to find, its replacement and a fragment of the expected
    /// message. Only the first match is replaced, so "[ null," puts a null ahead of the first
    /// tower, reported as entry 1 because the count starts at one. Removing the first brace makes
    /// the sprite file invalid JSON.
    /// </summary>
    public static TheoryData<string, string, string, string> Damages() => new()
    {
        { "Data/Config/Towers.json", "[", "[ null,", "Towers.json entry 1 is empty" },
        { "Data/Config/Towers.json", "\"iPriceCoin_ToBuild\": 35", "\"iPriceCoin_ToBuild\": 0", "costs 0 gold" },
        { "Data/Config/Enemies.json", "\"fSpeedMove\": 0.62", "\"fSpeedMove\": 0", "moves at 0" },
        { "Data/Config/Enemies.json", "\"fSpeedMove\": 0.62", "\"fSpeedMove\": -3", "moves at -3" },
        { "Data/Config/Enemies.json", "[", "[ oops", "Enemies.json cannot be read" },
        { "Data/Config/Support.json", "\"fFactorSupperCoin\": 2", "\"fFactorSupperCoin\": 0", "fFactorSupperCoin" },
        { "Sprites/Ui.json", "{", "", "Sprites/Ui.json" },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_balance_or_sprite_file_is_a_problem_that_names_it(string file, string find, string replace, string expected)
    {
        Damage(file, text => ReplaceFirst(text, find, replace));

        var problems = Problems();

        Assert.Contains(problems, p => p.Contains(expected, StringComparison.Ordinal));
    }

    [Fact]
    public void A_missing_tower_file_is_a_problem_and_not_an_empty_build_menu()
    {
        File.Delete(Path.Combine(_content, "Data/Config/Towers.json"));

        Assert.Contains(Problems(), p => p.Contains("Data/Config/Towers.json cannot be read", StringComparison.Ordinal));
    }

    [Fact]
    public void Nulls_in_the_tower_file_still_let_the_save_load_so_progress_is_not_reset()
    {
        Damage("Data/Config/Towers.json", text => ReplaceFirst(text, "[", "[ null,"));
        using var game = new SaveStoreFixture(contentRoot: _content);
        // Written in the encrypted form the game saves, and before CreateStore, which reads it.
        // ASCII is enough because the text is Base64.
        File.WriteAllText(game.SavePath, TheEncryptionManager.EncryptData("<ThePlayerData><iPlayerGem>321</iPlayerGem></ThePlayerData>"), Encoding.ASCII);

        var store = game.CreateStore();

        Assert.Equal(321, TheDataManager.THE_PLAYER_DATA.iPlayerGem);
        // The null is dropped from the list the game uses but still reported as a problem.
        Assert.DoesNotContain(null, store.LIST_CONFIG_SOLDIER_DATA);
        Assert.NotEmpty(store.ContentProblems);
    }

    private static string ReplaceFirst(string text, string find, string replace)
    {
        var at = text.IndexOf(find, StringComparison.Ordinal);
        // Fails at once if the shipped file no longer holds the text; otherwise the test would go
        // on with an undamaged file.
        Assert.True(at >= 0, $"'{find}' is not in the file");
        return string.Concat(text.AsSpan(0, at), replace, text.AsSpan(at + find.Length));
    }
}
