using System.Collections;
using Hunter.Platform;

namespace Hunter.Game.Director;

/// <summary>Switches its own object off a while after it was switched on.</summary>
public sealed class DisableObJectAfterTime : Component
{
    public float TimeToWait = 1f;

    protected override void OnEnable() => StartCoroutine(SwitchOff());

    private IEnumerator SwitchOff()
    {
        yield return new WaitForSeconds(TimeToWait);
        GameObject.SetActive(false);
    }
}
