namespace Grumhold.Game.EventScene;

/// <summary>
/// The event map's own pictures by resource path, beside the card sheets of
/// <see cref="Common.UI.SpriteSheets"/>: the card back, the deck borders, the ambush skull and the
/// icons of the deck column. The art tool draws every path listed here.
/// </summary>
public static class EventCardArt
{
    /// <summary>Texels of a whole card picture: the backgrounds' size, so back, border and background line up.</summary>
    public const int CardTexelsX = 144;

    public const int CardTexelsY = 240;

    /// <summary>Texels of an icon of the deck column.</summary>
    public const int IconTexels = 48;

    public const string CardBack = "cards/card_back";

    public const string CardSkull = "cards/card_skull";

    public const string IconFolder = "Sprites/UI/EventMap/";

    /// <summary>The deck borders in the order of <see cref="ButtonCreator.CardType"/>.</summary>
    public static readonly IReadOnlyList<string> Decks = ["battle", "item", "recruit"];

    /// <summary>The icons of the map, by name under <see cref="IconFolder"/>.</summary>
    public static readonly IReadOnlyList<string> Icons =
    [
        "deck_battle", "deck_item", "deck_recruit", "bookmark", "bookmark_active",
        "animation_on", "animation_off", "sell_artifacts", "veteran", "reroll", "ambush",
        "shop_upgrade", "shop_panel", "shop_advanced", "black_market", "black_market_free", "page_next",
    ];

    public static string Border(string deck, bool special) => "cards/card_border_" + deck + (special ? "_special" : "");

    public static string Icon(string name) => IconFolder + name;

    /// <summary>Every picture above, for the art tool and the content check.</summary>
    public static IEnumerable<string> AllPaths() =>
        Decks.SelectMany(deck => new[] { Border(deck, false), Border(deck, true) })
            .Append(CardBack)
            .Append(CardSkull)
            .Concat(Icons.Select(Icon));
}
