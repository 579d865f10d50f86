namespace FourFronts.Platform.Ads.House;

/// <summary>A development switch for one house network: how its loads fill and how its shows end.</summary>
public sealed record HouseAdForce
{
    /// <summary>No forcing: loads fill after the network's delay and the player ends every show.</summary>
    public static readonly HouseAdForce None = new();

    /// <summary>True: every load fills at once; false: nothing ever fills; null: the network's own delay.</summary>
    public bool? Ready { get; init; }

    /// <summary>When set, every show ends at once with this result, without waiting for the player.</summary>
    public ShowResult? Result { get; init; }

    /// <summary>
    /// Reads "ready", "never", "finished", "skipped" or "failed", joined with commas
    /// ("ready,skipped"); null for an unknown word.
    /// </summary>
    public static HouseAdForce? Parse(string? text)
    {
        if (string.IsNullOrWhiteSpace(text)) return None;
        var force = None;
        foreach (var raw in text.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
        {
            switch (raw.ToLowerInvariant())
            {
                case "ready": force = force with { Ready = true }; break;
                case "never": force = force with { Ready = false }; break;
                case "finished": force = force with { Result = ShowResult.Finished }; break;
                case "skipped": force = force with { Result = ShowResult.Skipped }; break;
                case "failed": force = force with { Result = ShowResult.Failed }; break;
                default: return null;
            }
        }

        return force;
    }
}
