/*
 * Drives the battle's weather and light through timed routines. StartWeather switches on the
 * particles that match the biome, and on a glacier it leaves a request that OnEnable turns into a
 * loop of alternating storm and calm. Each storm saves the snow settings and light level, changes
 * them, then restores them when it ends. Fades and flickers share one busy flag, and a request
 * made while it is set is dropped, not queued.
 */
using System.Collections;
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Game.Battlefield.Combat;
using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield;

// The battle's weather and light: snow and leaves by biome, glacier storms that chill and push the
// dwarfs back, and the light changes around battlerunes and flickers. One light routine at a time.
public partial class BattleManager
{
    private float _lightSourceIntensityOrig = 1f;
    /// <summary>
    /// Held by both the fade and the flicker from before their first yield until they finish, so
    /// two routines never write the light at once.
    /// </summary>
    private bool _changeLightingCoroutineActive;
    private Routine? _glacierWeatherCoroutine;
    private bool _glacierWeatherPending;

    private void StartWeather()
    {
        if (_biome == MainManager.Biome.Glacier)
        {
            snowParticleSystem?.GameObject.SetActive(true);
            // Routines need an active object: the routine starts with the scene.
            _glacierWeatherPending = true;
        }
        else if (_biome == MainManager.Biome.Forest)
        {
            leafParticleSystem?.GameObject.SetActive(true);
        }
    }

    protected override void OnEnable()
    {
        if (_glacierWeatherPending)
        {
            // Cleared before starting, so enabling the object again does not launch a second loop.
            _glacierWeatherPending = false;
            _glacierWeatherCoroutine = StartCoroutine(GlacierWeatherRoutine());
        }
    }

    private void StopGlacierWeather()
    {
        if (_glacierWeatherCoroutine is not null && !IsDestroyed)
            StopCoroutine(_glacierWeatherCoroutine);
        _glacierWeatherCoroutine = null;
    }

    /// <summary>A 10 s snowstorm.</summary>
    public void SnowstormDragon()
    {
        if (IsActiveAndEnabled)
            StartCoroutine(SnowstormRoutine(10f));
    }

    /// <summary>Flashes the global light in a colour, the given number of times.</summary>
    public void Flicker(float duration, float intensity, Color color, int repeat)
    {
        if (IsActiveAndEnabled)
            StartCoroutine(FlickerRoutine(duration, intensity, color, repeat));
    }

    private IEnumerator GlacierWeatherRoutine()
    {
        yield return BattleWaits.Seconds(GameRandom.Range(5f, 15f));
        bool stormy = false;
        while (true)
        {
            float duration = GameRandom.Range(5f, 20f);
            // The flag starts false, so the first phase after the opening wait is a storm, then
            // calm and storm alternate.
            stormy = !stormy;
            if (stormy)
                StartCoroutine(SnowstormRoutine(duration));
            yield return BattleWaits.Seconds(duration);
        }
    }

    private IEnumerator SnowstormRoutine(float duration)
    {
        float oldRate = snowParticleSystem?.RateOverTime ?? 0f;
        var oldForce = snowParticleSystem?.Gravity ?? Vector2.Zero;
        if (snowParticleSystem is not null)
        {
            snowParticleSystem.RateOverTime = 150f;
            // Only the sideways pull changes; the vertical part keeps its saved value.
            snowParticleSystem.Gravity = oldForce with { X = -25f };
        }
        _lightSourceIntensityOrig = globalLightSource?.Intensity ?? 1f;
        StartCoroutine(GraduallyChangeIntensityToValue(0.75f, 2f));
        // One pass per whole second: a duration of 7.8 gives 7 passes, so the snow is restored 0.8
        // s before the glacier loop's own wait ends.
        for (int i = 0; i < (int)MathF.Floor(duration); i++)
        {
            // The copy keeps the walk valid if the team list changes meanwhile; without a player
            // side the loop runs over nothing.
            foreach (var member in managerPlayer?.teamMembersCombat.ToArray() ?? [])
            {
                if (member.IsDestroyed || member.dwarfStats.isDead || !member.readyForCombat)
                    continue;
                // Passes 0, 3, 6 and 9 of a 10 s storm apply the chill, while the push comes on
                // every pass.
                if (i % 3 == 0)
                    member.statusHandler.ApplyDebuff(StatusHandler.Debuff.Chilled, 5f, null, 1, 0f);
                member.ApplyImpact(new Vector2(-100f, 0f), ForceMode2D.Force);
            }
            yield return BattleWaits.Seconds(1f);
        }
        if (snowParticleSystem is not null)
        {
            snowParticleSystem.RateOverTime = oldRate;
            snowParticleSystem.Gravity = oldForce;
        }
        StartCoroutine(GraduallyChangeIntensityToValue(_lightSourceIntensityOrig, 2f));
    }

    private IEnumerator GraduallyChangeIntensityToValue(float target, float duration)
    {
        if (_changeLightingCoroutineActive || globalLightSource is null)
            yield break;
        _changeLightingCoroutineActive = true;
        float start = globalLightSource.Intensity;
        float clock = 0f;
        while (true)
        {
            clock += Time.DeltaTime;
            // A zero duration skips the division and jumps straight to the target. Fading from 1
            // to 0.75 over 2 s gives t = 0.5 and intensity 0.875 after 1 s.
            float t = duration > 0f ? Math.Clamp(clock / duration, 0f, 1f) : 1f;
            globalLightSource.Intensity = start + (target - start) * t;
            if (clock >= duration)
                break;
            yield return null;
        }
        _changeLightingCoroutineActive = false;
    }

    private IEnumerator FlickerRoutine(float duration, float intensity, Color color, int repeat)
    {
        if (_changeLightingCoroutineActive || globalLightSource is null)
            yield break;
        _changeLightingCoroutineActive = true;
        float oldIntensity = globalLightSource.Intensity;
        var oldColor = globalLightSource.Color;
        for (int i = 0; i < repeat; i++)
        {
            globalLightSource.Intensity = intensity;
            globalLightSource.Color = color;
            yield return BattleWaits.Seconds(duration);
            globalLightSource.Intensity = oldIntensity;
            globalLightSource.Color = oldColor;
            // No dark gap follows the last flash, so 3 flashes of 0.2 s hold the light for 5
            // waits, about 1 s.
            if (i < repeat - 1)
                yield return BattleWaits.Seconds(duration);
        }
        _changeLightingCoroutineActive = false;
    }
}
