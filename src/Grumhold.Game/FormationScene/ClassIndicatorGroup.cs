using System.Collections;
using System.Globalization;
using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Game.Common;

namespace Grumhold.Game.FormationScene;

/// <summary>
/// The row of the clan's professions, each with how many dwarfs have it. It is made again a moment
/// after any input, so a dwarf changed elsewhere (or a click held) shows without leaving the hall.
/// </summary>
public sealed class ClassIndicatorGroup : Behaviour
{
    /// <summary>How long after the input the row is made again.</summary>
    public const float RefreshDelay = 0.1f;

    /// <summary>Makes one indicator under the row.</summary>
    public Func<Transform, ClassIndicatorScript>? classIndicatorPrefab;
    public TooltipInfoFormation? _tooltip;

    private IReadOnlyDictionary<Profession, string> _classSymbols = new Dictionary<Profession, string>();
    private readonly List<ClassIndicatorScript> _classIndicators = [];
    private bool _isCoroutineRunning;

    /// <summary>The indicators shown, in profession order.</summary>
    public IReadOnlyList<ClassIndicatorScript> Indicators => _classIndicators;

    protected override void Awake()
    {
        _classSymbols = DwarfDatabase.ProfessionSymbols;
        _tooltip ??= Findable.FindableManager.Instance?.GetFindable<TooltipInfoFormation>(GameObject);
    }

    protected override void Start() => Refresh();

    protected override void OnDisable() => _isCoroutineRunning = false;

    protected override void Update()
    {
        if (_isCoroutineRunning || !UserInput())
            return;
        _isCoroutineRunning = true;
        StartCoroutine(RefreshSoon());
    }

    /// <summary>Makes the row again from the clan as it is now.</summary>
    public void Refresh()
    {
        foreach (var indicator in _classIndicators)
            Destroy(indicator.GameObject);
        _classIndicators.Clear();
        if (classIndicatorPrefab is null)
            return;
        var clan = MainManager.Require().playerDwarfs;
        foreach (var profession in DwarfDatabase.ProfessionAttributes.Keys)
        {
            int count = ClanHelpers.CountProfession(clan, profession);
            if (count <= 0)
                continue;
            var indicator = classIndicatorPrefab(Transform);
            indicator.Transform.LocalScale = System.Numerics.Vector3.One;
            indicator.GameObject.Name = "ClassIndicator_" + EnumNames<Profession>.Name(profession);
            indicator.profession = profession;
            indicator.tooltip = _tooltip;
            if (indicator.symbol is { } symbol && _classSymbols.TryGetValue(profession, out var symbolName))
                symbol.Sprite = Common.UI.UiPictures.FirstFrame("Sprites/Skills/" + symbolName);
            if (indicator.amountText is { } amount)
                amount.Text = "x" + count.ToString(CultureInfo.InvariantCulture);
            _classIndicators.Add(indicator);
        }
    }

    private static bool UserInput() =>
        Input.AnyKeyDown || Input.GetMouseButton(0) || Input.GetMouseButton(1) || Input.GetMouseButton(2) || Input.TouchCount > 0;

    private IEnumerator RefreshSoon()
    {
        yield return new WaitForSeconds(RefreshDelay);
        Refresh();
        _isCoroutineRunning = false;
    }
}
