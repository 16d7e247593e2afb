using System.Collections;
using Grumhold.Engine;
using Grumhold.Game.Battlefield.Combat;
using Grumhold.Game.Common;
using Grumhold.Game.Common.Audio;

namespace Grumhold.Game.Battlefield;

// The roster, its counts and totals, and the deaths that end a side.
public partial class TeamManager
{
    private const float RemovalDelay = 21f;

    /// <summary>Sets the side's total health.</summary>
    public void SetTotalHealth(double value) => totalHealth = value;

    /// <summary>Sets how many members are still to fall.</summary>
    public void SetMemberCount(int value)
    {
        _numMembersTotal = value;
        ShowAliveCount();
    }

    /// <summary>More members will enter (a group called in later).</summary>
    public void IncreaseMemberTotalCount(int value)
    {
        _numMembersTotal += value;
        ShowAliveCount();
    }

    /// <summary>
    /// What one spawner brings to the side. Every spawner of a side adds its share, so a battle with
    /// an orc list and a boss list counts both; the first share replaces the side's placeholder totals.
    /// </summary>
    public void AddSpawnerTotals(double health, int members)
    {
        if (!_spawnerTotalsSet)
        {
            _spawnerTotalsSet = true;
            totalHealth = 0d;
            _numMembersTotal = 0;
        }
        totalHealth += health;
        _numMembersTotal += members;
        ShowAliveCount();
    }

    /// <summary>
    /// The side takes part with nobody (an empty clan, a brawl for no dwarfs): it has lost, since no
    /// death will ever end it.
    /// </summary>
    public void SignalNoMembers()
    {
        _spawnerTotalsSet = true;
        totalHealth = 0d;
        _numMembersTotal = 0;
        ShowAliveCount();
        EndSide();
    }

    /// <summary>Registers a unit that entered the battle.</summary>
    public void SignalNewMember(DwarfCombat member)
    {
        if (teamMembersCombat.Contains(member))
            return;
        teamMembersCombat.Add(member);
        if (!IsBoar(member))
        {
            _numMembers++;
            // The battlerunes start once every participating dwarf stands; a boar summoned early is no dwarf.
            if (isPlayer && _numMembers == MainManager.Require().GetNumParticipatingDwarves())
            {
                UpdateCentroid();
                battleruneManager?.InitBattlerunes(teamMembersCombat);
            }
        }
        if (member.dwarfStats.specialItems.Contains("Lightning Rod") && IsActiveAndEnabled)
            StartCoroutine(AddLightningRodCarrier(member));
    }

    private IEnumerator AddLightningRodCarrier(DwarfCombat member)
    {
        yield return BattleWaits.OneStep();
        if (!teamMembersCombatWithLightningRod.Contains(member))
            teamMembersCombatWithLightningRod.Add(member);
    }

    /// <summary>A member of this side died; the attacker is the unit credited with the kill.</summary>
    public void SignalDeath(DwarfCombat defender, DwarfCombat? attacker)
    {
        var stats = defender.dwarfStats;
        if (!IsBoar(defender))
        {
            _numMembers--;
            _numMembersTotal--;
            ShowAliveCount();
        }
        int kills = 0;
        if (attacker?.combatStats is { } attackerStats)
            kills = ++attackerStats.battleStats.killCount;

        var main = MainManager.Require();
        if (isPlayer)
            AnnouncePlayerDeath(defender, main);
        else
        {
            totalBounty += stats.bounty;
            totalExp += 1d;
            if (stats.profession != Profession.Reaper)
                totalHealthKilled += stats.stamina * 10d;
            bool endless = main.battleType == MainManager.BattleType.Endless;
            if (attacker is not null && (endless ? kills > 0 && kills % 10 == 0 : kills >= 3))
                Announce(DrawMessage(DwarfDatabase.KillingSpreeMessages, attacker.dwarfStats.dwarfName, kills), Color.White, 0);
        }

        if (!isPlayer)
        {
            if (IsActiveAndEnabled)
                StartCoroutine(RemoveFallenEnemy(defender));
            if (main.battleType == MainManager.BattleType.Endless)
                return;
        }
        if (_numMembersTotal > 0 || _battleOver)
            return;
        if (_isRaid)
            Time.TimeScale = 1f;
        EndSide();
    }

    private void EndSide()
    {
        if (_battleOver)
            return;
        _battleOver = true;
        _gameoverTime = (float)BattleWaits.Now + gameoverDelay;
        if (!isPlayer)
            BattleManager.Require().Victory();
        SoundManager.Require().FadeAudio(gameoverDelay, 0f);
    }

    private void AnnouncePlayerDeath(DwarfCombat defender, MainManager main)
    {
        var stats = defender.dwarfStats;
        string? text = DrawMessage(DwarfDatabase.DwarfHasFallenMessages, stats.dwarfName);
        if (stats.race != Race.Dwarf)
        {
            Announce(text, new Color(1f, 0.5f, 0f), 9);
            return;
        }
        persistentEffects?.ApplyDeathEffects(defender);
        BattleManager.Require().BulletTime(0.25f);
        Announce(text, Color.Red, 10);
        main.SetPlayerDwarfHasFallen(stats.id);
        if (!_isFirstDeath)
            return;
        SaveDataManager.Require().DeserterCounter(1);
        _isFirstDeath = false;
        main.dwarfHasDied = true;
    }

    private IEnumerator RemoveFallenEnemy(DwarfCombat defender)
    {
        yield return BattleWaits.Seconds(RemovalDelay);
        bool demonRaid = MainManager.Require().battleType == MainManager.BattleType.RaidDemon;
        if (!defender.IsDestroyed && (!demonRaid || defender.dwarfStats.race == Race.Demon))
            _removedHealth += defender.combatStats?.GetCurrentMaxHealth() ?? 0f;
        teamMembersCombat.Remove(defender);
        teamMembersCombatWithLightningRod.Remove(defender);
        if (!defender.IsDestroyed)
            Destroy(defender.GameObject);
    }

    /// <summary>The side's health now: the total less what fell off the roster and what every member lost.</summary>
    public double GetCurrentTeamHealth()
    {
        bool demonRaid = MainManager.Require().battleType == MainManager.BattleType.RaidDemon;
        double lost = 0d;
        foreach (var member in teamMembersCombat)
        {
            if (member.IsDestroyed || IsBoar(member) || member.combatStats is null)
                continue;
            if (demonRaid && member.dwarfStats.race == Race.Orc)
                continue;
            lost += member.combatStats.GetCurrentMaxHealth() - Math.Max(0f, member.dwarfStats.getCurrentHealth());
        }
        return Math.Max(0d, totalHealth - _removedHealth - lost);
    }

    /// <summary>The side's health as a fraction of its total; the enemy of an endless battle always reads 0.75.</summary>
    public float GetCurrentTeamHealthPerc()
    {
        if (!isPlayer && MainManager.Require().battleType == MainManager.BattleType.Endless)
            return 0.75f;
        return totalHealth > 0d ? (float)(GetCurrentTeamHealth() / totalHealth) : 0f;
    }
}
