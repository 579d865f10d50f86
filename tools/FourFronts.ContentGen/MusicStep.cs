namespace FourFronts.ContentGen;

internal static class MusicStep
{
    public static void Run(string content) => Console.WriteLine($"music: {content} (not yet)");
}
