/*
 * Gives trolls, dragons, spiders and demons their resistances, special items and other combat
 * traits; any other race passes through unchanged. CheckRacials reads the current raid title once
 * and hands it to the helper for the unit's race, which writes base values first and then lets a
 * matching raid replace some of them. _maxHealth must already be filled, since a troll's
 * regeneration is computed from it. One call per unit is expected: the special items are appended,
 * so a second call would list them twice.
 */
using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield;

// The bosses' racial traits, tuned by the raid being fought. Values go into the secondary stats;
// UpdateResistances copies the resist stats into the element table afterwards.
public partial class DwarfStats
{
    public void CheckRacials()
    {
        var raid = MainManager.Require().GetCurrentRaidTitle();
        switch (race)
        {
            case Race.Troll:
                TrollRacials(raid);
                break;
            case Race.Dragon:
                DragonRacials(raid);
                break;
            case Race.Spider:
                SpiderRacials(raid);
                break;
            // Demons get the same numbers in every raid. Holy and Dark go straight into the
            // element table, without passing through a secondary stat.
            case Race.Demon:
                foreach (var stat in (ReadOnlySpan<SecondaryStat>)[SecondaryStat.resistPoison, SecondaryStat.resistNormal,
                             SecondaryStat.resistFire, SecondaryStat.resistIce, SecondaryStat.resistThunder])
                    _secondaryStats[stat] = 70f;
                resistances[DamageType.Holy] = 35;
                resistances[DamageType.Dark] = 35;
                break;
        }
    }

    private void TrollRacials(RaidTitle raid)
    {
        // These 25s and the 0.08 below stand when no case matches; rageThreshold and
        // rageMultiplier then keep the values they already had, 0.2 and 2 by field default.
        SetStats(25f, SecondaryStat.resistNormal, SecondaryStat.resistThunder);
        specialItems.AddRange(["Freeze Immunity", "Battlecry", "Rage"]);
        float regenerationFactor = 0.08f;
        switch (raid)
        {
            case RaidTitle.TrollCave:
                rageThreshold = 0.3f;
                rageMultiplier = 2.25f;
                SetStats(30f, SecondaryStat.resistNormal, SecondaryStat.resistThunder);
                regenerationFactor = 0.1f;
                break;
            case RaidTitle.TrollMountain or RaidTitle.TrollForest:
                rageThreshold = 0.35f;
                rageMultiplier = 2.5f;
                SetStats(35f, SecondaryStat.resistNormal, SecondaryStat.resistThunder);
                regenerationFactor = 0.12f;
                break;
        }
        // Runs after the switch so that the raid's factor counts. The fraction is dropped: in
        // TrollCave, 1055 maximum health gives 105.5, stored as 105.
        _secondaryStats[SecondaryStat.lifeRegen] = GameMath.TruncateToInt(GameMath.Mul(regenerationFactor, _maxHealth));
    }

    private void DragonRacials(RaidTitle raid)
    {
        specialItems.AddRange(["Freeze Immunity", "Burn Immunity", "Shock Immunity"]);
        // DragonFire keeps these four values and only adds a ring; the other two cases replace all
        // four, because SetResists has no way to leave one out. Poison resistance is not touched.
        SetResists(fire: 50f, ice: 10f, thunder: 50f, normal: 50f);
        switch (raid)
        {
            case RaidTitle.DragonStorm:
                SetResists(fire: 40f, ice: 40f, thunder: 80f, normal: 60f);
                _secondaryStats[SecondaryStat.chanceToShock] = 20f;
                specialItems.Add("Stormbringer Ring");
                break;
            case RaidTitle.DragonIce:
                SetResists(fire: 15f, ice: 60f, thunder: 60f, normal: 55f);
                break;
            case RaidTitle.DragonFire:
                specialItems.Add("Ashbringer Ring");
                break;
        }
    }

    private void SpiderRacials(RaidTitle raid)
    {
        specialItems.Add("Freeze Immunity");
        chanceToWeb = 0.15f;
        webDamage = 0.5f;
        _secondaryStats[SecondaryStat.chanceToPoison] = 25f;
        // The raid only picks the number; the single SetStats call after the switch spreads it
        // over all five resistances, so SpiderTrinity ends with 50 in each.
        float resist = 30f;
        switch (raid)
        {
            case RaidTitle.SpiderTrinity:
                _secondaryStats[SecondaryStat.chanceToPoison] = 35f;
                resist = 50f;
                break;
            case RaidTitle.SpiderShadow:
                _secondaryStats[SecondaryStat.chanceToPoison] = 30f;
                resist = 40f;
                break;
        }
        SetStats(resist, SecondaryStat.resistPoison, SecondaryStat.resistNormal, SecondaryStat.resistFire,
            SecondaryStat.resistIce, SecondaryStat.resistThunder);
    }

    private void SetResists(float fire, float ice, float thunder, float normal)
    {
        _secondaryStats[SecondaryStat.resistFire] = fire;
        _secondaryStats[SecondaryStat.resistIce] = ice;
        _secondaryStats[SecondaryStat.resistThunder] = thunder;
        _secondaryStats[SecondaryStat.resistNormal] = normal;
    }

    private void SetStats(float value, params ReadOnlySpan<SecondaryStat> stats)
    {
        foreach (var stat in stats)
            _secondaryStats[stat] = value;
    }
}
