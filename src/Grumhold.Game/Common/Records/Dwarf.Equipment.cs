using Grumhold.Engine;

namespace Grumhold.Game.Common;

public sealed partial class Dwarf
{
    /// <summary>Mana pool of a unit whose weapon and shield slots are empty (and the default of any weapon).</summary>
    private const int DefaultMana = 100;

    /// <summary>The main hand decides, then the shield (where a Beastmaster's claw sits), then the off hand; unarmed is <see cref="Profession.Warrior"/>.</summary>
    public Profession GetProfession() =>
        (ItemIn(SlotKey.WeaponMainhand) ?? ItemIn(SlotKey.Shield) ?? ItemIn(SlotKey.WeaponOffhand))?.profession
        ?? Profession.Warrior;

    /// <summary>The ultimate of the main-hand item, else of the shield; "None" without either.</summary>
    public string getUltimate() =>
        (ItemIn(SlotKey.WeaponMainhand) ?? ItemIn(SlotKey.Shield))?.ultimate ?? "None";

    /// <summary>The type text of the weapon the unit attacks with; the off hand comes before the shield here.</summary>
    public string GetWeaponType() =>
        (ItemIn(SlotKey.WeaponMainhand) ?? ItemIn(SlotKey.WeaponOffhand) ?? ItemIn(SlotKey.Shield))?.type ?? "Fists";

    public bool IsUnarmed() => GetWeaponType() == "Fists";

    /// <summary>Physical, unless the main hand has an element; the off hand's element wins over both.</summary>
    public DamageType GetDamageTypeFromWeapon()
    {
        var damageType = DamageType.Physical;
        if (ItemIn(SlotKey.WeaponMainhand) is { } mainhand)
            damageType = mainhand.damageType;
        if (ItemIn(SlotKey.WeaponOffhand) is { } offhand)
            damageType = offhand.damageType;
        return damageType;
    }

    /// <summary>The attributes the unit's profession grows on each level-up; empty for a profession without any.</summary>
    public List<MainStat> GetMainAttributes() =>
        DwarfDatabase.ProfessionAttributes.TryGetValue(GetProfession(), out var attributes) ? [.. attributes] : [];

    /// <summary>
    /// Equips the item in the slot its type names and returns what it displaced, in the order displaced.
    /// A new weapon or shield also sheds every equipped item bound to another profession. An item that
    /// names no slot (a potion, a trait, a broken record) is not equipped and comes back as the only entry,
    /// so the caller never loses it.
    /// </summary>
    public List<Item> GiveItem(Item item)
    {
        var returned = new List<Item>();
        if (item is null)
            return returned;
        items ??= [];
        string type = item.type ?? "";
        Profession stepProfession;

        if (type == "Artifact")
        {
            EquipArtifact(item, returned);
            return returned;
        }
        if (Contains(type, "(2H)") || Contains(type, "(main-hand)"))
        {
            ReturnFrom(SlotKey.WeaponMainhand, returned);
            if (Contains(type, "Claw"))
            {
                // A main-hand claw sits in the shield slot, which makes it the unit's profession and ultimate.
                ReturnFrom(SlotKey.Shield, returned);
                items[SlotKey.Shield] = item;
                items[SlotKey.WeaponMainhand] = null;
            }
            else
            {
                items[SlotKey.WeaponMainhand] = item;
            }
            stepProfession = item.profession;
        }
        else if (Contains(type, "(1H)"))
        {
            ReturnFrom(SlotKey.WeaponOffhand, returned);
            items[SlotKey.WeaponOffhand] = item;
            stepProfession = item.profession;
            // A Paladin keeps a Knight's one-handed weapon beside the Paladin shield.
            if (GetProfession() == Profession.Paladin && item.profession == Profession.Knight)
                stepProfession = Profession.Paladin;
        }
        else if (Contains(type, "(off-hand)") || Contains(type, "Shield"))
        {
            string target = Contains(type, "(off-hand)") ? SlotKey.WeaponOffhand : SlotKey.Shield;
            ReturnFrom(target, returned);
            items[target] = item;
            stepProfession = item.profession;
        }
        else
        {
            // Helmets and shoulders: the type text is the slot key.
            if (!items.ContainsKey(type))
            {
                Log.Warning("GiveItem: no equipment slot for item " + item.title + " of type " + type);
                returned.Add(item);
                return returned;
            }
            ReturnFrom(type, returned);
            items[type] = item;
            return returned;
        }

        ShedOtherProfessions(stepProfession, returned);
        return returned;
    }

    /// <summary>
    /// The unit's mana pool: the weapon's (or shield's) mana, lowered by the "Wise" trait, mythic
    /// "manaCost" modifiers and the rune circle's mana cost reduction; never below 0.
    /// </summary>
    public int getMaxMana()
    {
        var source = ItemIn(SlotKey.WeaponMainhand) ?? ItemIn(SlotKey.Shield) ?? ItemIn(SlotKey.WeaponOffhand);
        // Weapons always carry a pool after construction; a record that lost it falls back to the default.
        int baseMana = source is null ? DefaultMana : source.stats?.GetValueOrDefault(MainStat.AttackMana, DefaultMana) ?? DefaultMana;

        float factor = 1f;
        if (items is not null && items.TryGetValue(SlotKey.Passive, out var trait) && trait?.title == "Wise")
            factor = 0.8f;
        foreach (var item in EquippedItems())
        {
            if (item.mythicModifiers is not null && item.mythicModifiers.TryGetValue("manaCost", out int manaCost))
                factor -= GameMath.Div(manaCost, 100f);
        }

        var reduction = new Dictionary<SecondaryStat, float> { [SecondaryStat.manaCostReduction] = 0f };
        // Optional: records are also read in content checks and unit fixtures that start no rune circle.
        RuneCircleManager.Instance?.AddSecondaryStatChange(reduction, GetProfession(), GetDamageTypeFromWeapon(), false);
        float runeReduction = reduction[SecondaryStat.manaCostReduction];
        if (runeReduction > 0f)
            factor -= GameMath.Div(runeReduction, 100f);

        return Math.Max(0, GameMath.FloorToInt(GameMath.Mul(factor, baseMana)));
    }

    /// <summary>Every item the unit holds, in slot order, empty slots skipped.</summary>
    private IEnumerable<Item> EquippedItems()
    {
        if (items is null)
            yield break;
        foreach (var item in items.Values)
        {
            if (item is not null)
                yield return item;
        }
    }

    private void EquipArtifact(Item item, List<Item> returned)
    {
        if (item.description?.Contains("UNIQUE", StringComparison.Ordinal) == true)
        {
            // Two worn copies of a unique artifact count once, so a namesake is replaced rather than doubled.
            string? namesake = ItemIn(SlotKey.Artifact1)?.title == item.title ? SlotKey.Artifact1
                : ItemIn(SlotKey.Artifact2)?.title == item.title ? SlotKey.Artifact2
                : null;
            if (namesake is not null)
            {
                ReturnFrom(namesake, returned);
                items[namesake] = item;
                return;
            }
        }
        if (ItemIn(SlotKey.Artifact1) is null)
        {
            items[SlotKey.Artifact1] = item;
        }
        else if (ItemIn(SlotKey.Artifact2) is null)
        {
            items[SlotKey.Artifact2] = item;
        }
        else
        {
            ReturnFrom(SlotKey.Artifact1, returned);
            items[SlotKey.Artifact1] = item;
        }
    }

    private void ShedOtherProfessions(Profession stepProfession, List<Item> returned)
    {
        if (stepProfession == Profession.All)
            return;
        bool knightOrPaladin = stepProfession is Profession.Knight or Profession.Paladin;
        foreach (string slot in items.Keys.ToList())
        {
            var held = items[slot];
            if (held is null || held.profession == Profession.All || held.profession == stepProfession)
                continue;
            if (Contains(held.type, "(1H)") && knightOrPaladin && ItemIn(SlotKey.Shield)?.profession == Profession.Paladin)
                continue;
            returned.Add(held);
            items[slot] = null;
        }
    }

    private void ReturnFrom(string slot, List<Item> returned)
    {
        if (ItemIn(slot) is { } held)
            returned.Add(held);
    }

    private static bool Contains(string? text, string part) => text?.Contains(part, StringComparison.Ordinal) == true;
}
