namespace Hunter.Game.Creatures;

/// <summary>Where a creature with a shell is in its hiding: one phase at a time, never two.</summary>
public enum HidePhase
{
    /// <summary>Out in the open.</summary>
    None,

    /// <summary>Drawing into the shell while the "Hide" clip plays.</summary>
    IntoHide,

    /// <summary>In the shell, counting the frames the ranger keeps his distance.</summary>
    Hiding,

    /// <summary>Coming out while the "OutHide" clip plays; idle after it.</summary>
    OutHide,
}

/// <summary>
/// A body shot sends a creature with a shell into it; it comes out after 91 frames, in all, with the
/// ranger beyond its hide distance. The phase is written here only; the creature's
/// <c>AnimalIntoHide</c>, <c>AnimalHiding</c> and <c>AnimalOutHide</c> read it.
/// </summary>
internal sealed class CreatureHiding
{
    // The creature comes out once it has counted more frames than this with the ranger away.
    private const int HiddenFrames = 90;

    private readonly AICharacterController _c;

    internal CreatureHiding(AICharacterController creature) => _c = creature;

    internal HidePhase Phase { get; private set; }

    /// <summary>The same phase, for a copy of the creature.</summary>
    internal CreatureHiding CopyFor(AICharacterController creature) => new(creature) { Phase = Phase };

    /// <summary>A new life starts out of the shell.</summary>
    internal void Clear() => Phase = HidePhase.None;

    /// <summary>Into the shell, unless already in it; a creature coming out goes back in.</summary>
    internal void MakeAnimalHide()
    {
        if (Phase == HidePhase.Hiding)
        {
            return;
        }

        _c.SetNoLook(true);
        _c.SetSpeed(0f);
        if (_c.AgentEnabled)
        {
            _c.AnimalAgent!.IsStopped = true;
        }

        _c.AnimalIdle = false;
        Phase = HidePhase.IntoHide;
        _c.AnimalAnimation?.CrossFade(ClipNames.Hide, 0.3f);
        _c.AnimalHideDistance = _c.World.Random.Range(10, 50);
        _c.AnimalHideCount = 0;
    }

    /// <summary>One frame of going into, staying in or coming out of the shell; true when the frame ends here.</summary>
    internal bool Step()
    {
        switch (Phase)
        {
            case HidePhase.IntoHide:
                _c.SetSpeed(0f);
                if (!_c.ClipPlaying(ClipNames.Hide))
                {
                    Phase = HidePhase.Hiding;
                }

                return true;

            case HidePhase.Hiding:
                _c.SetSpeed(0f);
                if (_c.RangerDistance > _c.AnimalHideDistance)
                {
                    _c.AnimalHideCount++;
                }

                if (_c.AnimalHideCount > HiddenFrames)
                {
                    Phase = HidePhase.OutHide;
                    _c.AnimalAnimation?.CrossFade(ClipNames.OutHide);
                }

                return true;

            case HidePhase.OutHide:
                if (!_c.ClipPlaying(ClipNames.OutHide))
                {
                    Phase = HidePhase.None;
                    _c.AnimalIdle = true;
                    _c.AnimalAnimation?.CrossFade(ClipNames.Locomotion, 0.85f);
                    _c.SetNoLook(false);
                }

                return true;

            default:
                return false;
        }
    }
}
