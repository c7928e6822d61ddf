namespace Hunter.Game.Creatures;

/// <summary>
/// The clock of the look for water under a creature: a ray down costs, so each creature casts it only every
/// 31 frames and more, its own water number spreading the casts of a herd over different frames.
/// </summary>
public static class WaterProbe
{
    public const int Period = 31;

    /// <summary>One frame of the clock; true on the frame the creature looks, the clock then starting again.</summary>
    public static bool Due(ref int count, int waterNo)
    {
        count++;
        if (count < waterNo + Period)
        {
            return false;
        }

        count = 0;
        return true;
    }
}
