using System.Collections;
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Game.Battlefield;
using Grumhold.Game.Common;
using Grumhold.Game.Common.Audio;
using Grumhold.Game.Platforms;

namespace Grumhold.Game.TitleScene;

/// <summary>What a teaser dwarf is: a recruit-like one, a rare bucket dwarf with its own chest, or a dressed veteran who may carry gems.</summary>
public enum TeaserKind
{
    normal,
    bucket,
    advanced,
}

/// <summary>
/// The title's idle game: groups of dwarfs, built and dressed like battle units, march across the title
/// from the left. The first ones of a visit are plain; later a few are veterans in full sets or carry a
/// bucket. Veterans hand out the title's gem budget (60 gems an hour, in uneven portions at random
/// times); a bucket dwarf carries a chest of its own that a click may knock loose.
/// Everything here is drawn from the look sequence, never from the game's generator, so a seeded run
/// started from the title is the same however long the title was watched.
/// </summary>
public sealed class TeaserDwarfCreator : Behaviour
{
    public const int REWARD_MULTIPLIER = 1;
    public const int TOTAL_REWARD = 60;
    public const float DISTRIBUTION_DURATION = 3600f;
    public const int REWARD_COUNT = 6;
    public const float SPECIAL_DWARF_CHANCE = 0.05f;
    public const int BUCKET_REWARD_MIN = 5;
    public const int BUCKET_REWARD_MAX = 11;

    /// <summary>Where the marching dwarfs come in, off the left edge of the widest view.</summary>
    public const float SpawnX = -8f;

    /// <summary>The ground band the dwarfs walk in: its top line, and how far below it the last line lies.</summary>
    public const float GroundTop = -1.8f;
    public const float GroundDepth = 0.1f;

    /// <summary>Ground lines and drawing layers the dwarfs are spread over.</summary>
    public const int GroundLines = 50;

    /// <summary>Dwarfs up to this count are always plain ones: a visit opens with recruits.</summary>
    public const int PlainDwarfs = 10;

    /// <summary>The veterans' sets, in the order they are put on; the last is rolled at a random rarity and keeps its stats.</summary>
    public static readonly IReadOnlyList<string[]> AdvancedSets =
    [
        ["Sentry of Heaven", "Justice", "Holy Mantle", "Holy Crown"],
        ["Oathkeeper", "Holy Spaulders", "Holy Casque"],
        ["Crimson Scythe", "Crimson Shoulderguards", "Crimson Visage"],
        ["Nightstaff", "Night Shoulders", "Night Hood"],
        ["Bronze Boomstick", "Tailpipe Shoulders", "Bone Dome"],
        ["Bearclaw", "Eagle Talon", "Shoulders of the Boar", "Helmet of the Boar"],
    ];

    private static readonly DwarfColor[] RareColours = [DwarfColor.crimson, DwarfColor.violet, DwarfColor.blue];
    private static readonly DwarfColor[] CommonColours = [DwarfColor.brown, DwarfColor.blonde, DwarfColor.black, DwarfColor.red, DwarfColor.grey];

    /// <summary>The battle unit template every teaser dwarf is made from.</summary>
    public string dwarfPrefab = BattleUnitTemplates.Dwarf;

    private readonly List<float> _rewardIntervals = [];
    private readonly List<int> _rewardAmounts = [];
    private readonly List<int> _availableRewards = [];
    private readonly List<Dwarf> _advancedDwarves = [];
    private readonly List<int> _randomGroundNumbers = [];
    private float _spawnTimer;
    private int _counter;
    // The item rules and the marchers' battle rules roll on the game's generator; the title lends them a sequence of its own instead.
    private readonly TitleDraws _draws = new();

    /// <summary>A special dwarf whose draw is also below this carries a bucket; none on the console, which has no chests.</summary>
    public static float BUCKET_DWARF_CHANCE => OnConsole ? 0f : 0.02f;

    /// <summary>On the console the idle game gives no gems: no bucket dwarfs, no chest ever dropped.</summary>
    public static bool OnConsole => MainManager.CurrentPlatform == EPlatform.Switch;

    /// <summary>0 before the veterans are built, then the number of the next dwarf.</summary>
    public int Counter
    {
        get => _counter;
        internal set => _counter = value;
    }

    /// <summary>The six veterans every advanced dwarf is copied from.</summary>
    public IReadOnlyList<Dwarf> AdvancedDwarves => _advancedDwarves;

    /// <summary>Gem portions released and not yet given to a veteran, oldest first.</summary>
    public IReadOnlyList<int> AvailableRewards => _availableRewards;

    /// <summary>The current cycle's waits and portions.</summary>
    public IReadOnlyList<float> RewardIntervals => _rewardIntervals;
    public IReadOnlyList<int> RewardAmounts => _rewardAmounts;

    /// <summary>The ground numbers in their shuffled order.</summary>
    public IReadOnlyList<int> GroundNumbers => _randomGroundNumbers;

    /// <summary>Makes the title's creator under a root of its own.</summary>
    public static TeaserDwarfCreator Build() => new GameObject(nameof(TeaserDwarfCreator)).AddComponent<TeaserDwarfCreator>();

    protected override void Start()
    {
        TitleTemplates.Register(EngineCore.RequireCurrent().Templates);
        _spawnTimer = Time.GameTime + 0.1f;
        _randomGroundNumbers.Clear();
        for (int i = 0; i < GroundLines; i++)
            _randomGroundNumbers.Add(i);
        for (int n = _randomGroundNumbers.Count; n > 1; n--)
        {
            int k = LookRandom.Range(0, n);
            (_randomGroundNumbers[n - 1], _randomGroundNumbers[k]) = (_randomGroundNumbers[k], _randomGroundNumbers[n - 1]);
        }
        StartCoroutine(DistributeRewards());
        StartCoroutine(GiveBackDrawsAfterEachStep());
    }

    // The marchers are battle units, whose rules draw from the game's generator in every physics step.
    // This creator steps before every one of them (it is older), so it lends them the title's own
    // sequence here and gives the game's back once the step is over.
    protected override void FixedUpdate() => _draws.Lend();

    protected override void OnDisable() => _draws.GiveBack();

    private IEnumerator GiveBackDrawsAfterEachStep()
    {
        var step = new WaitForFixedUpdate();
        while (true)
        {
            yield return step;
            _draws.GiveBack();
        }
    }

    /// <summary>Gives the game's generator back once a new marcher has started on the title's sequence.</summary>
    internal void GiveBackDraws() => _draws.GiveBack();

    protected override void Update()
    {
        if (Time.GameTime <= _spawnTimer)
            return;
        if (_counter == 0)
        {
            BuildAdvancedDwarves();
            _counter = 1;
            _spawnTimer = Time.GameTime + 2f;
            return;
        }
        // Groups may overlap: the next one is due whether or not this one has finished.
        StartCoroutine(SpawnGroup());
        _spawnTimer = Time.GameTime + LookRandom.Range(4f, 10f);
    }

    /// <summary>The six veterans, each dressed in its set in order.</summary>
    public void BuildAdvancedDwarves()
    {
        _advancedDwarves.Clear();
        var helpers = ItemHelpers.Instance;
        for (int i = 0; i < AdvancedSets.Count; i++)
        {
            var dwarf = CreateDwarf(false, false);
            bool rolled = i == AdvancedSets.Count - 1;
            foreach (string title in AdvancedSets[i])
            {
                var item = WithOwnDraws(() => helpers.GetItem(title, rolled ? "random" : "normal", false));
                if (item is null)
                    continue;
                if (!rolled && item.stats.ContainsKey(MainStat.Speed))
                    item.stats[MainStat.Speed] = 0;
                dwarf.GiveItem(item);
            }
            _advancedDwarves.Add(dwarf);
        }
    }

    /// <summary>
    /// A dwarf of the title: a bucket dwarf wears only its bucket; others may wear a recruit's helmet and
    /// spear, and when randomised may pick up a few shop items of a tier that grows with the count.
    /// </summary>
    public Dwarf CreateDwarf(bool randomize, bool bucketDwarf)
    {
        var stats = new OrderedDictionary<MainStat, int>
        {
            [MainStat.Stamina] = 20,
            [MainStat.Wisdom] = 5,
            [MainStat.Intelligence] = 5,
            [MainStat.Strength] = 5,
            [MainStat.Dexterity] = 5,
            [MainStat.Speed] = 2,
            [MainStat.Weight] = 100,
        };
        var dwarf = new Dwarf(_counter, 1, "Sample", stats);
        if (bucketDwarf)
        {
            Equip(dwarf, "Bucket");
            return dwarf;
        }
        if (LookRandom.Next() < 0.75f)
        {
            Equip(dwarf, "Recruit Helmet");
            Equip(dwarf, "Recruit Spear");
        }
        if (LookRandom.Next() < 0.25f || !randomize)
            return dwarf;
        int k = ItemCount(_counter);
        for (int i = 0; i < k; i++)
        {
            var item = WithOwnDraws(() => ItemHelpers.Instance.GetRandomItemForShopTier(k, "random", true, false));
            if (item is null || !Fits(item, dwarf))
                continue;
            if (item.stats.TryGetValue(MainStat.Speed, out int speed))
                item.stats[MainStat.Speed] = (int)MathF.Ceiling(speed / 4f);
            dwarf.GiveItem(item);
        }
        return dwarf;
    }

    /// <summary>How many shop items a randomised dwarf tries on, and the shop tier they come from: 2 at first, one more each ten dwarfs, at most 20.</summary>
    public static int ItemCount(int counter) => Math.Min((int)MathF.Ceiling(counter / 10f), 19) + 1;

    /// <summary>Head and shoulder pieces bound to another profession than the dwarf's are left lying.</summary>
    public static bool Fits(Item item, Dwarf dwarf) =>
        item.type is not ("Helmet" or "Shoulders") || item.profession == Profession.All || item.profession == dwarf.GetProfession();

    /// <summary>The kind of the next dwarf, and its record (a veteran's is its blueprint, still to be copied).</summary>
    public (Dwarf Dwarf, TeaserKind Kind) DrawDwarf()
    {
        switch (DrawKind())
        {
            case TeaserKind.bucket:
                SoundManager.Instance?.PlaySound("bongo", false, 1f, 1f);
                return (CreateDwarf(false, true), TeaserKind.bucket);
            case TeaserKind.advanced:
                return (_advancedDwarves[LookRandom.Range(0, _advancedDwarves.Count)], TeaserKind.advanced);
            default:
                return (CreateDwarf(true, false), TeaserKind.normal);
        }
    }

    /// <summary>The kind of the next dwarf: plain while the count is low, else now and then special.</summary>
    public TeaserKind DrawKind()
    {
        float v = LookRandom.Next();
        if (_counter <= PlainDwarfs || v >= SPECIAL_DWARF_CHANCE || _advancedDwarves.Count == 0)
            return TeaserKind.normal;
        return v < BUCKET_DWARF_CHANCE ? TeaserKind.bucket : TeaserKind.advanced;
    }

    private IEnumerator SpawnGroup()
    {
        int i = 0;
        while (i < LookRandom.Range(1, 8))
        {
            var (dwarf, kind) = DrawDwarf();
            SpawnDwarf(dwarf, kind);
            yield return new WaitForSeconds(LookRandom.Range(0.1f, 1f));
            _counter++;
            i++;
        }
    }

    /// <summary>
    /// A walking copy of the record on its ground line, a little faster than it (much faster with a
    /// bucket), in a look of its own, with the chest its kind carries. Null without the unit template.
    /// </summary>
    public DwarfControllerTitle? SpawnDwarf(Dwarf blueprint, TeaserKind kind)
    {
        var dwarf = new Dwarf(blueprint);
        int g = _randomGroundNumbers.Count == GroundLines ? _randomGroundNumbers[_counter % GroundLines] : _counter % GroundLines;
        float y = g * -GroundDepth / GroundLines + GroundTop;

        int speed = dwarf.stats.GetValueOrDefault(MainStat.Speed) + LookRandom.Range(0, 6);
        int bucketReward = 0;
        if (kind == TeaserKind.advanced)
            speed += 3;
        else if (kind == TeaserKind.bucket)
        {
            speed += 15;
            bucketReward = LookRandom.Range(BUCKET_REWARD_MIN, BUCKET_REWARD_MAX);
        }
        dwarf.stats[MainStat.Speed] = speed;
        DrawLook(dwarf);

        // A unit's start draws too: a lender, made just before it, starts just before it.
        var lender = GameObject.AddComponent<StartLender>();
        lender.creator = this;
        var unit = WithOwnDraws(() => UnitSpawning.Spawn(this, dwarfPrefab, dwarf, true, new Vector2(SpawnX, y), g + 1));
        if (unit is null)
        {
            Destroy(lender);
            return null;
        }
        unit.dwarfStats.SetMovementSpeed(speed);
        var controller = unit.GameObject.AddComponent<DwarfControllerTitle>();
        controller.creator = this;
        if (kind == TeaserKind.bucket)
        {
            controller.chestDropChanceOnClick = 0.2f;
            controller.gemAmount = bucketReward;
        }
        else if (kind == TeaserKind.advanced && _availableRewards.Count > 0)
        {
            controller.gemAmount = _availableRewards[0];
            controller.chestDropLocationX = LookRandom.Range(-4.5f, 4.5f);
            _availableRewards.RemoveAt(0);
        }
        return controller;
    }

    /// <summary>Beard colour, hair and face: mostly the common colours, now and then a rare one, seldom pink or rose.</summary>
    public static void DrawLook(Dwarf dwarf)
    {
        float r1 = LookRandom.Next(), r2 = LookRandom.Next();
        bool rare = r2 < 0.05f;
        var colours = rare ? RareColours : CommonColours;
        dwarf.dwarfColor = colours[LookRandom.Range(0, colours.Length)];
        if (r1 < 0.1f)
        {
            dwarf.dwarfColor = rare ? DwarfColor.rose : DwarfColor.pink;
            dwarf.hairId = LookRandom.Range(1, 3);
        }
        else
            dwarf.hairId = LookRandom.Range(0, 5);
        dwarf.faceId = LookRandom.Range(0, rare ? 3 : 5);
    }

    // An endless round of cycles, each handing out the whole budget over its hour.
    private IEnumerator DistributeRewards()
    {
        yield return new WaitForSeconds(LookRandom.Range(30f, 180f));
        while (true)
        {
            TeaserRewardCycle.Plan(_rewardIntervals, _rewardAmounts);
            for (int i = 0; i < _rewardAmounts.Count; i++)
            {
                _availableRewards.Add(_rewardAmounts[i]);
                yield return new WaitForSeconds(_rewardIntervals[i]);
            }
        }
    }

    private void Equip(Dwarf dwarf, string title)
    {
        if (WithOwnDraws(() => ItemHelpers.Instance.GetItem(title, "normal", false)) is { } item)
            dwarf.GiveItem(item);
    }

    // The item rules draw rarities and modifiers from the game's generator: an item roll runs on the title's.
    private T WithOwnDraws<T>(Func<T> roll) => _draws.Run(roll);

    /// <summary>Lends the title's sequence to the starts that follow it (one new marcher's), whose own start gives it back.</summary>
    internal sealed class StartLender : Behaviour
    {
        public TeaserDwarfCreator? creator;

        protected override void Start()
        {
            creator?._draws.Lend();
            Destroy(this);
        }
    }
}
