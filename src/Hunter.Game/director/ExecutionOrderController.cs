using Hunter.Platform;

namespace Hunter.Game.Director;

/// <summary>Runs the registered ordered behaviours of its object, lowest priority first, each frame and late frame.</summary>
public sealed class ExecutionOrderController : Component
{
    public readonly List<ExecutionOrderBehaviour> behaviours = new();

    /// <summary>Adds a behaviour once and keeps the list sorted; equal priorities keep their order of arrival.</summary>
    public void Register(ExecutionOrderBehaviour behaviour)
    {
        if (behaviours.Contains(behaviour))
        {
            return;
        }

        var at = behaviours.Count;
        while (at > 0 && behaviours[at - 1].priority > behaviour.priority)
        {
            at--;
        }

        behaviours.Insert(at, behaviour);
    }

    protected override void Update()
    {
        if (Stopped())
        {
            return;
        }

        for (var i = 0; i < behaviours.Count; i++)
        {
            if (behaviours[i].IsActiveAndEnabled)
            {
                behaviours[i].CustomUpdate();
            }
        }
    }

    protected override void LateUpdate()
    {
        if (Stopped())
        {
            return;
        }

        for (var i = 0; i < behaviours.Count; i++)
        {
            if (behaviours[i].IsActiveAndEnabled)
            {
                behaviours[i].CustomLateUpdate();
            }
        }
    }

    private bool Stopped() => Time.DeltaTime == 0f || Time.TimeScale == 0f;
}
