using System.Collections;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Battlefield.Combat;
using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield;

/// <summary>
/// The row of debuff icons in a portrait: one icon per kind of debuff on the dwarf, in the order the
/// kinds were first applied; an icon goes when its debuff ends, wherever it stands in the row.
/// </summary>
public class DwarfPortraitStatusEffects : Behaviour
{
    /// <summary>Frames to wait before listening: the unit builds its status effects when it starts.</summary>
    private const int SubscribeDelayFrames = 3;

    /// <summary>Makes one icon (scene data).</summary>
    public Func<GameObject>? iconTemplate;

    private DwarfCombat? _dwarfCombat;
    private HudTooltip? _tooltipBase;
    private GameObject? _dwarfPortrait;
    private TooltipCorner _tooltipPosition = TooltipCorner.TopLeft;
    private readonly Dictionary<StatusHandler.Debuff, DebuffIcon> _debuffIcons = [];
    private readonly List<DebuffIcon> _spareIcons = [];
    private Sprite[] _debuffSprites = [];
    private bool _isInitialized;
    private bool _subscribing;

    /// <summary>The icons in the row, left to right.</summary>
    public IEnumerable<DebuffIcon> Icons => _debuffIcons.Values.OrderBy(i => i.Transform.GetSiblingIndex());

    public bool IsInitialized => _isInitialized;

    public void Init(DwarfCombat dwarfCombat, HudTooltip? tooltipBase, GameObject dwarfPortrait)
    {
        _dwarfCombat = dwarfCombat;
        _tooltipBase = tooltipBase;
        _dwarfPortrait = dwarfPortrait;
        _debuffSprites = Resources.LoadAll<Sprite>(BattleDebuffPanel.DebuffSheet);
    }

    protected override void OnEnable()
    {
        if (!_isInitialized && !_subscribing)
        {
            _subscribing = true;
            StartCoroutine(SubscribeWhenReady());
        }
    }

    private IEnumerator SubscribeWhenReady()
    {
        yield return new WaitForFrames(SubscribeDelayFrames);
        _subscribing = false;
        if (_dwarfCombat?.statusHandler is not { } status)
            yield break;
        // Never unsubscribed: the row and its dwarf end with the battle scene.
        status.OnDebuffApplied += DebuffApplied;
        status.OnDebuffRemoved += DebuffRemoved;
        _tooltipPosition = (_dwarfPortrait?.Transform.LocalPosition.X ?? 0f) < 0f ? TooltipCorner.TopRight : TooltipCorner.TopLeft;
        _isInitialized = true;
    }

    public void DebuffApplied(object? sender, DebuffEventArgs e)
    {
        ArgumentNullException.ThrowIfNull(e);
        if (!DwarfDatabase.DEBUFF_SPRITE_NUM.TryGetValue(e.debuff, out int number) || _debuffIcons.ContainsKey(e.debuff))
            return;
        DebuffIcon icon;
        if (_spareIcons.Count > 0)
        {
            icon = _spareIcons[^1];
            _spareIcons.RemoveAt(_spareIcons.Count - 1);
            icon.GameObject.SetActive(true);
        }
        else
        {
            var go = iconTemplate?.Invoke() ?? new GameObject("DebuffIcon");
            go.Transform.SetParent(Transform, false);
            icon = go.GetComponent<DebuffIcon>() ?? go.AddComponent<DebuffIcon>();
        }
        icon.Transform.SetAsLastSibling();
        icon.Init(e.debuff, e.effect, number < _debuffSprites.Length ? _debuffSprites[number] : null, _tooltipBase, _tooltipPosition);
        _debuffIcons[e.debuff] = icon;
    }

    public void DebuffRemoved(object? sender, DebuffEventArgs e)
    {
        ArgumentNullException.ThrowIfNull(e);
        if (!DwarfDatabase.DEBUFF_SPRITE_NUM.ContainsKey(e.debuff) || !_debuffIcons.Remove(e.debuff, out var icon))
            return;
        // Gone from the row at once, so it closes up in this frame and a new icon of the kind may follow.
        // Debuffs come and go all battle long: the icon waits, switched off, for the next one.
        icon.GameObject.SetActive(false);
        _spareIcons.Add(icon);
    }
}
