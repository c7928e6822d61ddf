using System.Globalization;
using System.Numerics;
using Hunter.Platform;

namespace Hunter.Game.Ranger;

/// <summary>
/// One feature family of the ranger (camp fire, message bottle, treasure chest, ...), a component on the
/// ranger's own object beside <see cref="AIHumanCharacterController"/>. The scene adds the families right
/// after the controller, so each frame the controller's own work runs first and the families follow in the
/// order they were added; a family works only on frames the controller has opened for upkeep (not paused,
/// not dead, and unless it says otherwise not in the tutorial), decided once a frame, so a family that changes those flags does not stop
/// the ones after it mid-frame.
/// </summary>
public abstract class RangerPart : Component
{
    private AIHumanCharacterController? _ranger;

    /// <summary>The controller on the same object; its status flags and companions are the families' shared state.</summary>
    public AIHumanCharacterController Ranger => _ranger ??= GetComponent<AIHumanCharacterController>()
        ?? throw new InvalidOperationException("A ranger family needs an AIHumanCharacterController on its object.");

    /// <summary>True on frames the controller opened for the families' upkeep.</summary>
    protected bool UpkeepDue => (WorksInTutorial ? Ranger.ActiveFrame : Ranger.UpkeepFrame) == Time.FrameCount && Ranger.Enabled;

    /// <summary>A family whose work goes on while the tutorial runs (still not while paused or dead).</summary>
    protected virtual bool WorksInTutorial => false;

    protected sealed override void Update()
    {
        if (UpkeepDue)
        {
            Upkeep();
        }
    }

    /// <summary>The family's per-frame work on foot.</summary>
    protected virtual void Upkeep()
    {
    }

    /// <summary>A new hunt begins; the controller calls each family's hook at its place in the reset.</summary>
    public virtual void OnHuntStart()
    {
    }

    internal static bool Shown(GameObject? obj) => obj != null && obj.ActiveSelf;

    // Item buttons act only while they are shown, so a stale click after the panel closed does nothing.
    internal static bool Usable(bool itemsView, GameObject? item) => itemsView && (item == null || item.ActiveSelf);

    internal static void SetCount(UiLabel? label, int value)
    {
        if (label != null)
        {
            label.Text = value.ToString(CultureInfo.InvariantCulture);
        }
    }

    internal static void PlayAt(AudioSource? sound, Vector3 at)
    {
        if (sound == null)
        {
            return;
        }

        sound.Transform.Position = at;
        sound.Play();
    }

    // Icons and counters turn about the vertical only, so they stand upright however high the camera is.
    internal static void TurnUprightToward(Transform? item, Transform? eye)
    {
        if (item == null || eye == null)
        {
            return;
        }

        var toward = eye.Position - item.Position;
        if (toward.X * toward.X + toward.Z * toward.Z < 1e-6f)
        {
            return;
        }

        item.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(toward.X, toward.Z));
    }
}
