using System.Numerics;
using Grumhold.Engine.UI;

namespace Grumhold.Game.Battlefield;

/// <summary>
/// The battle HUD's own pictures by resource path: the control buttons' symbols, the key caps of their
/// hotkeys, the battlerune stones, and the bars and markers over the units. The art tool draws them.
/// </summary>
public static class HudArt
{
    public const string Folder = "Sprites/UI/Hud/";
    public const string UnitFolder = "Sprites/Battlefield/";

    public const string SpeedDown = "speed_down";
    public const string SpeedUp = "speed_up";
    public const string Pause = "pause";
    public const string Play = "play";
    public const string Retreat = "retreat";
    public const string Charge = "charge";
    public const string NextWave = "next_wave";
    public const string AutoWavesOn = "auto_waves_on";
    public const string AutoWavesOff = "auto_waves_off";
    public const string Camera = "camera";
    public const string MeterDwarves = "meter_dwarves";
    public const string MeterEnemies = "meter_enemies";
    public const string PortraitsShown = "portraits_shown";
    public const string PortraitsHidden = "portraits_hidden";
    public const string RuneStone = "rune_stone";
    public const string RuneAutoOn = "rune_auto_on";
    public const string RuneAutoOff = "rune_auto_off";
    public const string Clock = "clock";
    public const string Heads = "heads";
    public const string Skull = "skull";
    public const string KeyCap = "key_cap";
    public const string DragGrip = "drag_grip";

    /// <summary>Every button symbol, 16 art pixels a side.</summary>
    public static readonly IReadOnlyList<string> Symbols =
    [
        SpeedDown, SpeedUp, Pause, Play, Retreat, Charge, NextWave, AutoWavesOn, AutoWavesOff, Camera,
        MeterDwarves, MeterEnemies, PortraitsShown, PortraitsHidden, RuneAutoOn, RuneAutoOff, Clock, Heads, Skull, DragGrip,
    ];

    public const string UnitBarFill = UnitFolder + "unit_bar_fill";
    public const string UnitBarBack = UnitFolder + "unit_bar_back";
    public const string IndicatorHealth = UnitFolder + "indicator_health";
    public const string IndicatorMana = UnitFolder + "indicator_mana";

    public const int SymbolTexels = 48;
    public const int RuneTexels = 36;
    public const int KeyCapTexels = 24;

    public static UiSpriteRef Symbol(string name) => new(Folder + name, SymbolTexels, SymbolTexels);

    public static UiSpriteRef Rune => new(Folder + RuneStone, RuneTexels, RuneTexels);

    /// <summary>A key cap, sliced so a long key name widens it without stretching its rim.</summary>
    public static UiSpriteRef KeyCapFrame => new(Folder + KeyCap, KeyCapTexels, KeyCapTexels)
    {
        Border = new Vector4(9f),
    };
}
