using FourFronts.Game.Model;
using FourFronts.Platform;
using FourFronts.Platform.Drawing;

namespace FourFronts.Game;

/// <summary>
/// The check the game's content must pass before a run starts: every balance record file
/// readable and within its rules, every sprite index readable. Levels are checked one by
/// one when they are loaded, and refused like a missing one.
/// </summary>
public static class GameContent
{
    /// <summary>What is damaged, one problem a line, each naming its file; empty when all is sound.</summary>
    public static List<string> Problems(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var problems = ConfigRecords.Read(engine).Problems;
        try
        {
            // The first sprite asked for reads every atlas index.
            engine.Assets.TryLoad<Sprite>("Sprites/" + nameof(GameContent));
        }
        catch (InvalidDataException e)
        {
            problems.Add(e.Message);
        }
        return problems;
    }
}
