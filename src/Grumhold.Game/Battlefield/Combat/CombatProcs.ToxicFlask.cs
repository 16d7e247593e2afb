using System.Numerics;
using Grumhold.Engine;
using Grumhold.Game.Battlefield.Projectiles;
using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield.Combat;

// The toxic flask of "Assassin Set" and "Chemical Warfare": lobbed at 70 degrees towards the enemy front line.
public partial class SpecialCombat
{
    private ProjectileAudio? _flaskLaunchAudio;

    /// <summary>
    /// Only the player's side carries the flask, and only a unit that can throw it: the set or the rune.
    /// Any other unit that is asked to throw one throws nothing.
    /// </summary>
    public bool CanThrowToxicFlask()
    {
        var stats = _dwarfCombat.dwarfStats;
        bool carries = _dwarfCombat.isPlayer
            && (stats.itemSet == "Assassin Set" || stats.onUltimateStats.GetValueOrDefault(OnUltimateStat.chanceToToxicFlask) > 0f);
        return carries && EngineCore.Current?.Templates.Contains(ProjectileTemplates.Grenade) == true;
    }

    /// <summary>Throws a toxic flask whose record carries the caller's source and info; nothing when the unit has no flask.</summary>
    public GrenadeBehaviour? ThrowToxicFlask(string source, string info)
    {
        if (!CanThrowToxicFlask() || EngineCore.Current?.Templates.TryInstantiate(ProjectileTemplates.Grenade) is not { } flask)
            return null;
        _flaskLaunchAudio ??= new ProjectileAudio("ToxicFlask") { clip = ProjectileAudio.Load("Sounds/grenade_launch") };
        if (!_flaskLaunchAudio.Source.IsPlaying)
            _flaskLaunchAudio.Play();

        var owner = _dwarfCombat.Transform.Position;
        float scale = 0.75f;
        if (BattleManager.Require().GetTeamManagerOpponent(_dwarfCombat.isPlayer)?.FindFrontline(false) is { } front)
            scale += CombatHelpers.CalculateForceScale(Math.Abs(owner.X - front.Transform.Position.X));
        flask.Transform.Position = owner;
        flask.Transform.Rotation = 70f;
        float r1 = GameRandom.Range(0.8f, 1.2f);
        float r2 = GameRandom.Range(0.8f, 1.2f);
        if (!_dwarfCombat.isPlayer)
            flask.Layer = GameLayers.ArrowEnemy;
        var grenade = flask.GetComponent<GrenadeBehaviour>();
        if (grenade is not null)
        {
            grenade.combatOrigin = _dwarfCombat;
            grenade.source = source;
            grenade.info = info;
            grenade.projectileType = Projectile.ProjectileType.FlaskToxic;
        }
        int facing = _dwarfCombat.GetDirection();
        flask.GetComponent<Rigidbody2D>()?.AddForce(
            new Vector2(GameMath.Mul(GameMath.Mul(GameMath.Mul(r1, scale), facing), Cos70), GameMath.Mul(GameMath.Mul(scale, Sin70), r2)),
            ForceMode2D.Impulse);
        LastThrown = flask;
        return grenade;
    }
}
