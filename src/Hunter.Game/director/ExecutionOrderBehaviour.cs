using Hunter.Platform;

namespace Hunter.Game.Director;

/// <summary>
/// A behaviour whose frame work runs through the <see cref="ExecutionOrderController"/> on its object, in
/// ascending <see cref="priority"/>, so aiming and head look land on the pose in a fixed order.
/// </summary>
public abstract class ExecutionOrderBehaviour : Component
{
    public int priority;

    private bool _registered;

    /// <summary>Per-frame work, called by the controller in priority order.</summary>
    public virtual void CustomUpdate()
    {
    }

    /// <summary>Late work, called by the controller in priority order after all other per-frame work.</summary>
    public virtual void CustomLateUpdate()
    {
    }

    protected override void OnEnable()
    {
        if (_registered)
        {
            return;
        }

        var controller = GetComponent<ExecutionOrderController>();
        if (controller != null)
        {
            controller.Register(this);
            _registered = true;
        }
    }
}
