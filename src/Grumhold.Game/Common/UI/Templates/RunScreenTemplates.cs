using System.Numerics;
using Grumhold.Engine;

namespace Grumhold.Game.Common.UI;

/// <summary>
/// The shared pieces of the run's screens, by resource path in the engine's template registry: each
/// is built fresh from its builder, put under a parent at scale 1 and at the sibling index asked for.
/// </summary>
public static class RunScreenTemplates
{
    public const string ItemSlot = "Prefabs/ItemSlot";
    public const string ItemHand = "Prefabs/ItemHand";
    public const string DwarfCard = "Prefabs/DwarfCard";
    public const string EnemyFigure = "Prefabs/EnemyFigure";
    public const string MythrilPile = "Prefabs/MythrilPile";
    public const string LootSlot = "Prefabs/LootSlot";
    public const string BattlePortrait = "Prefabs/BattlePortrait";
    public const string DamageMeterRow = "Prefabs/DamageMeterRow";
    public const string ResultsDwarfPanel = "Prefabs/ResultsDwarfPanel";
    public const string UnlockNotice = "Prefabs/UnlockNotice";
    public const string TooltipFrame = "Prefabs/TooltipFrame";
    public const string IndicatorArrow = "Prefabs/IndicatorArrow";

    /// <summary>Every path with its builder, in the order the gallery shows them.</summary>
    public static IReadOnlyList<(string Path, Func<GameObject> Build)> All { get; } =
    [
        (ItemSlot, ItemTemplates.ItemSlot),
        (ItemHand, ItemTemplates.ItemHand),
        (LootSlot, ItemTemplates.LootSlot),
        (DwarfCard, DwarfCardTemplate.Build),
        (EnemyFigure, EnemyTemplates.EnemyFigure),
        (MythrilPile, EnemyTemplates.MythrilPile),
        (BattlePortrait, BattleTemplates.Portrait),
        (DamageMeterRow, BattleTemplates.DamageMeterRow),
        (ResultsDwarfPanel, ResultsTemplates.DwarfPanel),
        (UnlockNotice, ResultsTemplates.UnlockNotice),
        (TooltipFrame, TooltipTemplates.Frame),
        (IndicatorArrow, TooltipTemplates.Arrow),
    ];

    /// <summary>Registers whatever of them is not registered yet.</summary>
    public static void Register(TemplateRegistry templates)
    {
        ArgumentNullException.ThrowIfNull(templates);
        foreach (var (path, build) in All)
        {
            if (!templates.Contains(path))
                templates.Register(path, build);
        }
    }

    /// <summary>A fresh copy under the parent, at scale 1 and at that sibling index (the end when negative).</summary>
    public static GameObject Instantiate(string path, Transform parent, int siblingIndex = -1)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var core = EngineCore.RequireCurrent();
        Register(core.Templates);
        var made = core.Templates.Instantiate(path, parent);
        made.Transform.LocalScale = Vector3.One;
        if (siblingIndex >= 0)
            made.Transform.SetSiblingIndex(siblingIndex);
        return made;
    }
}
