using System.Globalization;
using System.Text;
using static FourFronts.Game.Model.TheEnumManager;

namespace FourFronts.Game.Gameplay.Commands;

/// <summary>The decisions a player takes in a level; a journal line names one by its word.</summary>
public enum CommandVerb
{
    /// <summary>The start / halt button.</summary>
    Start,

    /// <summary>Normal speed or fast-forward (<see cref="PlayerCommand.Value"/> 1 or 2).</summary>
    Speed,

    /// <summary>The pause button: the pause screen opens and time stands still.</summary>
    Pause,

    /// <summary>A tower of a kind on a build spot, for gold or (<see cref="PlayerCommand.WithGems"/>) gems.</summary>
    Build,

    /// <summary>One level more for the tower on a spot, for gold or gems.</summary>
    Upgrade,

    /// <summary>The tower on a spot sold back for gold.</summary>
    Sell,

    /// <summary>A sale taken back: the same tower on the same spot, the refund returned.</summary>
    Undo,

    /// <summary>One support item spent.</summary>
    Skill,

    /// <summary>A lost level revived, paid with gems or a watched video.</summary>
    Revive,
}

/// <summary>
/// One player decision, as the game takes it and a journal keeps it: what, where (a build
/// spot's number in the level, <see cref="BuildSpots"/>) and with what. Never a pointer
/// position: a layout change moves the buttons, not the decisions.
/// </summary>
public readonly record struct PlayerCommand(CommandVerb Verb, int Spot = -1, int Value = 0, bool WithGems = false)
{
    public static PlayerCommand Start() => new(CommandVerb.Start);

    public static PlayerCommand Speed(int scale) => new(CommandVerb.Speed, Value: scale);

    public static PlayerCommand Pause() => new(CommandVerb.Pause);

    public static PlayerCommand Build(int spot, KIND_OF_PLAYER kind, bool withGems = false) => new(CommandVerb.Build, spot, (int)kind, withGems);

    public static PlayerCommand Upgrade(int spot, bool withGems = false) => new(CommandVerb.Upgrade, spot, WithGems: withGems);

    public static PlayerCommand Sell(int spot) => new(CommandVerb.Sell, spot);

    public static PlayerCommand Undo(int spot) => new(CommandVerb.Undo, spot);

    public static PlayerCommand Skill(SUPPORT item) => new(CommandVerb.Skill, Value: (int)item);

    public static PlayerCommand Revive(bool withGems) => new(CommandVerb.Revive, WithGems: withGems);

    public KIND_OF_PLAYER Kind => (KIND_OF_PLAYER)Value;

    public SUPPORT Item => (SUPPORT)Value;

    private const string Gems = "gems";

    /// <summary>The journal's words for the command: "build 4 cannon", "upgrade 4 gems", "skill freeze", "revive video".</summary>
    public void AppendTo(StringBuilder text)
    {
        ArgumentNullException.ThrowIfNull(text);
        text.Append(Word(Verb));
        switch (Verb)
        {
            case CommandVerb.Speed:
                text.Append(' ').Append(Value.ToString(CultureInfo.InvariantCulture));
                break;
            case CommandVerb.Build:
                text.Append(' ').Append(Spot.ToString(CultureInfo.InvariantCulture)).Append(' ').Append(Kind.ToString());
                break;
            case CommandVerb.Upgrade or CommandVerb.Sell or CommandVerb.Undo:
                text.Append(' ').Append(Spot.ToString(CultureInfo.InvariantCulture));
                break;
            case CommandVerb.Skill:
                text.Append(' ').Append(Item.ToString());
                break;
            case CommandVerb.Revive:
                text.Append(WithGems ? " gems" : " video");
                return;
        }

        if (WithGems) text.Append(' ').Append(Gems);
    }

    public override string ToString()
    {
        var text = new StringBuilder();
        AppendTo(text);
        return text.ToString();
    }

    /// <summary>Reads the words <see cref="AppendTo"/> writes; false for anything else.</summary>
    public static bool TryParse(ReadOnlySpan<string> words, out PlayerCommand command)
    {
        command = default;
        if (words.Length == 0 || !TryVerb(words[0], out var verb)) return false;
        var rest = words[1..];
        var withGems = rest.Length > 0 && rest[^1] == Gems && verb is CommandVerb.Build or CommandVerb.Upgrade;
        if (withGems) rest = rest[..^1];
        switch (verb)
        {
            case CommandVerb.Start or CommandVerb.Pause when rest.Length == 0:
                command = new PlayerCommand(verb);
                return true;
            case CommandVerb.Speed when rest.Length == 1 && rest[0] is "1" or "2":
                command = Speed(rest[0] == "1" ? 1 : 2);
                return true;
            case CommandVerb.Build when rest.Length == 2 && TrySpot(rest[0], out var spot)
                                        && Enum.TryParse<KIND_OF_PLAYER>(rest[1], out var kind) && Enum.IsDefined(kind) && rest[1] == kind.ToString():
                command = Build(spot, kind, withGems);
                return true;
            case CommandVerb.Upgrade or CommandVerb.Sell or CommandVerb.Undo when rest.Length == 1 && TrySpot(rest[0], out var at):
                command = new PlayerCommand(verb, at, WithGems: withGems);
                return true;
            case CommandVerb.Skill when rest.Length == 1 && Enum.TryParse<SUPPORT>(rest[0], out var item) && Enum.IsDefined(item) && rest[0] == item.ToString():
                command = Skill(item);
                return true;
            case CommandVerb.Revive when rest.Length == 1 && rest[0] is Gems or "video":
                command = Revive(rest[0] == Gems);
                return true;
            default:
                return false;
        }
    }

    private static string Word(CommandVerb verb) => verb switch
    {
        CommandVerb.Start => "start",
        CommandVerb.Speed => "speed",
        CommandVerb.Pause => "pause",
        CommandVerb.Build => "build",
        CommandVerb.Upgrade => "upgrade",
        CommandVerb.Sell => "sell",
        CommandVerb.Undo => "undo",
        CommandVerb.Skill => "skill",
        _ => "revive",
    };

    private static bool TryVerb(string word, out CommandVerb verb)
    {
        foreach (var candidate in Enum.GetValues<CommandVerb>())
        {
            if (Word(candidate) != word) continue;
            verb = candidate;
            return true;
        }

        verb = default;
        return false;
    }

    private static bool TrySpot(string word, out int spot) =>
        int.TryParse(word, NumberStyles.None, CultureInfo.InvariantCulture, out spot) && spot < 1000;
}
