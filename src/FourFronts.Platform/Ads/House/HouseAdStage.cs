using System.Text.Json.Serialization.Metadata;
using FourFronts.Platform.Assets;

namespace FourFronts.Platform.Ads.House;

/// <summary>
/// What the two house networks share: the cards they draw from (a record file of the
/// content) and the one screen they show them on, made in the running engine on first
/// use. Cards are taken in turn, never at random, so ads leave the game's draws alone.
/// </summary>
public sealed class HouseAdStage(string cardsPath)
{
    /// <summary>A card file: a list of cards, read by the asset store's rules.</summary>
    private static readonly JsonTypeInfo<List<HouseAdCard>> CardsContract =
        AssetStore.JsonContract<List<HouseAdCard>>(AssetStore.JsonOptionsFor(HouseAdJsonContext.Default));

    private List<HouseAdCard>? _cards;
    private HouseAdScreen? _screen;
    private int _next;

    /// <summary>The screen of the running engine.</summary>
    public HouseAdScreen Screen
    {
        get
        {
            var engine = Engine.Current;
            if (_screen is null || _screen.IsDestroyed || _screen.SceneObject.Engine != engine)
                _screen = HouseAdScreen.Create(engine);
            return _screen;
        }
    }

    /// <summary>The next card in turn; a plain one when the content has none.</summary>
    public HouseAdCard NextCard()
    {
        _cards ??= LoadCards();
        if (_cards.Count == 0) return new HouseAdCard { title = "Four Fronts", line = "Hold every front." };
        var card = _cards[_next % _cards.Count];
        _next++;
        return card;
    }

    private List<HouseAdCard> LoadCards()
    {
        var engine = Engine.Current;
        try
        {
            return engine.Assets.LoadJson(cardsPath, CardsContract);
        }
        catch (Exception e) when (e is AssetNotFoundException or InvalidDataException or IOException)
        {
            engine.Log.Write($"ADS: no house cards at {cardsPath}: {e.Message}");
            return [];
        }
    }
}
