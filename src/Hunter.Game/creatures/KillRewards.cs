using System.Numerics;
using Hunter.Game.Ranger;

namespace Hunter.Game.Creatures;

/// <summary>What the ranger is given for a kill, the same whichever kind fell.</summary>
public static class KillRewards
{
    /// <summary>The bone reward starts where the creature fell.</summary>
    public static void StartBones(AIHumanCharacterController? ranger, Vector3 position)
    {
        if (ranger == null)
        {
            return;
        }

        if (ranger.BoneStartTransform != null)
        {
            ranger.BoneStartTransform.Position = position;
        }

        ranger.SendMessage(MessageNames.BoneReward);
    }
}
