using Hunter.Platform;

namespace Hunter.Game.Director;

/// <summary>
/// Plays a clip each time its object comes on and, once the clip has stopped, tells a configured object
/// by a named message, every frame until that receiver switches this object off.
/// </summary>
public sealed class AnimationEnded : Component
{
    public Animation? OurAnimation;
    public string AnimationName = string.Empty;
    public GameObject? Function;
    public string FunctionName = string.Empty;

    protected override void OnEnable() => OurAnimation?.Play(AnimationName);

    protected override void Update()
    {
        if (OurAnimation != null && OurAnimation.IsPlaying(AnimationName))
        {
            return;
        }

        if (Function != null && FunctionName.Length > 0)
        {
            Function.SendMessage(FunctionName);
        }
    }
}
