using System.Collections;
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.Tweens;
using Grumhold.Engine.UI;

namespace Grumhold.Game.EventScene;

public sealed partial class EventButton
{
    /// <summary>The largest turn of one frame, however long the frame.</summary>
    public const float MaxDegreesPerFrame = 45f;

    private const float DegreesPerSecond = 720f;

    /// <summary>
    /// The entry and the refill: the card (after <paramref name="delay"/>) comes back to its place,
    /// rises from below, applies the choice or rolls its first content, and flips its face in.
    /// </summary>
    public IEnumerator GetNewCard(float delay, bool buttonClicked, float stayHiddenDelay)
    {
        _idle = false;
        Hovered = false;
        if (delay > 0f)
            yield return new WaitForSeconds(delay);

        if (_canvasGroup is not null)
        {
            Tween.Kill(_canvasGroup);
            _canvasGroup.Alpha = 1f;
        }
        bool animate = FlipAnimation;
        PlaceAt(_posOrig);
        if (animate)
        {
            CardAngle = 180f;
            ShowCardBackside();
            PlaceAt(new Vector2(_posOrig.X, HiddenY));
            if (stayHiddenDelay > 0f)
                yield return new WaitForSeconds(stayHiddenDelay);
            _place = _posOrig;
            _rectTransform?.DOAnchorPos(_posOrig, MoveSeconds).SetEase(Ease.OutBack);
            yield return new WaitForSeconds(MoveSeconds);
        }

        if (buttonClicked)
            Creator.ButtonClick();
        else
            Creator.RollEvent(true);

        if (!animate)
        {
            CreateCardLayout();
            EndFlip();
            yield break;
        }

        float angle = 180f;
        bool faceShown = false;
        while (angle <= 360f)
        {
            CardAngle = angle;
            if (!faceShown && angle >= 270f)
            {
                faceShown = true;
                CreateCardLayout();
            }
            float step = MathF.Min(DegreesPerSecond * Time.DeltaTime, MaxDegreesPerFrame);
            yield return null;
            angle += step;
        }
        EndFlip();
    }

    /// <summary>The reroll flip: the back shows at 90 degrees, the card rolls at 180 and shows its new face at 270.</summary>
    public IEnumerator RotateCard()
    {
        _idle = false;
        Hovered = false;
        if (!FlipAnimation)
        {
            Creator.RollEvent(false);
            CreateCardLayout();
            EndFlip();
            yield break;
        }

        float angle = 0f;
        bool backShown = false;
        bool rolled = false;
        bool faceShown = false;
        while (angle <= 360f)
        {
            CardAngle = angle;
            if (!backShown && angle >= 90f)
            {
                backShown = true;
                ShowCardBackside();
            }
            if (!rolled && angle >= 180f)
            {
                rolled = true;
                Creator.RollEvent(false);
            }
            if (!faceShown && angle >= 270f)
            {
                faceShown = true;
                CreateCardLayout();
            }
            float step = MathF.Min(DegreesPerSecond * Time.DeltaTime, MaxDegreesPerFrame);
            yield return null;
            angle += step;
        }
        EndFlip();
    }

    /// <summary>Mid-flip: the face hides and takes no input, the border goes clear and the back shows.</summary>
    public void ShowCardBackside()
    {
        ShowsBackside = true;
        if (_cardObjectsCanvasGroup is not null)
        {
            _cardObjectsCanvasGroup.Alpha = 0f;
            _cardObjectsCanvasGroup.Interactable = false;
        }
        if (cardBorderImage is not null)
            cardBorderImage.Color = cardBorderImage.Color with { A = 0f };
        if (_cardImage is not null)
            _cardImage.Sprite = EventCardFaces.CardBack;
    }

    /// <summary>The face shows again with the background and gem of the card's biome, its lock and its border.</summary>
    public void CreateCardLayout()
    {
        ShowsBackside = false;
        var creator = Creator;
        if (_cardObjectsCanvasGroup is not null)
        {
            _cardObjectsCanvasGroup.Alpha = 1f;
            _cardObjectsCanvasGroup.Interactable = true;
        }
        if (gemImage is not null)
            gemImage.Sprite = EventCardFaces.Gem(creator.biome);
        if (_cardImage is not null)
            _cardImage.Sprite = EventCardFaces.Background(creator.biome);
        lockImage?.GameObject.SetActive(!creator.IsSelectionEvent());
        if (cardBorderImage is not null)
        {
            cardBorderImage.Color = Color.White;
            cardBorderImage.Sprite = EventCardFaces.Border(creator.cardType, creator.specialCard != ButtonCreator.SpecialCard.None);
        }
    }

    /// <summary>After a flip, a card that holds the selection shows it again.</summary>
    public void CheckSelect()
    {
        if (EventSystem.Current?.CurrentSelectedGameObject == GameObject)
            Hovered = true;
    }

    private void EndFlip()
    {
        CardAngle = 0f;
        _idle = true;
        CheckSelect();
        CheckAmbush();
    }
}
