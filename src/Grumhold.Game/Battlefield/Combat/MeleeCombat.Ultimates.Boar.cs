using System.Collections;
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield.Combat;

// The Beastmaster's boars: summoned up to the unit's target count, sent charging once the pack is full.
public partial class MeleeCombat
{
    /// <summary>
    /// Clears the fallen boars (their numbers go to the owner), then summons one more at distanceX
    /// behind the owner, or, with the pack full, sends every boar charging at its next landing.
    /// </summary>
    public void SummonBoar(float distanceX)
    {
        var summons = _dwarfCombat.summons;
        for (int i = summons.Count - 1; i >= 0; i--)
        {
            var summon = summons[i];
            if (summon is null || summon.IsDestroyed)
            {
                summons.RemoveAt(i);
                continue;
            }
            if (summon.GetComponent<DwarfStats>() is not { isDead: true })
                continue;
            if (summon.GetComponent<DwarfCombat>()?.combatStats is { } fallen)
                _combatStats.battleStats.AddSummonStats(fallen.battleStats);
            EngineObject.Destroy(summon, 10f);
            summons.RemoveAt(i);
        }

        if (summons.Count >= _dwarfStats.numTargets)
        {
            foreach (var summon in summons)
            {
                if (summon.GetComponent<BoarCombat>() is { } boar)
                    boar.chargeOnLand = true;
            }
            return;
        }

        if (_dwarfStats.boarData is not { } boarData)
        {
            // Only a Beastmaster's sheet carries a boar record.
            Log.Warning("MeleeCombat: " + _dwarfStats.dwarfName + " has no boar to summon");
            return;
        }
        int layer = _dwarfCombat.GetDrawingLayer();
        int c = layer < 20 ? GameRandom.Range(1, 4) : GameRandom.Range(-3, 4);
        float ground = _dwarfStats.GetGround() - 0.01f * c;
        if (_boar is null || EngineCore.RequireCurrent().Templates.TryInstantiate(_boar, _dwarfCombat.Transform) is not { } spawned)
            return;
        var at = _dwarfCombat.Transform.Position;
        spawned.Transform.Position = new Vector3(at.X - _direction * distanceX, ground, 0f);
        spawned.Transform.Rotation = 0f;
        // The boar fights for its owner's side, whichever side that is.
        spawned.Tag = _dwarfCombat.Tag;
        spawned.Layer = _isPlayer ? GameLayers.Player : GameLayers.Enemy;
        if (spawned.GetComponent<DwarfStats>() is { } stats)
        {
            stats.SetFromData(boarData, _isPlayer);
            stats.SetCurrentMana(0);
            stats.setGround(ground);
        }
        if (spawned.GetComponent<DwarfOutfitter>() is { } look)
        {
            look.SetDrawingLayer(layer + c);
            (look as BoarOutfitter)?.CreateBoarFromData(boarData);
            if (!_isPlayer)
                look.FlipAllRenderers(true);
        }
        summons.Add(spawned);
    }

    private void StartDelayedBoarSummon()
    {
        if (_dwarfCombat.IsActiveAndEnabled)
            _dwarfCombat.StartCoroutine(SummonBoarDelayed(0.1f));
    }

    /// <summary>The "Boar Set" brings its boar into the battle right at the start.</summary>
    public IEnumerator SummonBoarDelayed(float delay)
    {
        yield return BattleWaits.Seconds(delay);
        UnitSounds.Play(_attackAudio, _clipUltimate, 0.9f, 1.1f);
        SummonBoar(0.2f);
    }
}
