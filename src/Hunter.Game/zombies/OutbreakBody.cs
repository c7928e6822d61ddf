using Hunter.Game.Creatures;
using Hunter.Platform;

namespace Hunter.Game.Zombies;

/// <summary>
/// One of the two bodies an outbreak character owns (the survivor's or the zombie's): what it is drawn
/// with, what moves it, what a shot hits and where its head is.
/// </summary>
public sealed class OutbreakBody
{
    /// <summary>How far a goal moves before the path to it is searched again.</summary>
    public const float RepathDistance = 0.3f;

    public GameObject? Obj;
    public Transform? Transform;
    public Animation? Animation;
    public NavAgent? Agent;
    public MeshRenderer?[] Renderers = Array.Empty<MeshRenderer?>();
    public Material? Material;
    public Material? FadeMaterial;
    public GameObject? ColliderObj;
    public RigidBody? RigidBody;
    public Transform? HeadPoint;
    public GameObject? ShadowObj;

    /// <summary>The sharper shadow shown up close on the highest quality.</summary>
    public GameObject? ShadowRealObj;
    public GameObject? DeadShadowObj;

    /// <summary>The parent it goes back under after a ride in the jeep.</summary>
    public GameObject? HomeParent;

    public bool Shown => Renderers.Length > 0 && Renderers[0] is { Enabled: true };

    public void Show(bool shown)
    {
        CreatureLooks.SetRenderersEnabled(Renderers, shown);
        ColliderObj?.SetActive(shown);
        // A body nobody sees is not posed: half of every character is hidden at any time.
        if (Animation != null)
        {
            Animation.Enabled = shown;
        }

        if (!shown)
        {
            ShadowObj?.SetActive(false);
            ShadowRealObj?.SetActive(false);
        }
    }

    /// <summary>The shadow for a detail level: the real one at 0 (12 m or nearer) on the highest quality, else the simple one; none with shadows off.</summary>
    public void ShadowFor(int level, bool shadowsOn, bool highest)
    {
        var real = shadowsOn && highest && level == 0;
        ShadowRealObj?.SetActive(real);
        ShadowObj?.SetActive(shadowsOn && !real);
    }

    /// <summary>On the fading material at this opacity, no shadow yet.</summary>
    public void Fade(float alpha)
    {
        CreatureLooks.SetOpacity(FadeMaterial, alpha);
        CreatureLooks.UseMaterial(Renderers, FadeMaterial);
    }

    /// <summary>Solid again, on its own material; the detail level picks its shadow next.</summary>
    public void Solid() => CreatureLooks.UseMaterial(Renderers, Material);

    public bool Playing(string clip) => Animation != null && Animation.IsPlaying(clip);

    /// <summary>Plays a clip from its start (or, at a negative speed, from the given time backwards).</summary>
    public void Play(string clip, float speed = 1f, float from = -1f)
    {
        if (Animation?[clip] is not { } state)
        {
            return;
        }

        state.Speed = speed;
        Animation.Play(clip);
        if (from >= 0f)
        {
            state.Time = from;
        }
    }

    /// <summary>A looping walk, run or stand, eased in; one already playing carries on.</summary>
    public void Gait(string clip)
    {
        if (Animation?[clip] is not { } state || (state.Enabled && state.Weight >= 1f))
        {
            return;
        }

        state.Speed = 1f;
        Animation.CrossFade(clip, 0.25f);
    }

    public void SetClipSpeeds(float speed) => CreatureLooks.SetAnimationSpeed(Animation, speed);

    public void StopAgent()
    {
        if (Agent is { Enabled: true } agent)
        {
            agent.IsStopped = true;
            agent.ResetPath();
        }
    }

    public void GoTo(System.Numerics.Vector3 destination, float speed)
    {
        if (Agent is not { Enabled: true } agent)
        {
            return;
        }

        agent.Speed = Math.Max(0f, speed);
        agent.IsStopped = false;
        // A path is searched again only when the goal has moved: a chase sets its goal every frame.
        if (!agent.HasPath || System.Numerics.Vector3.DistanceSquared(agent.Destination, destination) > RepathDistance * RepathDistance)
        {
            agent.SetDestination(destination);
        }
    }
}
