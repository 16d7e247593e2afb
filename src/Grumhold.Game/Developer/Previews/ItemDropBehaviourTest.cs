/*
 * Plays the particle effects found in the scene one after another, stopping each as the next
 * begins and announcing it by a rarity name. Awake collects them in the order of EffectNames, and
 * Update advances on the battle clock.
 */
using Grumhold.Engine;
using Grumhold.Game.Battlefield;

namespace Grumhold.Game.Developer.Previews;

/// <summary>A preview of the six rarity effects, one every 3 s, each announced by its name.</summary>
public class ItemDropBehaviourTest : Behaviour
{
    private const float Interval = 3f;
    private static readonly string[] EffectNames = ["NormalPS", "GoodPS", "RarePS", "EpicPS", "LegendaryPS", "MythicPS"];

    private readonly List<ParticleEmitter> _particleSystems = [];
    private float _timestamp;
    /// <summary>
    /// Index of the next effect to play, so the running one is at counter - 1.
    /// </summary>
    public int counter;
    private bool _stop;

    public bool Stopped => _stop;

    protected override void Awake()
    {
        foreach (string name in EffectNames)
        {
            if (GameObject.Find(name)?.GetComponent<ParticleEmitter>() is { } effect)
                _particleSystems.Add(effect);
        }
    }

    protected override void Start() => _timestamp = BattleClock.Now;

    protected override void Update()
    {
        if (_stop || BattleClock.Now <= _timestamp + Interval)
            return;
        // With six effects found, they start at about 3, 6 and so on up to 18 s. At about 21 s
        // counter is 6, so the last one is stopped here and _stop then ends the preview.
        if (counter > 0 && counter - 1 < _particleSystems.Count)
            _particleSystems[counter - 1].Stop();
        if (counter < _particleSystems.Count)
        {
            BattleManager.Require().DisplayAnnouncement(RarityName(counter), Color.White, 0);
            _particleSystems[counter].Play();
            counter++;
            _timestamp = BattleClock.Now;
        }
        else
            _stop = true;
    }

    private static string RarityName(int index) => index switch
    {
        0 => "normal",
        1 => "good",
        2 => "rare",
        3 => "epic",
        4 => "legendary",
        5 => "mythic",
        _ => "default",
    };
}
