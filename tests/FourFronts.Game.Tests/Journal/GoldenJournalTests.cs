using FourFronts.Game.Journal;

namespace FourFronts.Game.Tests.Journal;

/// <summary>
/// The golden journals: bots' runs across the four worlds and the three difficulties, kept
/// with the tests and replayed step by step. A rule or content change that changes how one
/// of these levels plays fails here, naming the first step that differs. Re-recording them
/// (Golden/record.sh) is a deliberate change, committed with the change that needs it.
/// </summary>
public sealed class GoldenJournalTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("fourfronts-golden-");

    public void Dispose() => _folder.Delete(recursive: true);

    public static string GoldenFolder =>
        Path.Combine(RepositoryFolder.Root(typeof(GoldenJournalTests).Assembly), "tests", "FourFronts.Game.Tests", "Journal", "Golden");

    public static TheoryData<string> Journals()
    {
        var names = new TheoryData<string>();
        foreach (var file in Directory.GetFiles(GoldenFolder, "*.journal").Order(StringComparer.Ordinal)) names.Add(Path.GetFileName(file));
        return names;
    }

    [Fact]
    public void There_is_a_golden_journal_for_every_world_and_every_difficulty()
    {
        var headers = Directory.GetFiles(GoldenFolder, "*.journal")
            .Select(static f => JournalReader.Read(File.ReadAllBytes(f), null, allowCutTail: false).Journal!.Header).ToArray();
        Assert.Equal(4, headers.Select(static h => h.World).Distinct().Count());
        Assert.Equal(3, headers.Select(static h => h.Difficulty).Distinct().Count());
    }

    [Theory]
    [MemberData(nameof(Journals))]
    public void A_golden_journal_replays_with_every_hash_and_its_result(string name)
    {
        var read = JournalReader.Read(File.ReadAllBytes(Path.Combine(GoldenFolder, name)), contentHash: null, allowCutTail: false);
        Assert.True(read.Usable, $"{name}: {read.Message}");
        var journal = read.Journal!;
        Assert.True(journal.Ended, $"{name} has no result");

        var check = JournalCheck.Run(HeadlessServices.Create(ContentFolder.Root, _folder.FullName), journal);
        Assert.True(check.ExitCode == CheckOutcome.Same,
            $"{name}: {check.Message}. If the change is meant to change how this level plays, re-record with Golden/record.sh and say why in the commit.");
        Assert.True(journal.Header.ContentHash == ContentFingerprint.Of(ContentFolder.Root),
            $"{name} was recorded with other levels or balance; it still plays the same, but `replay --check` refuses it: re-record with Golden/record.sh.");
    }
}
