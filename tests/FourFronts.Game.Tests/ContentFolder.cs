namespace FourFronts.Game.Tests;

/// <summary>The game's content folder as the tests see it: copied next to the test assembly, else the checkout's.</summary>
public static class ContentFolder
{
    public static string Root
    {
        get
        {
            var copied = Path.Combine(AppContext.BaseDirectory, "content");
            return Directory.Exists(copied) ? copied : RepositoryFolder.Content(typeof(ContentFolder).Assembly);
        }
    }
}
