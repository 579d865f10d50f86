namespace FourFronts.ContentGen;

internal static class SoundStep
{
    public static void Run(string content) => Console.WriteLine($"sounds: {content} (not yet)");
}
