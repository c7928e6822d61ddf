using System.Numerics;
using Hunter.Game.Ranger;
using Hunter.Platform;

namespace Hunter.Game.Content;

/// <summary>
/// Keeps a lit camp fire alive to the eye: the flames flicker and grow with the logs on it, one more log
/// lies in the pile per log burnt, the glow on the ground breathes and the crackle plays while the fire
/// shows; its smoke is a particle stream of its own.
/// </summary>
public sealed class CampFireLook : Component
{
    public AIHumanCharacterController? Ranger;
    public Transform?[] Flames = Array.Empty<Transform?>();
    public GameObject?[] PileLogs = Array.Empty<GameObject?>();
    public Transform? Glow;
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
        var logs = Math.Clamp(Ranger?.LogsOnFire ?? 1, 1, RangerCampFire.LogsOnFireMax);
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
            var breathe = (0.9f + 0.2f * logs / RangerCampFire.LogsOnFireMax) * (1f + 0.04f * MathF.Sin(_clock * 7f));
            Glow.LocalScale = new Vector3(breathe, 1f, breathe);
        }
    }
}
