using System.Globalization;
using System.Numerics;
using System.Text;
using Grumhold.Engine;
using Grumhold.Game.Common;
using Grumhold.Game.EventScene;

namespace Grumhold.Game.Developer.Bootstrap;

/// <summary>
/// The nine cards of the event map as plain text: each card's deck and number, its action word, biome
/// and title, then its figures, treasure, item or recruit. Developers compare runs with it and a test
/// pins it, so a change in what the cards draw shows at once.
/// </summary>
public static class EventCardPrint
{
    private static readonly ButtonCreator.CardType[] DeckOrder =
        [ButtonCreator.CardType.Battle, ButtonCreator.CardType.Item, ButtonCreator.CardType.Recruit];

    /// <summary>
    /// Makes the nine cards as the map does (its controller first, then the cards), rolls each from its
    /// saved state as the map's first showing does, and prints them; the cards are destroyed afterwards.
    /// </summary>
    public static List<string> RollNine()
    {
        ArtifactDatabase.Instance.ResetArtifactChoiceList();
        MainManager.Require().ResetRemainingArtifactPicks();
        var root = new GameObject("PrintedCards");
        root.SetActive(false);
        var cards = new List<ButtonCreator>();
        foreach (var type in DeckOrder)
        {
            for (int number = 1; number <= 3; number++)
                cards.Add(EventCardFaces.Card(root.Transform, type, number, Vector2.Zero).Creator);
        }
        root.SetActive(true);
        var lines = new List<string>();
        foreach (var card in cards)
        {
            card.RollEvent(true);
            lines.AddRange(Lines(card));
        }
        EngineObject.Destroy(root);
        return lines;
    }

    /// <summary>One card's lines: a heading, then one line per figure, treasure pile, item or recruit.</summary>
    public static IEnumerable<string> Lines(ButtonCreator card)
    {
        string deck = EnumNames<ButtonCreator.CardType>.Name(card.cardType);
        yield return $"card {deck} {Number(card.buttonNumber)}: action=\"{Plain(card.buttonText?.Text)}\" biome={EnumNames<MainManager.Biome>.Name(card.biome)}"
            + $" special={EnumNames<ButtonCreator.SpecialCard>.Name(card.specialCard)} title=\"{Plain(card.cardNameText?.Text)}\""
            + (card.Button?.IsAmbushCard() == true ? " ambush" : "");
        foreach (var figure in card.uIEnemys)
        {
            if (figure.dwarf is not { } orc)
                continue;
            yield return $"  orc x{Number(figure.enemyAmount)} \"{orc.name}\" id={Number(orc.id)} level={Number(orc.level)} bounty={Number(orc.bounty)}"
                + (orc.lootItem is { } loot ? $" loot=\"{loot.title}\" {loot.rarity}" : "");
        }
        foreach (var (rarity, amount) in card.TreasureMythril)
            yield return $"  mythril {rarity} x{Number(amount)}";
        if (card.cardType == ButtonCreator.CardType.Item && card.BuyItem is { } item)
            yield return $"  item \"{item.title}\" {item.rarity} type=\"{item.type}\" price=\"{Plain(card.uIBuy?.CostText)}\"";
        if (card.cardType == ButtonCreator.CardType.Recruit && card.RecruitDwarf is { } dwarf)
        {
            var stats = new StringBuilder();
            foreach (var (stat, value) in dwarf.stats)
                stats.Append(' ').Append(EnumNames<MainStat>.Name(stat)).Append('=').Append(Number(value));
            string gear = string.Join(", ", dwarf.items.Values.Where(i => i is not null).Select(i => i!.title));
            string colour = EnumNames<DwarfColor>.Name(dwarf.dwarfColor);
            yield return $"  recruit \"{dwarf.name}\"{stats} look={Number(dwarf.faceId)}/{Number(dwarf.hairId)}/{colour}"
                + $" gear=[{gear}] price=\"{Plain(card.uIRecruit?.CostText)}\"";
        }
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>A label's text without its colour tags.</summary>
    private static string Plain(string? text)
    {
        if (string.IsNullOrEmpty(text))
            return "";
        var plain = new StringBuilder(text.Length);
        bool inTag = false;
        foreach (char c in text)
        {
            if (c == '<')
                inTag = true;
            else if (c == '>')
                inTag = false;
            else if (!inTag)
                plain.Append(c);
        }
        return plain.ToString();
    }
}
