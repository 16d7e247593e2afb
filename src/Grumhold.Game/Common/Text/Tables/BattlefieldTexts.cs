/*
 * Gives the battlefield's fixed text keys one field each, all built with the same table name, and
 * leaves keys put together at run time to Key. A field is created once and then shared, while Key
 * runs the constructor on every call. A misspelt field name fails to compile, but a misspelt
 * string, here or passed to Key, does not.
 */
namespace Grumhold.Game.Common;

/// <summary>The keys of the "Battlefield" text table that the code names; the one place those keys are written out.</summary>
public static class BattlefieldTexts
{
    /// <summary>
    /// The fields and Key all read this constant, so changing it moves every key of the class to
    /// another table at once.
    /// </summary>
    public const string Table = "Battlefield";

    /// <summary>A key the game builds at run time (from content, an enum or a rule), which the text-key check cannot list.</summary>
    public static TextKey Key(string key) => new(Table, key);

    public static readonly TextKey AutoprogressToggleDescription = new(Table, "AUTOPROGRESS_TOGGLE_DESCRIPTION");
    public static readonly TextKey BattleruneRequired = new(Table, "BATTLERUNE_REQUIRED");
    public static readonly TextKey BattleruneToggle = new(Table, "BATTLERUNE_TOGGLE");
    /// <summary>
    /// The one key here in mixed case; the others are upper case with underscores. Keep the literal
    /// as it is when tidying, since the string and not the field name goes into the key.
    /// </summary>
    public static readonly TextKey Boar = new(Table, "Boar");
    public static readonly TextKey ButtonChargeDescription = new(Table, "BUTTON_CHARGE_DESCRIPTION");
    public static readonly TextKey CameraModeDescription = new(Table, "CAMERA_MODE_DESCRIPTION");
    public static readonly TextKey Companions = new(Table, "COMPANIONS");
    public static readonly TextKey CurrentAttackSpeed = new(Table, "CURRENT_ATTACK_SPEED");
    public static readonly TextKey CurrentCritChance = new(Table, "CURRENT_CRIT_CHANCE");
    public static readonly TextKey CurrentDamageModifier = new(Table, "CURRENT_DAMAGE_MODIFIER");
    public static readonly TextKey CurrentOrcsAlive = new(Table, "CURRENT_ORCS_ALIVE");
    /// <summary>
    /// Dwarves and enemies have separate meter keys, so the side is chosen by picking a field, not
    /// by passing a value.
    /// </summary>
    public static readonly TextKey DpsMeterDwarves = new(Table, "DPS_METER_DWARVES");
    public static readonly TextKey DpsMeterEnemies = new(Table, "DPS_METER_ENEMIES");
    public static readonly TextKey Health = new(Table, "HEALTH");
    public static readonly TextKey IncreaseBattleDescription = new(Table, "INCREASE_BATTLE_DESCRIPTION");
    public static readonly TextKey Mana = new(Table, "MANA");
    public static readonly TextKey RetreatDescription = new(Table, "RETREAT_DESCRIPTION");
    public static readonly TextKey ShowDpsDescription = new(Table, "SHOW_DPS_DESCRIPTION");
    public static readonly TextKey ShowPortraitDescription = new(Table, "SHOW_PORTRAIT_DESCRIPTION");
    public static readonly TextKey SpeedDownDescription = new(Table, "SPEED_DOWN_DESCRIPTION");
    public static readonly TextKey SpeedUpDescription = new(Table, "SPEED_UP_DESCRIPTION");
    public static readonly TextKey TimeDescription = new(Table, "TIME_DESCRIPTION");
    /// <summary>
    /// The string spells the last word SLAYN, as the field does. Code that builds this key through
    /// Key has to use that same spelling.
    /// </summary>
    public static readonly TextKey TotalOrcsSlayn = new(Table, "TOTAL_ORCS_SLAYN");
    public static readonly TextKey TutorialPause = new(Table, "TUTORIAL_PAUSE");
    public static readonly TextKey WaveProgress = new(Table, "WAVE_PROGRESS");
    public static readonly TextKey WavesDefeated = new(Table, "WAVES_DEFEATED");
}
