using System.Numerics;
using Grumhold.Engine;
using Grumhold.Game.Battlefield;
using Grumhold.Game.Battlefield.Combat;
using Grumhold.Game.Common;

namespace Grumhold.Game.TitleScene;

/// <summary>
/// A dwarf figure that stands still for show: a battle unit's look without its bars and markers.
/// Where one stands is the scene's choice; the title places none for now.
/// </summary>
public sealed class DwarfSettingsMockup : Behaviour
{
    public GameObject? HealthBar;
    public GameObject? ManaBar;
    public GameObject? IndicatorHealth;
    public GameObject? IndicatorMana;

    protected override void Start()
    {
        IndicatorHealth?.SetActive(false);
        IndicatorMana?.SetActive(false);
        HealthBar?.SetActive(false);
        ManaBar?.SetActive(false);
    }

    /// <summary>
    /// A still figure of the record under the parent, made from the battle's dwarf unit: it neither walks
    /// nor falls. Null without the unit template.
    /// </summary>
    public static DwarfSettingsMockup? Place(Transform parent, Dwarf record, Vector2 at, int drawingLayer = DwarfOutfitter.DefaultDrawingLayer)
    {
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentNullException.ThrowIfNull(record);
        TitleTemplates.Register(EngineCore.RequireCurrent().Templates);
        var figure = EngineCore.RequireCurrent().Templates.TryInstantiate(BattleTemplates.DwarfUnit, parent);
        if (figure is null)
            return null;
        figure.Transform.Position = new Vector3(at.X, at.Y, 0f);
        if (figure.GetComponent<DwarfCombat>() is { } combat)
            combat.Enabled = false;
        if (figure.GetComponent<Rigidbody2D>() is { } body)
            body.Simulated = false;
        figure.GetComponent<DwarfStats>()?.SetFromData(record, true);
        if (figure.GetComponent<DwarfOutfitter>() is { } look)
        {
            look.SetDrawingLayer(drawingLayer);
            look.CreateDwarfFromData(record);
        }
        var mockup = figure.AddComponent<DwarfSettingsMockup>();
        if (figure.GetComponent<DwarfSettings>() is { } bars)
        {
            mockup.HealthBar = bars.HealthBar;
            mockup.ManaBar = bars.ManaBar;
            mockup.IndicatorHealth = bars.IndicatorHealth;
            mockup.IndicatorMana = bars.IndicatorMana;
        }
        return mockup;
    }
}
