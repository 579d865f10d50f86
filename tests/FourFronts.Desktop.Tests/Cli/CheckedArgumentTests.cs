/*
 * Runs the game through GameProcess and judges it by exit code, output and files left behind. The
 * theory feeds it the rows of Refused, with {data} replaced by a real folder; the key test
 * compares two runs that differ in how the key arrives. Both write only under a temporary folder,
 * which Dispose deletes.
 */
namespace FourFronts.Desktop.Tests.Cli;

/// <summary>
/// Paths, the development clock and the save key on the command line: a value the run cannot
/// use ends it with exit 2 and the reason, before anything is opened or written.
/// </summary>
public sealed class CheckedArgumentTests : IDisposable
{
    /// <summary>
    /// xunit builds a new instance for each test case, so every row gets its own empty folder.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("fourfronts-args-").FullName;

    private string In(string name) => Path.Combine(_folder, name);

    /// <summary>
    /// The rows are static and can't know an instance's folder, so they carry {data}, which the
    /// test expands in both the arguments and the expected reason.
    /// </summary>
    public static TheoryData<string, string[]> Refused() => new()
    {
        { "--now takes a date from the years 2000 to 2199", ["screenshot", "{data}/a.png", "--now", "9999-12-31T23:59:59Z"] },
        { "--now takes a date from the years 2000 to 2199", ["screenshot", "{data}/a.png", "--now=0001-01-01"] },
        { "--data-dir needs a path", ["--data-dir", ""] },
        { "--data-dir needs a path", ["report", "--data-dir=  "] },
        { "is a regular file, not a folder", ["report", "--data-dir", "{data}/file"] },
        { "screenshot needs a path", ["screenshot", ""] },
        { "cannot be written: it is a folder", ["screenshot", "{data}"] },
        { "cannot be written: the file {data}/file stands where a folder should be", ["screenshot", "{data}/file/a.png"] },
        { "--progress needs a path", ["screenshot", "{data}/a.png", "--progress", ""] },
        { "--save-key-file {data}/none cannot be read: it is not there", ["screenshot", "{data}/a.png", "--save-key-file", "{data}/none"] },
        { "holds no key on its first line", ["screenshot", "{data}/a.png", "--save-key-file", "{data}/file"] },
        { "--record needs a path", ["simulate", "--record", "", "--data-dir", "{data}/d"] },
        { "replay needs a path", ["replay", "", "--data-dir", "{data}/d"] },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_value_the_run_cannot_use_is_refused_with_exit_2_and_the_reason(string reason, string[] args)
    {
        // A lone line break serves two kinds of row: a regular file where a folder is needed, and
        // a key file whose first line is empty. {data}/none is never created.
        File.WriteAllText(In("file"), "\n");
        var expanded = args.Select(a => a.Replace("{data}", _folder, StringComparison.Ordinal)).ToArray();

        var run = GameProcess.Run(expanded);

        Assert.Equal(2, run.ExitCode);
        Assert.Contains(reason.Replace("{data}", _folder, StringComparison.Ordinal), run.Errors, StringComparison.Ordinal);
        Assert.DoesNotContain("crash", run.All, StringComparison.OrdinalIgnoreCase);
        Assert.False(File.Exists(In("a.png")));
    }

    [Fact]
    public void A_key_from_a_file_is_used_and_one_on_the_command_line_works_but_warns()
    {
        const string Key = "abcdefghijklmnop12345678";
        File.WriteAllText(In("key"), "\uFEFF" + Key + "\n");
        var fromFile = In("from-file");
        var fromLine = In("from-line");

        var quiet = GameProcess.Run("screenshot", In("a.png"), "--frames", "1", "--data-dir", fromFile, "--save-key-file", In("key"), "--scene", "Menu");
        var loud = GameProcess.Run("screenshot", In("b.png"), "--frames", "1", "--data-dir", fromLine, "--save-key", Key, "--scene", "Menu");

        Assert.DoesNotContain("--save-key puts the save key where every user", quiet.Errors, StringComparison.Ordinal);
        Assert.Contains("--save-key puts the save key where every user", loud.Errors, StringComparison.Ordinal);
        // Neither run may echo the key, not even in the warning about it.
        Assert.DoesNotContain(Key, quiet.All + loud.All, StringComparison.Ordinal);
        // The codes are compared with each other, not with zero: the key's route must not change
        // the outcome.
        Assert.Equal(quiet.ExitCode, loud.ExitCode);
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
