using System.Collections;
using Grumhold.Engine;
using Grumhold.Game.Battlefield.Combat;
using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield;

/// <summary>The row of debuff icons over a unit: an icon exists exactly while its debuff is on the unit.</summary>
public class BattleDebuffPanel : Behaviour
{
    public const string DebuffSheet = "icons_ui/debuff_symbols";

    /// <summary>Frames to wait before listening: the unit's controller builds its status effects when it starts.</summary>
    private const int SubscribeDelayFrames = 3;

    /// <summary>The template of one icon; an icon without one is a bare sprite object.</summary>
    public Func<GameObject>? battleDebuffIconPrefab;
    public DwarfCombat? dwarfCombat;
    private readonly Dictionary<StatusHandler.Debuff, GameObject> _debuffIcons = [];
    private Sprite[] _debuffSprites = [];

    protected override void Awake() => _debuffSprites = Resources.LoadAll<Sprite>(DebuffSheet);

    protected override void Start() => StartCoroutine(SubscribeWhenReady());

    private IEnumerator SubscribeWhenReady()
    {
        yield return new WaitForFrames(SubscribeDelayFrames);
        dwarfCombat ??= GetComponentInParent<DwarfCombat>();
        if (dwarfCombat?.statusHandler is not { } status)
            yield break;
        status.OnDebuffApplied += DebuffApplied;
        status.OnDebuffRemoved += DebuffRemoved;
    }

    public void DebuffApplied(object? sender, DebuffEventArgs e)
    {
        if (!DwarfDatabase.DEBUFF_SPRITE_NUM.TryGetValue(e.debuff, out int index) || _debuffIcons.ContainsKey(e.debuff))
            return;
        var icon = battleDebuffIconPrefab?.Invoke() ?? new GameObject("DebuffIcon");
        icon.Transform.SetParent(Transform, false);
        var renderer = icon.GetComponent<SpriteRenderer>() ?? icon.AddComponent<SpriteRenderer>();
        if (index < _debuffSprites.Length)
            renderer.Sprite = _debuffSprites[index];
        _debuffIcons[e.debuff] = icon;
    }

    public void DebuffRemoved(object? sender, DebuffEventArgs e)
    {
        if (!_debuffIcons.Remove(e.debuff, out var icon))
            return;
        Destroy(icon);
    }

    /// <summary>The icons shown, by debuff.</summary>
    public IReadOnlyDictionary<StatusHandler.Debuff, GameObject> GetIcons() => _debuffIcons;
}
