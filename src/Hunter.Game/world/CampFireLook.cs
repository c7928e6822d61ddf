using System.Numerics;
using Hunter.Game.Ranger;
using Hunter.Platform;

namespace Hunter.Game.World;

/// <summary>
/// Keeps a lit camp fire alive to the eye: the flames flicker and grow with the logs on it, one more log
/// lies in the pile per log burnt, the glow on the ground breathes, smoke puffs rise and thin out, and
/// the crackle plays while the fire shows.
/// </summary>
public sealed class CampFireLook : Component
{
    public const float SmokeRise = 3.5f;

    public AIHumanCharacterController? Ranger;
    public Transform?[] Flames = Array.Empty<Transform?>();
    public GameObject?[] PileLogs = Array.Empty<GameObject?>();
    public Transform? Glow;
    public Transform?[] SmokePuffs = Array.Empty<Transform?>();
    public Material?[] SmokeMaterials = Array.Empty<Material?>();
    public AudioSource? Crackle;

    private float _clock;

    protected override void OnEnable()
    {
        if (Crackle != null && !Crackle.IsClipPlaying)
        {
            Crackle.Play();
        }
    }

    protected override void OnDisable() => Crackle?.Stop();

    protected override void Update()
    {
        _clock += Time.DeltaTime;
        var logs = Math.Clamp(Ranger?.LogsOnFire ?? 1, 1, AIHumanCharacterController.LogsOnFireMax);
        var size = 0.7f + 0.15f * logs;
        for (var i = 0; i < Flames.Length; i++)
        {
            var flame = Flames[i];
            if (flame == null)
            {
                continue;
            }

            // Three unrelated waves per flame read as flicker rather than as a pulse.
            var t = _clock + i * 1.7f;
            var flicker = 0.85f + 0.09f * MathF.Sin(t * 11f) + 0.05f * MathF.Sin(t * 23f + 1.3f) + 0.04f * MathF.Sin(t * 5.3f);
            var width = size * (0.95f + 0.06f * MathF.Sin(t * 13f + 0.7f));
            flame.LocalScale = new Vector3(width, size * flicker, width);
        }

        for (var i = 0; i < PileLogs.Length; i++)
        {
            var log = PileLogs[i];
            var shown = i < logs + 1;
            if (log != null && log.ActiveSelf != shown)
            {
                log.SetActive(shown);
            }
        }

        if (Glow != null)
        {
            var breathe = (0.9f + 0.2f * logs / AIHumanCharacterController.LogsOnFireMax) * (1f + 0.04f * MathF.Sin(_clock * 7f));
            Glow.LocalScale = new Vector3(breathe, 1f, breathe);
        }

        for (var i = 0; i < SmokePuffs.Length; i++)
        {
            var puff = SmokePuffs[i];
            if (puff == null)
            {
                continue;
            }

            var phase = (_clock * 0.3f + i / (float)SmokePuffs.Length) % 1f;
            var drift = MathF.Sin(_clock * 0.8f + i) * 0.4f * phase;
            puff.LocalPosition = new Vector3(drift, 0.9f + phase * SmokeRise, drift * 0.5f);
            var grow = 0.35f + phase * 1.3f;
            puff.LocalScale = new Vector3(grow, grow, grow);
            var material = i < SmokeMaterials.Length ? SmokeMaterials[i] : null;
            if (material != null)
            {
                // Thickest just above the flames, gone by the top of the climb.
                var alpha = 0.32f * MathF.Min(1f, phase * 6f) * (1f - phase);
                material.Color = new Color4(1f, 1f, 1f, alpha);
            }
        }
    }
}
