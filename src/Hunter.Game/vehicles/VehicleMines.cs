using System.Numerics;
using Hunter.Game.Director;
using Hunter.Game.Ranger;
using Hunter.Platform;

namespace Hunter.Game.Vehicles;

/// <summary>
/// The mines the ranger laid, as a ride stands over them: within 6 m a mine beeps at twice the pitch,
/// and one that a ride lingers by for more than 90 frames goes off under it and kills the ranger. Each
/// ride keeps its own frames per mine slot (1 to 3); the jeep, the bike and the horse share the watch.
/// </summary>
public static class VehicleMines
{
    public const float Reach = 6f;
    public const int Frames = 90;

    /// <summary>One frame of the watch from <paramref name="seat"/>; true when a mine went off (the ranger is dead then).</summary>
    /// <param name="edgeIsFar">Whether a mine exactly 6 m away counts as out of reach (the horse's rule) rather than within it.</param>
    public static bool Step(World world, MainLoop? director, AIHumanCharacterController? ranger, Transform? seat, int[] frames, bool edgeIsFar = false)
    {
        if (ranger == null || seat == null)
        {
            return false;
        }

        var slots = Math.Min(Math.Min(ranger.ProxMineActive.Length, ranger.ProxMineTransform.Length), frames.Length);
        for (var slot = 1; slot < slots; slot++)
        {
            var mine = ranger.ProxMineTransform[slot];
            if (!ranger.ProxMineActive[slot] || mine == null)
            {
                continue;
            }

            var beep = slot < ranger.ProxMinesSound.Length ? ranger.ProxMinesSound[slot] : null;
            var distance = Vector3.Distance(seat.Position, mine.Position);
            if (distance > Reach || (edgeIsFar && distance >= Reach))
            {
                if (beep != null)
                {
                    beep.Pitch = 1f;
                }

                frames[slot] = 0;
                continue;
            }

            if (beep != null)
            {
                beep.Pitch = 2f;
            }

            if (++frames[slot] <= Frames)
            {
                continue;
            }

            frames[slot] = 0;
            if (ranger.MineExposion != null)
            {
                world.Instantiate(ranger.MineExposion, mine.Position, Quaternion.Identity).SetActive(true);
            }

            director?.AnimalsObj?.BroadcastMessage(MessageNames.TurnMineOff, slot);
            ranger.TurnMineOff(slot);
            ranger.OnDie();
            return true;
        }

        return false;
    }
}
