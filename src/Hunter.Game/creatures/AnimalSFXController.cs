/*
 * Plays a creature's sounds through a head source and a foot source. Tail, call and roar give way
 * to whatever the head is playing, while death and push-over cut it short. Foot strikes are gated
 * by speed, and their clip comes from the creature itself or from the shared table that Start
 * looks up.
 */
using Hunter.Platform;

namespace Hunter.Game.Creatures;

/// <summary>Head and foot sounds of a creature, the horse or a zombie.</summary>
public sealed class AnimalSFXController : Component
{
    public AudioSource? HeadAudioSource;
    public AudioSource? FootAudioSource;
    public AudioClip? Tail;
    public AudioClip? CallOut;
    public AudioClip? Roar;
    public AudioClip? Die;
    public AudioClip? PushOver;
    public AudioClip? Footsteps;

    public bool Horse;
    public float HorseVelocity;
    public bool OurFootSteps;
    /// <summary>
    /// Caps the draw to the first entries of the shared table: at 4, a table of six yields only
    /// indexes 0 to 3.
    /// </summary>
    public int FootstepsRange = 4;

    public NavAgent? Agent;
    public AnimalsController? OurAnimalsController;

    protected override void Start()
    {
        Agent ??= GetComponent<NavAgent>();
        OurAnimalsController = World.FindWithTag(GameTags.AnimalParent)?.GetComponent<AnimalsController>();
    }

    public void OnTail() => PlayHead(Tail);

    public void OnCallOut() => PlayHead(CallOut);

    public void OnRoar() => PlayHead(Roar);

    public void OnDie() => RestartHead(Die);

    public void OnPush() => RestartHead(PushOver);

    public void OnFootStrike()
    {
        // A strike that lands while a step still sounds is dropped, not queued.
        if (FootAudioSource == null || FootAudioSource.IsPlaying)
        {
            return;
        }

        float volume;
        if (Horse)
        {
            if (HorseVelocity <= 0.15f)
            {
                return;
            }

            // A velocity of 0.2 gives 0.201; from 0.299 up the volume stays at 0.3.
            volume = Math.Clamp(HorseVelocity + 0.001f, 0.1001f, 0.3f);
        }
        else
        {
            // Without an agent the speed counts as 0, so the feet stay silent.
            var speed = Agent != null ? Agent.Velocity.Length() : 0f;
            if (speed <= 0.65f)
            {
                return;
            }

            volume = Math.Clamp(speed + 0.001f, 0.1001f, 0.35f);
        }

        // An own clip left null means silence, with no fallback to the shared table.
        var clip = OurFootSteps ? Footsteps : SharedFootstep();
        if (clip != null)
        {
            FootAudioSource.PlayOneShot(clip, volume);
        }
    }

    private AudioClip? SharedFootstep()
    {
        var table = OurAnimalsController?.AnimalFootsteps;
        if (table == null || table.Length == 0)
        {
            return null;
        }

        // A range wider than the table would index past it.
        return table[World.Random.Range(0, Math.Min(FootstepsRange, table.Length))];
    }

    private void PlayHead(AudioClip? clip)
    {
        if (HeadAudioSource == null || clip == null || HeadAudioSource.IsPlaying)
        {
            return;
        }

        HeadAudioSource.PlayOneShot(clip);
    }

    private void RestartHead(AudioClip? clip)
    {
        // A missing clip returns before the stop, so the current sound plays on.
        if (HeadAudioSource == null || clip == null)
        {
            return;
        }

        HeadAudioSource.Stop();
        HeadAudioSource.PlayOneShot(clip);
    }
}
