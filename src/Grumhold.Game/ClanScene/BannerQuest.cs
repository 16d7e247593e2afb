using System.Globalization;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.Audio;
using Grumhold.Game.UINavigation;

namespace Grumhold.Game.ClanScene;

/// <summary>
/// One daily quest on the clan screen (slot 1 to 3): its quest (a new one rolled when the slot is free),
/// its texts, collecting its reward and rerolling it. The banner's look reads <see cref="State"/>.
/// </summary>
public sealed class BannerQuest : Behaviour
{
    /// <summary>Light blue, as every value the game shows.</summary>
    private const string ValueColor = "<color=#40c4ffff>";

    private static readonly string[] RecipeTextTables = [ItemsTexts.Table, ArtifactsTexts.Table];

    public int slotID = 1;
    public TextLabel? questTitle;
    public TextLabel? questInfo;
    public GameObject? completedText;
    public GameObject? takeText;
    public RewardRune? rewardRune;
    public RewardChest? rewardChest;
    public GameObject? rerollButtonObject;
    public UiSpriteRef? questBannerActive;
    public UiSpriteRef? questBannerCompleted;

    private Image? _bannerImage;

    /// <summary>A finished quest's banner glows warm.</summary>
    public static readonly Color FinishedTint = new(1f, 0.86f, 0.55f);

    private Quest? _quest;
    private Rune? _rune;
    private bool _isInitialized;

    /// <summary>What a banner shows: an open quest, a finished one whose reward waits, or one collected.</summary>
    public enum BannerState
    {
        Open,
        RewardWaiting,
        Collected,
    }

    public Quest? Quest => _quest;

    /// <summary>The reward rune; none means the gem chest.</summary>
    public Rune? RewardRune => _rune;

    public bool IsInitialized => _isInitialized;

    public BannerState State => _quest is null || !_quest.IsComplete() ? BannerState.Open
        : _quest.rewardCollected ? BannerState.Collected : BannerState.RewardWaiting;

    protected override void Awake() => _bannerImage = GetComponent<Image>();

    // The quest panel has applied the daily reset by now, so a slot it freed rolls a new quest here.
    protected override void Start()
    {
        _quest = QuestManager.Require().currentQuests.GetValueOrDefault(slotID);
        if (_quest is not null)
        {
            _rune = _quest.rewardRune;
            rewardRune?.UpdateItem(_rune);
            ShowStatus();
        }
        else
        {
            NewQuest();
        }
        _isInitialized = true;
    }

    // Progress made since the panel last showed, or a reset it applied, shows when it opens again.
    protected override void OnEnable()
    {
        if (!_isInitialized)
            return;
        _quest = QuestManager.Require().currentQuests.GetValueOrDefault(slotID);
        if (_quest is null)
            NewQuest();
        else
            ShowStatus();
    }

    /// <summary>The title, the text, and what the state shows: the reward, the completed mark or the reroll.</summary>
    public void ShowStatus()
    {
        if (_quest is null)
            return;
        if (questTitle is not null)
            questTitle.Text = GetLocalizedTitle(_quest);
        if (questInfo is not null)
            questInfo.Text = GetLocalizedInfoString(_quest);
        var state = State;
        rewardRune?.GameObject.SetActive(state == BannerState.RewardWaiting && _rune is not null);
        rewardChest?.GameObject.SetActive(state == BannerState.RewardWaiting && _rune is null);
        completedText?.SetActive(state == BannerState.Collected);
        takeText?.SetActive(state == BannerState.RewardWaiting);
        rerollButtonObject?.SetActive(state == BannerState.Open);
        if (_bannerImage is not null)
        {
            _bannerImage.Sprite = state == BannerState.Open ? questBannerActive ?? _bannerImage.Sprite : questBannerCompleted ?? _bannerImage.Sprite;
            _bannerImage.Color = state == BannerState.Open ? Color.White : FinishedTint;
        }
    }

    /// <summary>A rolled quest for this slot; it always rewards the gem chest.</summary>
    public void NewQuest()
    {
        _quest = QuestDatabase.Require().GetRandomQuest(slotID);
        _rune = null;
        _quest.rewardRune = null;
        rewardRune?.UpdateItem(null);
        ShowStatus();
    }

    /// <summary>Finished and not yet collected.</summary>
    public bool CanCollectReward() => _quest is { } quest && quest.IsComplete() && !quest.rewardCollected;

    /// <summary>
    /// Takes the reward once: a reward rune waits for the next quest save to join the rune inventory,
    /// otherwise the gems are granted (and the global data saved). The run is saved too while the event
    /// map is loaded under the clan screen.
    /// </summary>
    public void RewardCollected(int gemReward)
    {
        if (!CanCollectReward())
            return;
        SoundManager.Require().PlaySound("buy", false, 1f, 1f);
        if (_rune is not null)
            QuestManager.Require().questRewardRunes.Add(_rune);
        else
            SaveDataManager.Require().GrantGems(gemReward);
        _quest!.rewardCollected = true;
        completedText?.SetActive(true);
        takeText?.SetActive(false);
        rerollButtonObject?.SetActive(false);
        if (_bannerImage is not null)
        {
            _bannerImage.Sprite = questBannerCompleted ?? _bannerImage.Sprite;
            _bannerImage.Color = FinishedTint;
        }
        if (SceneControlManager.Require().IsSceneLoaded(SceneBuildList.EventScene))
            SaveDataManager.Require().SaveProgress(true);
        NavigationLayer.CurrentLayer?.RegatherSelectables();
    }

    /// <summary>With rerolls left, spends one on a new quest for this slot and saves the quests; at 0 nothing happens.</summary>
    public void RerollButton()
    {
        var manager = QuestManager.Require();
        if (manager.dailyRerolls <= 0)
            return;
        manager.dailyRerolls--;
        SoundManager.Require().PlaySound("reroll", false, 1f, 1f);
        NewQuest();
        manager.SaveCurrentQuestsAndRewards();
    }

    /// <summary>The kind's name as the banner's title.</summary>
    public static string GetLocalizedTitle(Quest quest)
    {
        ArgumentNullException.ThrowIfNull(quest);
        return QuestsTexts.Key(EnumNames<Quest.QuestType>.Name(quest.questType)).Localized();
    }

    /// <summary>The quest's text: what to do, its target in the table it is named in, and the progress.</summary>
    public static string GetLocalizedInfoString(Quest quest)
    {
        ArgumentNullException.ThrowIfNull(quest);
        var c = CultureInfo.InvariantCulture;
        string progress = ValueColor + quest.currentQuantity.ToString(c) + "/" + quest.targetQuantity.ToString(c) + "</color>";
        // A record read from an old or damaged file may lack its texts: it shows less, never fails.
        string format = QuestsTexts.Key(quest.questInfo ?? "").Localized();
        string target = quest.targetName ?? "";
        switch (quest.questType)
        {
            case Quest.QuestType.Hunt:
                return Format(format, progress, OrcsTexts.Key(target).Localized());
            case Quest.QuestType.Wanted:
                return Format(format, OrcsTexts.Key(target).Localized());
            case Quest.QuestType.Strategy:
                string description = BattlePreparationTexts.Key(target + " description").Localized();
                return Format(format, progress, BattlePreparationTexts.Key(target).Localized())
                    + "\n<size=75%>" + description.Split('\n')[0] + "</size>";
            case Quest.QuestType.Collect:
                return Format(format, progress, ArtifactsTexts.Key(target).Localized());
            case Quest.QuestType.Vanquish:
                return Format(format, progress, ClassesAndStatsTexts.Key(target).Localized());
            case Quest.QuestType.Forging:
            case Quest.QuestType.Disassembling:
                string rarity = "<color=" + ItemHelpers.Instance.GetRarityColorHex(target) + ">" + ItemsTexts.Key(target).Localized() + "</color>";
                return Format(format, progress, rarity);
            case Quest.QuestType.Crafting:
                string text = Format(format, progress, RecipeText(target));
                if (DwarfDatabase.ForgeRecipeItems.TryGetValue(target, out var ingredients))
                    text += "\n<size=75%><color=yellow>" + string.Join("\n", ingredients.Select(RecipeText)) + "</color></size>";
                return text;
            default:
                return "";
        }
    }

    // A translated text with more placeholders than its kind fills shows unformatted instead of failing.
    private static string Format(string format, params object[] args)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, args);
        }
        catch (FormatException)
        {
            return format;
        }
    }

    private static string RecipeText(string key) => TextKey.Search(key, RecipeTextTables);
}
