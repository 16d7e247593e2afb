using Grumhold.Game.Common;

namespace Grumhold.Game.ResultScene;

// The effect icons and the medal of a panel.
public sealed partial class DwarfItem
{
    /// <summary>
    /// The markers a battle leaves in a dwarf's record, with the icon each shows, in the order they take
    /// the two icon places; and whether the icon needs a battle that counted (the Phoenix Feather and
    /// the Black Lotus Ring have rules of their own).
    /// </summary>
    private static readonly (string[] Markers, string Icon, EffectRule Rule)[] EffectIcons =
    [
        (["Phoenix Feather"], "Sprites/Items/phoenix_feather", EffectRule.Always),
        (["Black Lotus Ring"], "Sprites/Items/ring_black_lotus", EffectRule.WithExperience),
        (["Mug of Everlasting Bock"], "Sprites/Items/strong_beer", EffectRule.CountedBattle),
        (["Dragon Bacon 1", "Dragon Bacon 2"], "Sprites/Items/dragon_bacon", EffectRule.CountedBattle),
        (["Ashbringer Ring"], "Sprites/Items/ring_dragon", EffectRule.CountedBattle),
        (["Frostbringer Ring"], "Sprites/Items/ring_dragon_ice", EffectRule.CountedBattle),
        (["Stormbringer Ring"], "Sprites/Items/ring_dragon_storm", EffectRule.CountedBattle),
        (["Arkenstone"], "Sprites/Items/arkenstone", EffectRule.CountedBattle),
        (["Amulet of Warding Burning", "Amulet of Warding Shocked", "Amulet of Warding Frozen"], "Sprites/Items/amulet_warding", EffectRule.CountedBattle),
        (["Blood Necklace"], "Sprites/Items/amulet_blood", EffectRule.CountedBattle),
        (["Kakapo Egg"], "Sprites/Items/egg_kakapo", EffectRule.CountedBattle),
        (["Blueberries 6"], "Sprites/Items/blueberries", EffectRule.CountedBattle),
        (["Runner Beans 6"], "Sprites/Items/runner_beans", EffectRule.CountedBattle),
        (["Marching Rations 6"], "Sprites/Items/marching_rations", EffectRule.CountedBattle),
        (["Ham Hock 3"], "Sprites/Items/ham_hock", EffectRule.CountedBattle),
    ];

    private enum EffectRule
    {
        Always,
        WithExperience,
        /// <summary>With experience, and not an Endless battle that gained no wave.</summary>
        CountedBattle,
    }

    /// <summary>The icons of what acted in the battle, in table order; the first two are shown.</summary>
    public List<string> CheckArtifactUsage()
    {
        var main = MainManager.Require();
        var stats = battleStats ?? [];
        bool withExperience = ResultOutcomes.BattleExp(main) != 0d;
        bool counted = withExperience && (main.battleType != MainManager.BattleType.Endless || main.levelIncreaseFromEndless > 0);
        var icons = new List<string>();
        foreach (var (markers, icon, rule) in EffectIcons)
        {
            if (!markers.Any(stats.ContainsKey))
                continue;
            bool shown = rule switch
            {
                EffectRule.Always => true,
                EffectRule.WithExperience => withExperience,
                _ => counted,
            };
            if (shown)
                icons.Add(icon);
        }
        ShowIcon(artifactImage1, icons, 0);
        ShowIcon(artifactImage2, icons, 1);
        return icons;
    }

    /// <summary>The level-up effect, and the medal of the dwarf's kill rank when it killed anything.</summary>
    public void CheckExtraEffects()
    {
        var main = MainManager.Require();
        var stats = battleStats ?? [];
        if (stats.GetValueOrDefault("levelUps") > 0d)
            levelUpEffect?.SetActive(true);
        if (dwarf is null || stats.GetValueOrDefault("kills") <= 0d || mvpMedalImage is null)
            return;
        var medal = main.GetGoldKillsDwarfIDs().Contains(dwarf.id) ? medalGoldSprite
            : main.GetSilverKillsDwarfIDs().Contains(dwarf.id) ? medalSilverSprite
            : main.GetBronzeKillsDwarfIDs().Contains(dwarf.id) ? medalBronzeSprite
            : null;
        if (medal is null)
            return;
        mvpMedalImage.Sprite = medal;
        mvpMedalImage.GameObject.SetActive(true);
    }

    private static void ShowIcon(Engine.UI.Image? image, List<string> icons, int index)
    {
        if (image is null || index >= icons.Count)
            return;
        image.Sprite = ResultIcons.Item(icons[index]);
        image.GameObject.SetActive(true);
    }
}
