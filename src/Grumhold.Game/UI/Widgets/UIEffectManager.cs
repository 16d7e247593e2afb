using System.Collections;
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common.UI;

namespace Grumhold.Game.UI.Widgets;

/// <summary>
/// The pop-ups of a screen that sells and dismantles: gold where an item was sold, and up to ten mythril
/// pieces, 0.2 s of game time apart, where one was dismantled. One per scene; it goes with its scene.
/// </summary>
public sealed class UIEffectManager : Behaviour
{
    /// <summary>The most pieces one dismantling shows.</summary>
    public const int MaxMythrilEffects = 10;

    /// <summary>Game seconds between two pieces.</summary>
    public const float MythrilInterval = 0.2f;

    public Canvas? effectCanvas;
    public UiSpriteRef? mythrilNormal, mythrilGood, mythrilRare, mythrilEpic, mythrilLegendary, mythrilMythic, goldSprite;

    /// <summary>Makes the pop-up object (it must carry an <see cref="ImageEffect"/>); the default builds a plain image.</summary>
    public Func<Transform, ImageEffect> effectPrefab = DefaultEffect;

    private static ManagerSlot Current => EngineState.Current.Get<ManagerSlot>();

    public static UIEffectManager? Instance => Current.value is { IsDestroyed: false } m ? m : null;

    protected override void Awake()
    {
        if (Instance is { } other && other != this)
        {
            Destroy(GameObject);
            return;
        }
        Current.value = this;
        mythrilNormal ??= Picture("normal");
        mythrilGood ??= Picture("good");
        mythrilRare ??= Picture("rare");
        mythrilEpic ??= Picture("epic");
        mythrilLegendary ??= Picture("legendary");
        mythrilMythic ??= Picture("mythic");
        goldSprite ??= GoldCoin.Sprite;
    }

    protected override void OnDestroy()
    {
        if (Current.value == this)
            Current.value = null;
    }

    public void ShowSellEffect(Vector3 position) => Create(position, goldSprite);

    public void ShowDisassembleEffect(Vector3 position, IReadOnlyList<string>? mythrils)
    {
        if (mythrils is null || mythrils.Count == 0)
            return;
        StartCoroutine(Disassemble(position, mythrils.Take(MaxMythrilEffects).ToArray()));
    }

    /// <summary>The piece of that rarity ("normal" to "mythic"); any other text shows nothing.</summary>
    public void ShowMythrilEffect(Vector3 position, string rarity)
    {
        var sprite = rarity switch
        {
            "normal" => mythrilNormal,
            "good" => mythrilGood,
            "rare" => mythrilRare,
            "epic" => mythrilEpic,
            "legendary" => mythrilLegendary,
            "mythic" => mythrilMythic,
            _ => null,
        };
        if (sprite is not null)
            Create(position, sprite);
    }

    private IEnumerator Disassemble(Vector3 position, string[] rarities)
    {
        for (int i = 0; i < rarities.Length; i++)
        {
            if (i > 0)
                yield return new WaitForSeconds(MythrilInterval);
            ShowMythrilEffect(position, rarities[i]);
        }
    }

    private void Create(Vector3 position, UiSpriteRef? sprite)
    {
        if (sprite is null || effectCanvas is null)
            return;
        var effect = effectPrefab(effectCanvas.Transform);
        effect.Transform.Position = position;
        effect.Transform.LocalRotation = 0f;
        effect.Transform.SetAsLastSibling();
        effect.UpdateSprite(sprite);
        effect.FadeUp();
    }

    private static UiSpriteRef Picture(string rarity) => UiPictures.FirstFrame(RunScreenArt.Mythril(rarity));

    private static ImageEffect DefaultEffect(Transform parent)
    {
        var go = new GameObject("ImageEffect");
        go.Transform.SetParent(parent, worldPositionStays: false);
        var rect = go.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(48f);
        var effect = go.AddComponent<ImageEffect>();
        effect.spriteImage = go.AddComponent<Image>();
        effect.spriteImage.RaycastTarget = false;
        effect.canvasGroup = go.AddComponent<CanvasGroup>();
        return effect;
    }

    /// <summary>The scene's one manager, kept in the running game's home.</summary>
    private sealed class ManagerSlot
    {
        public UIEffectManager? value;
    }
}
