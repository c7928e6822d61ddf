using Hunter.Game.Ranger;
using Hunter.Platform;

namespace Hunter.Game.Director;

/// <summary>
/// The view from behind an arrow that hit a tutorial target: it shows the hit for a moment, then gives the
/// view back to the ranger by itself, or at once when the player clicks it.
/// </summary>
public sealed class TutorialArrowView : Component
{
    public const int ShowFrames = 60;

    public AIHumanCharacterController? Ranger;
    private int _frames;

    protected override void Awake()
    {
        var button = GetComponent<UiButton>();
        if (button != null)
        {
            button.OnClick = Return;
        }
    }

    protected override void OnEnable() => _frames = 0;

    protected override void Update()
    {
        if (++_frames >= ShowFrames)
        {
            Return();
        }
    }

    public void Return() => Ranger?.ArrowTouchScreen();
}
