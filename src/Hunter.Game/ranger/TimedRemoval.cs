using Hunter.Platform;

namespace Hunter.Game.Ranger;

/// <summary>Removes its object a while after it appears: for one-off effects such as a bolt's blast.</summary>
public sealed class TimedRemoval : Component
{
    public float Seconds = 1f;

    private float _age;

    protected override void OnEnable() => _age = 0f;

    protected override void Update()
    {
        _age += Time.DeltaTime;
        if (_age >= Seconds)
        {
            World.Destroy(GameObject);
        }
    }
}
