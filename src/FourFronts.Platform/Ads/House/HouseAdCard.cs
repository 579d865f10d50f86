namespace FourFronts.Platform.Ads.House;

/// <summary>One card of the house network: a picture from the game's own sprites, a title and a line.</summary>
public sealed class HouseAdCard
{
    /// <summary>Sprite name ("Sprites/" + name).</summary>
    public string sprite = "";

    public string title = "";

    public string line = "";
}
