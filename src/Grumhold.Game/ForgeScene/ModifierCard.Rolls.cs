using System.Collections;
using System.Globalization;
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.Tweens;
using Grumhold.Game.Common;
using Grumhold.Game.EventScene;

namespace Grumhold.Game.ForgeScene;

public sealed partial class ModifierCard
{
    /// <summary>The largest turn of one frame, however long the frame.</summary>
    public const float MaxDegreesPerFrame = 45f;

    public const float DegreesPerSecond = 720f;

    /// <summary>The keys whose values are percentages.</summary>
    private static readonly string[] PercentKeys = ["critChance", "critDamage", "ailmentChance"];

    /// <summary>The card's turn about its vertical axis, in degrees; the card narrows with it.</summary>
    public float CardAngle { get; private set; }

    /// <summary>Whether the card shows its back (mid-flip).</summary>
    public bool ShowsBackside { get; private set; }

    /// <summary>
    /// The opening flip, and the choice: after <paramref name="delay"/> the card is back in place and
    /// whole; chosen, it finishes the upgrade, which closes the panel; else it rolls and flips its face in.
    /// </summary>
    public IEnumerator GetNewCard(float delay, bool buttonClicked)
    {
        _actionAllowed = false;
        if (delay > 0f)
            yield return new WaitForSeconds(delay);
        if (_canvasGroup is not null)
        {
            Tween.Kill(_canvasGroup);
            _canvasGroup.Alpha = 1f;
        }
        if (_rectTransform is not null)
        {
            Tween.Kill(_rectTransform);
            _rectTransform.AnchoredPosition = _posOrig;
        }
        bool animate = FlipAnimation;
        if (animate)
        {
            SetAngle(180f);
            ShowCardBackside();
        }
        if (buttonClicked)
        {
            ApplyModifier();
            yield break;
        }
        _isMaxRoll = RollNewStatModifier();
        if (!animate)
        {
            CreateCardLayout(_isMaxRoll);
            EndFlip();
            yield break;
        }
        float angle = 180f;
        bool faceShown = false;
        while (angle <= 360f)
        {
            SetAngle(angle);
            if (!faceShown && angle >= 270f)
            {
                faceShown = true;
                CreateCardLayout(_isMaxRoll);
            }
            yield return null;
            angle += Step;
        }
        EndFlip();
    }

    /// <summary>The reroll flip: the back shows at 90 degrees, the card rolls at 180 and shows its new face at 270.</summary>
    public IEnumerator RotateCard()
    {
        _actionAllowed = false;
        if (!FlipAnimation)
        {
            _isMaxRoll = RollNewStatModifier();
            CreateCardLayout(_isMaxRoll);
            EndFlip();
            yield break;
        }
        float angle = 0f;
        bool backShown = false, rolled = false, faceShown = false;
        while (angle <= 360f)
        {
            SetAngle(angle);
            if (!backShown && angle >= 90f)
            {
                backShown = true;
                ShowCardBackside();
            }
            if (!rolled && angle >= 180f)
            {
                rolled = true;
                _isMaxRoll = RollNewStatModifier();
            }
            if (!faceShown && angle >= 270f)
            {
                faceShown = true;
                CreateCardLayout(_isMaxRoll);
            }
            yield return null;
            angle += Step;
        }
        EndFlip();
    }

    private static float Step => MathF.Min(DegreesPerSecond * Time.DeltaTime, MaxDegreesPerFrame);

    private void EndFlip()
    {
        SetAngle(0f);
        _actionAllowed = true;
        CheckSelect();
    }

    // The host draws no turn about the vertical axis: the card narrows to its edge and widens again.
    private void SetAngle(float degrees)
    {
        CardAngle = degrees;
        float width = MathF.Abs(MathF.Cos(degrees * MathF.PI / 180f));
        var scale = Transform.LocalScale;
        Transform.LocalScale = new Vector3(width, scale.Y, scale.Z);
    }

    /// <summary>The chosen card's modifier goes onto the anvil's item (or, where the biome offered none, the item only upgrades).</summary>
    private void ApplyModifier()
    {
        if (ForgeManager.Instance is not { } forge)
            return;
        if (_isMythicModifier)
            forge.AddMythicModifier(_modIdentifier, _modValue);
        else
            forge.AddStatModifier(_modIdentifier, _modValue);
    }

    /// <summary>A mythic item's first forge step as a mythic rolls a mythic modifier; every other step a regular one. True for the special border.</summary>
    public bool RollNewStatModifier()
    {
        if (AnvilItem is not { } item)
        {
            SetRoll(null, 0, "");
            _uIBuy?.UpdateItem(null);
            itemNameText?.Text = "";
            return false;
        }
        return item.rarity == "mythic" && item.forgeLevel == 0 ? RollNewMythicModifier() : RollNewRegularModifier();
    }

    /// <summary>One of the item's mythic options for the biome; always the special border.</summary>
    public bool RollNewMythicModifier()
    {
        _isMythicModifier = true;
        if (AnvilItem is not { } item)
            return true;
        var (key, value) = ItemHelpers.Instance.GetRandomForgeMythicUpgrade(item);
        SetRoll(key, value, key is null ? NoModifierText : ButtonCreator.Format(ClassesAndStatsTexts.Key(key + "Forge").LocalizedOrKey(), value));
        ShowPreview(item, key, value, mythic: true);
        return true;
    }

    /// <summary>A modifier of the biome's options at a value of its range; the special border for the range's maximum.</summary>
    public bool RollNewRegularModifier()
    {
        _isMythicModifier = false;
        if (AnvilItem is not { } item)
            return false;
        var (key, value, isMax) = ItemHelpers.Instance.GetRandomStatModifier(item, true);
        SetRoll(key, value, key is null ? NoModifierText : ModifierLine(key, value));
        ShowPreview(item, key, value, mythic: false);
        return key is not null && isMax;
    }

    /// <summary>"+5% Critical damage", "+35 Weight": the value, a percent sign for the chances and critical damage, the stat's name.</summary>
    public static string ModifierLine(string key, int value) =>
        "+" + value.ToString(CultureInfo.InvariantCulture)
        + (PercentKeys.Any(part => key.Contains(part, StringComparison.Ordinal)) ? "% " : " ")
        + ClassesAndStatsTexts.Key(key).LocalizedOrKey();

    private static string NoModifierText => BattlePreparationTexts.ForgeNoModifier.LocalizedOrKey();

    private void SetRoll(string? key, int value, string text)
    {
        _modIdentifier = key;
        _modValue = value;
        modifierText?.Text = text;
    }

    // The item one step up with the modifier added, as the choice would leave it.
    private void ShowPreview(Item item, string? key, int value, bool mythic)
    {
        var preview = ItemHelpers.Instance.UpgradeItem(item, true);
        if (key is not null)
        {
            var map = mythic
                ? preview.mythicModifiers ??= new(StringComparer.Ordinal)
                : preview.statModifiers ??= new(StringComparer.Ordinal);
            map[key] = GameMath.SaturatingAdd(map.GetValueOrDefault(key), value);
        }
        _uIBuy?.UpdateItem(preview);
        itemNameText?.Text = "<color=" + ItemHelpers.Instance.GetRarityColorHex(preview.rarity) + ">" + ItemsTexts.Key(preview.title).LocalizedOrKey() + "</color>";
    }

    /// <summary>The face: its content, the biome's gem and background, and the plain or special border.</summary>
    public void CreateCardLayout(bool isMaxRoll)
    {
        ShowsBackside = false;
        ShowFace(true);
        gemImage?.Sprite = _currentGem;
        _cardImage?.Sprite = _currentBackground;
        if (cardBorderImage is not null)
        {
            cardBorderImage.Color = Color.White;
            cardBorderImage.Sprite = isMaxRoll ? cardSpriteItemSpecial : cardSpriteItem;
        }
    }

    // The face fades rather than switching off, so what it shows stays filled while it is hidden.
    private void ShowFace(bool shown)
    {
        if (_cardObjectsGroup is null)
            return;
        _cardObjectsGroup.Alpha = shown ? 1f : 0f;
        _cardObjectsGroup.Interactable = shown;
        _cardObjectsGroup.BlocksRaycasts = shown;
    }

    /// <summary>Mid-flip: the face hides, the border goes clear and the back shows.</summary>
    public void ShowCardBackside()
    {
        ShowsBackside = true;
        ShowFace(false);
        if (cardBorderImage is not null)
            cardBorderImage.Color = cardBorderImage.Color with { A = 0f };
        _cardImage?.Sprite = cardSpriteBack;
    }
}
