using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;

namespace Grumhold.Game.EventScene;

/// <summary>
/// The row of coming battles on the event map, from the last one won: each marked as a plain battle,
/// the artifact battle, an elite, the champion, or (from battle 100) a reaper or warlock elite.
/// </summary>
public sealed class PathOfWar : Behaviour
{
    public List<PathOfWarIcon> pathOfWarIcons = [];
    public UiSpriteRef? borderSpriteNormal;
    public UiSpriteRef? borderSprite1;
    public UiSpriteRef? borderSprite2;
    public EventTooltipPanel? tooltipBase;

    private Image? _pathBorderImage;
    private int _currentLevel;

    protected override void Awake()
    {
        _pathBorderImage = GameObject.GetComponent<Image>();
        _currentLevel = MainManager.Require().level;
    }

    protected override void Start()
    {
        var border = _currentLevel switch { 1 => borderSprite1, 2 => borderSprite2, _ => borderSpriteNormal };
        if (_pathBorderImage is not null && border is not null)
            _pathBorderImage.Sprite = border;
        UpdatePathNodes();
    }

    public void UpdatePathNodes()
    {
        var main = MainManager.Require();
        int b = _currentLevel - 1;
        foreach (var icon in pathOfWarIcons)
        {
            if (b == 0)
            {
                icon.GameObject.SetActive(false);
                b++;
                continue;
            }
            icon.tooltipBase = tooltipBase;
            icon.SetIconType(IconTypeOf(b, main.GetEliteLevel(b)), b);
            b++;
        }
    }

    /// <summary>The mark of battle <paramref name="b"/> with elite number <paramref name="elite"/>; the later rules win.</summary>
    public static string IconTypeOf(int b, int elite)
    {
        if (b == 10)
            return "Artifact";
        if (b == 100)
            return "Champion";
        if (elite <= 0)
            return "Normal";
        if (b >= 100 && b % 20 == 0)
            return "Reaper";
        if (b >= 100 && b % 20 == 10)
            return "Warlock";
        return "Elite";
    }
}
