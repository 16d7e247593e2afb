using System.Globalization;
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.Audio;
using Grumhold.Game.Common.UI;
using Grumhold.Game.RuneCircleScene;
using Grumhold.Game.UINavigation;

namespace Grumhold.Game.ClanScene;

/// <summary>
/// A finished quest's gem chest: closed until it is pressed, then it grants its gems (once), opens with
/// the chest's frames while "+100 gems" rises over it, and fades away.
/// </summary>
public sealed class RewardChest : ClanIconButton
{
    public const int GEM_REWARD = 100;

    /// <summary>The chest's opening, frame by frame: the clip "gem_chest".</summary>
    public const string OpenClip = "gem_chest";
    public const string ChestSheet = "Sprites/gem_chest_sprite";
    public const int FrameCount = 4;
    public const int FrameSize = 72;
    public const float FrameRate = 8f;

    /// <summary>The label's rise, and the wait before chest and label fade.</summary>
    public const float RiseSeconds = 3f;
    public const float FadeDelay = 2.5f;
    public const float FadeSeconds = 1f;

    public Image? spriteImage;
    public TextLabel? gemText;

    private BannerQuest? _bannerQuest;
    private Vector2 _posOrigText;
    private float _openedFor = -1f;

    /// <summary>One frame of the chest's sheet, the first closed.</summary>
    public static UiSpriteRef Frame(int index) =>
        new(ChestSheet, new UiRect(Math.Clamp(index, 0, FrameCount - 1) * FrameSize, 0f, FrameSize, FrameSize));

    /// <summary>Seconds since it was opened; negative while it is closed.</summary>
    public float OpenedFor => _openedFor;

    protected override void Awake()
    {
        base.Awake();
        _bannerQuest = GameObject.GetComponentInParent<BannerQuest>();
        if (gemText is not null)
        {
            gemText.Text = "<color=#40c4ffff>+" + GEM_REWARD.ToString(CultureInfo.InvariantCulture) + " " + RunesTexts.Gems.Localized() + "</color>";
            _posOrigText = gemText.RectTransform.AnchoredPosition;
        }
    }

    // Every showing starts closed, whole, and with the label hidden at its place.
    protected override void OnEnable()
    {
        base.OnEnable();
        _openedFor = -1f;
        Interactable = true;
        if (spriteImage is not null)
        {
            spriteImage.Sprite = Frame(0);
            spriteImage.Color = Color.White;
        }
        if (gemText is not null)
        {
            gemText.Color = gemText.Color with { A = 0f };
            gemText.RectTransform.AnchoredPosition = _posOrigText;
        }
    }

    protected override void SymbolClicked()
    {
        if (_bannerQuest is null || !_bannerQuest.CanCollectReward() || _openedFor >= 0f)
            return;
        _bannerQuest.RewardCollected(GEM_REWARD);
        Interactable = false;
        _openedFor = 0f;
        SoundManager.Instance?.PlaySound("unlock", false, 1f, 1f);
        // The pad's selection moves on: this chest is about to go.
        if (MainManager.CurrentControlScheme == EControlScheme.Gamepad)
            (Navigation.SelectOnLeft ?? Navigation.SelectOnRight)?.Select();
    }

    protected override void Update()
    {
        base.Update();
        if (_openedFor < 0f)
            return;
        _openedFor += Time.UnscaledDeltaTime;
        Step(_openedFor);
    }

    /// <summary>The opening's look at a time after the press; hides the chest at its end.</summary>
    internal void Step(float t)
    {
        float fade = 1f - Math.Clamp((t - FadeDelay) / FadeSeconds, 0f, 1f);
        if (spriteImage is not null)
        {
            spriteImage.Sprite = Frame((int)(t * FrameRate));
            spriteImage.Color = Color.White with { A = fade };
        }
        if (gemText is not null)
        {
            float rise = Math.Clamp(t / RiseSeconds, 0f, 1f);
            gemText.RectTransform.AnchoredPosition = _posOrigText + new Vector2(0f, 20f * rise * rise * rise * rise);
            gemText.Color = gemText.Color with { A = Math.Min(Math.Clamp(t, 0f, 1f), fade) };
        }
        if (t >= FadeDelay + FadeSeconds + 1f)
        {
            _openedFor = -1f;
            GameObject.SetActive(false);
            NavigationLayer.CurrentLayer?.RegatherSelectables();
        }
    }
}

/// <summary>
/// A finished quest's rune: its icon outlined in its type's colour, its tooltip under the pointer or the
/// selection, and, pressed, the rune is collected and flies off.
/// </summary>
public sealed class RewardRune : ClanIconButton
{
    public const float FlySeconds = 0.5f;

    /// <summary>The rune tooltip of its screen; found in its own scene when the scene left it out.</summary>
    public TooltipInfoRunes? runeTooltip;

    public Rune? rune;
    public Image? spriteImage;

    private BannerQuest? _bannerQuest;
    private UiMaterial? _outlineMaterial;
    private Vector2 _posOrig;
    private float _flyingFor = -1f;

    public static Color OutlineColor(RuneType? type) => type switch
    {
        RuneType.Offensive => new Color(1f, 0f, 0f, 1f),
        RuneType.Defensive => new Color(0f, 1f, 0f, 1f),
        RuneType.Support => new Color(1f, 0.92156863f, 0.015686275f, 1f),
        RuneType.Ultimate => new Color(1f, 0f, 1f, 1f),
        _ => new Color(0f, 0f, 0f, 0f),
    };

    /// <summary>The outline the icon carries now.</summary>
    public Color Outline { get; private set; }

    protected override void Awake()
    {
        base.Awake();
        _bannerQuest = GameObject.GetComponentInParent<BannerQuest>();
        _posOrig = RectTransform.AnchoredPosition;
        runeTooltip ??= GameObject.FindObjectsOfType<TooltipInfoRunes>(includeInactive: true).FirstOrDefault(t => t.GameObject.Scene == GameObject.Scene);
    }

    public void UpdateItem(Rune? newRune)
    {
        rune = newRune;
        Outline = OutlineColor(newRune?.runeType);
        if (spriteImage is null)
            return;
        if (newRune is null)
        {
            spriteImage.Color = new Color(0f, 0f, 0f, 0f);
            return;
        }
        spriteImage.Color = Color.White;
        spriteImage.Sprite = UiPictures.FirstFrame(newRune.SpritePath);
        _outlineMaterial ??= UiMaterials.Load(SpriteOutlineProperties.MaterialPath);
        _outlineMaterial?.SetColor(SpriteOutlineProperties.OutlineColor, Outline);
        if (_outlineMaterial is not null)
            spriteImage.Material = _outlineMaterial;
    }

    /// <summary>The rune's own text, as the rune circle's selection shows it without a slot: no level, no price.</summary>
    public override void ShowTooltip()
    {
        if (rune is not null)
            runeTooltip?.GenerateTooltipRune(rune, -1, 0, 0, 0, null, "");
    }

    public void HideRuneTooltip() => runeTooltip?.HideTooltip();

    public override void OnPointerExit(PointerEventData eventData)
    {
        base.OnPointerExit(eventData);
        HideRuneTooltip();
    }

    public override void OnDeselect(BaseEventData eventData)
    {
        base.OnDeselect(eventData);
        HideRuneTooltip();
    }

    protected override void SymbolClicked()
    {
        if (_bannerQuest is null || !_bannerQuest.CanCollectReward() || _flyingFor >= 0f)
            return;
        _bannerQuest.RewardCollected(RewardChest.GEM_REWARD);
        Interactable = false;
        HideRuneTooltip();
        SoundManager.Instance?.PlaySound("buy", false, 1f, 1f);
        _flyingFor = 0f;
    }

    protected override void Update()
    {
        base.Update();
        if (_flyingFor < 0f)
            return;
        _flyingFor += Time.UnscaledDeltaTime;
        float t = Math.Clamp(_flyingFor / FlySeconds, 0f, 1f);
        // In-out quint, as the fly-out of every collected rune.
        float eased = t < 0.5f ? 16f * t * t * t * t * t : 1f - MathF.Pow(-2f * t + 2f, 5f) / 2f;
        RectTransform.AnchoredPosition = new Vector2(_posOrig.X, _posOrig.Y + (500f - _posOrig.Y) * eased);
        if (spriteImage is not null && rune is not null)
            spriteImage.Color = Color.White with { A = 1f - t };
        if (_flyingFor >= 1f)
        {
            _flyingFor = -1f;
            RectTransform.AnchoredPosition = _posOrig;
            if (spriteImage is not null)
                spriteImage.Color = Color.White;
            Interactable = true;
            GameObject.SetActive(false);
            NavigationLayer.CurrentLayer?.RegatherSelectables();
        }
    }
}

/// <summary>Rerolls its banner's open quest while rerolls are left.</summary>
public sealed class ButtonRerollQuestClan : ClanIconButton
{
    private BannerQuest? _bannerQuest;

    protected override TextKey? TooltipKey => MainMenuTexts.RerollQuestInfo;

    protected override void Awake()
    {
        base.Awake();
        _bannerQuest = GameObject.GetComponentInParent<BannerQuest>();
    }

    protected override void SymbolClicked() => _bannerQuest?.RerollButton();
}
