using FourFronts.Platform;
using FourFronts.Platform.Storage;

namespace FourFronts.Desktop.Rendering;

/// <summary>
/// The atlas pages the first frame showed last time, decoded on worker threads from the very
/// start of the program, while the window, its device and the first scene are being made:
/// the first frame then only uploads them. The list is kept in the data folder after each
/// first frame; a name in it that is not a page of the content is ignored.
/// </summary>
internal sealed class PagePrefetch
{
    public const string FileName = "first-pages.txt";

    private readonly Dictionary<string, Task<DecodedPage?>> _pending = new(StringComparer.Ordinal);

    private PagePrefetch()
    {
    }

    /// <summary>A list of a few dozen page names; anything larger is not ours.</summary>
    public const long MaxListBytes = 64 * 1024;

    /// <param name="services">The run's content folder, data folder, clock and log.</param>
    /// <param name="gap">Rows between the art and the white block of each page.</param>
    /// <param name="whiteBlock">Side of the white block.</param>
    public static PagePrefetch Start(EngineServices services, int gap, int whiteBlock)
    {
        ArgumentNullException.ThrowIfNull(services);
        var prefetch = new PagePrefetch();
        var contentRoot = services.ContentRoot;
        // The list is a cache: whatever is wrong with it is set aside and the next first frame writes a new one.
        var load = DataFolderFile.Of(services, FileName, MaxListBytes, "PREFETCH").Load();
        if (load.Outcome != LoadOutcome.Read) return prefetch;
        var pages = System.Text.Encoding.UTF8.GetString(load.Bytes).TrimStart('\uFEFF').Split('\n', StringSplitOptions.TrimEntries);

        var root = Path.GetFullPath(contentRoot) + Path.DirectorySeparatorChar;
        foreach (var page in pages)
        {
            // only pages of the content: a relative .png path that stays inside the content folder
            if (page.Length == 0 || Path.IsPathRooted(page) || !page.EndsWith(".png", StringComparison.Ordinal)) continue;
            var file = Path.GetFullPath(Path.Combine(root, page));
            if (!file.StartsWith(root, StringComparison.Ordinal) || !File.Exists(file) || prefetch._pending.ContainsKey(page)) continue;
            prefetch._pending[page] = Task.Run(() => Decode(file, gap, whiteBlock));
        }

        return prefetch;
    }

    /// <summary>The page decoded ahead, waiting for it if need be; null when it was not asked for ahead or could not be read.</summary>
    public bool TryTake(string texturePath, out DecodedPage? page)
    {
        page = null;
        if (!_pending.Remove(texturePath, out var task)) return false;
        page = task.GetAwaiter().GetResult();
        return page is not null;
    }

    /// <summary>Lets go of pages decoded ahead that the first frame did not need (another level's ground).</summary>
    public void Drop() => _pending.Clear();

    /// <summary>Keeps the pages a first frame showed, for the next start.</summary>
    public static void Remember(string dataFolder, IEnumerable<string> pages) =>
        AtomicFile.WriteAllText(Path.Combine(dataFolder, FileName), string.Join('\n', pages) + "\n");

    private static DecodedPage? Decode(string file, int gap, int whiteBlock)
    {
        try
        {
            return DecodedPage.From(File.ReadAllBytes(file), gap, whiteBlock);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // read again, and reported, when the frame asks for it
            return null;
        }
    }
}
