#pragma warning disable RS0030 // the content folder's files are read once here, to name the content a journal was played with

using System.Security.Cryptography;
using System.Text;

namespace FourFronts.Game.Journal;

/// <summary>
/// A short name for the content that decides a battle: the files under the content's Data
/// folder (levels and balance records), by path and bytes. Two games with the same
/// fingerprint play a journal the same way; pictures, sounds, notes and the ad and link
/// settings are left out.
/// </summary>
public static class ContentFingerprint
{
    private static readonly Dictionary<string, string> Known = new(StringComparer.Ordinal);

    private static readonly HashSet<string> NotForBattle = new(StringComparer.Ordinal) { "Config/Ads.json", "Config/HouseAds.json", "Config/InfoGame.json" };

    public static string Of(string contentRoot)
    {
        ArgumentNullException.ThrowIfNull(contentRoot);
        var root = Path.GetFullPath(contentRoot);
        lock (Known)
        {
            if (Known.TryGetValue(root, out var known)) return known;
            var data = Path.Combine(root, "Data");
            using var sha = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
            if (Directory.Exists(data))
            {
                var files = Directory.GetFiles(data, "*", SearchOption.AllDirectories)
                    .Select(f => Path.GetRelativePath(data, f).Replace('\\', '/'))
                    .Where(static f => !f.EndsWith(".md", StringComparison.Ordinal) && !NotForBattle.Contains(f))
                    .Order(StringComparer.Ordinal);
                foreach (var file in files)
                {
                    sha.AppendData(Encoding.UTF8.GetBytes(file + "\n"));
                    sha.AppendData(File.ReadAllBytes(Path.Combine(data, file)));
                }
            }

            var name = Convert.ToHexStringLower(sha.GetHashAndReset())[..16];
            Known[root] = name;
            return name;
        }
    }
}
