namespace Hunter.Platform;

/// <summary>One analysed motion: a looping clip and the ground speed at which its feet do not slide.</summary>
public sealed class MotionCycle
{
    public MotionCycle(string name, string group, float cycleSpeed, bool crouched = false)
    {
        Name = name;
        Group = group;
        CycleSpeed = Math.Max(0f, cycleSpeed);
        Crouched = crouched;
    }

    /// <summary>A low, sneaking cycle; it stands in for the group's upright ones while the character crouches.</summary>
    public bool Crouched { get; }

    /// <summary>Clip name, also the motion's name ("RunForward", "RunForwardNoGun").</summary>
    public string Name { get; }

    /// <summary>The locomotion group the motion belongs to (aiming or not).</summary>
    public string Group { get; }

    /// <summary>Metres per second the cycle covers; 0 for a standing pose.</summary>
    public float CycleSpeed { get; }
}

/// <summary>
/// Blends the motion cycles of the active group by the motor's speed, runs each at the pace that keeps the
/// feet from sliding and sends "OnFootStrike" (with the speed) twice per cycle. Only the cycles' layer
/// is touched, so upper-body clips on higher layers play over the walk.
/// </summary>
public sealed class LegAnimator : Component
{
    public const string FootStrikeMessage = "OnFootStrike";

    public readonly List<MotionCycle> motions = new();

    public Animation? animationComponent;
    public CharacterMotor? motor;

    public string activeGroup = string.Empty;

    /// <summary>
    /// Sneaking: the active group's crouched cycles lead instead of its upright ones. A group without
    /// crouched cycles keeps walking upright.
    /// </summary>
    public bool crouching;

    /// <summary>How far a foot may be moved to meet the ground, and the highest step taken.</summary>
    public float maxFootAdjustmentDistance = 0.3f;
    public float maxStepHeight = 0.3f;

    /// <summary>Seconds a weight change takes.</summary>
    public float blendTime = 0.15f;

    private int _strikeCycle = -1;
    private float _lastPhase;

    /// <summary>The motion of the active group that leads the blend (for foot strikes and tests).</summary>
    public MotionCycle? LeadingMotion { get; private set; }

    /// <summary>The motion of any group with that name, or null.</summary>
    public MotionCycle? FindMotion(string name)
    {
        for (var i = 0; i < motions.Count; i++)
        {
            if (motions[i].Name == name)
            {
                return motions[i];
            }
        }

        return null;
    }

    /// <summary>Switches to another locomotion group; its cycles fade in as the old group's fade out.</summary>
    public void CrossFadeGroup(string group) => activeGroup = group ?? string.Empty;

    protected internal override void Awake()
    {
        animationComponent ??= GetComponent<Animation>();
        motor ??= GetComponent<CharacterMotor>();
    }

    protected internal override void Update()
    {
        if (animationComponent == null || motions.Count == 0)
        {
            return;
        }

        var speed = motor?.Speed ?? 0f;
        var backward = motor != null && motor.desiredMovementDirection.Z < -0.01f && Math.Abs(motor.desiredMovementDirection.Z) > Math.Abs(motor.desiredMovementDirection.X);

        var crouched = crouching && GroupHasCrouchedCycles();

        // The two cycles of the group around the speed share the weight; the rest fade out.
        MotionCycle? below = null;
        MotionCycle? above = null;
        for (var i = 0; i < motions.Count; i++)
        {
            var m = motions[i];
            if (m.Group != activeGroup || m.Crouched != crouched)
            {
                continue;
            }

            if (m.CycleSpeed <= speed && (below == null || m.CycleSpeed > below.CycleSpeed))
            {
                below = m;
            }

            if (m.CycleSpeed > speed && (above == null || m.CycleSpeed < above.CycleSpeed))
            {
                above = m;
            }
        }

        var aboveWeight = 0f;
        if (below != null && above != null)
        {
            aboveWeight = (speed - below.CycleSpeed) / Math.Max(1e-4f, above.CycleSpeed - below.CycleSpeed);
        }
        else if (below == null && above != null)
        {
            aboveWeight = 1f;
        }

        for (var i = 0; i < motions.Count; i++)
        {
            var m = motions[i];
            var weight = m == below ? 1f - aboveWeight : m == above ? aboveWeight : 0f;
            var state = animationComponent[m.Name];
            if (state == null)
            {
                continue;
            }

            if (weight <= 0f && !state.Enabled)
            {
                continue;
            }

            animationComponent.Blend(m.Name, weight, blendTime);
            if (m.CycleSpeed > 0f)
            {
                var pace = Math.Clamp(speed / m.CycleSpeed, 0.5f, 1.6f);
                state.Speed = backward ? -pace : pace;
            }
        }

        LeadingMotion = aboveWeight >= 0.5f ? above : below;
        FootStrikes(speed);
    }

    private bool GroupHasCrouchedCycles()
    {
        for (var i = 0; i < motions.Count; i++)
        {
            if (motions[i].Crouched && motions[i].Group == activeGroup)
            {
                return true;
            }
        }

        return false;
    }

    private void FootStrikes(float speed)
    {
        var lead = LeadingMotion;
        var state = lead == null || lead.CycleSpeed <= 0f || animationComponent == null ? null : animationComponent[lead.Name];
        if (state == null || !state.Enabled || speed < 0.2f)
        {
            _strikeCycle = -1;
            return;
        }

        var phase = state.Length <= 0f ? 0f : state.Time / state.Length * 2f;
        var cycle = (int)MathF.Floor(phase);
        if (_strikeCycle >= 0 && cycle != _strikeCycle)
        {
            SendMessage(FootStrikeMessage, speed);
        }

        _strikeCycle = cycle;
        _lastPhase = phase;
    }

    /// <summary>The phase (half cycles) reached at the last foot-strike check.</summary>
    public float Phase => _lastPhase;
}
