/*
 * Offers the treasure-chest members on the ranger and leaves their state and behaviour to a
 * RangerTreasureChest instance held as Chest. Callers set up the references and spawn tables
 * through the properties, then use the two methods, which run on that same instance and so see
 * those values. Chest has to exist first.
 */
using System.Numerics;
using Hunter.Platform;

namespace Hunter.Game.Ranger;

/// <summary>Forwards to <see cref="RangerTreasureChest"/>, so the ranger's callers keep their names.</summary>
public sealed partial class AIHumanCharacterController
{
    public const int ChestSpawnCount = RangerTreasureChest.ChestSpawnCount;

    public const int ChestRewardCount = RangerTreasureChest.ChestRewardCount;

    public const float ChestOpenDistance = RangerTreasureChest.ChestOpenDistance;

    public const float ChestRewardRise = RangerTreasureChest.ChestRewardRise;

    public const int ChestDoneAfter = RangerTreasureChest.ChestDoneAfter;

    /// <summary>
    /// The clip names are strings, so the compiler cannot notice when a clip in the animation data
    /// no longer matches.
    /// </summary>
    public const string ChestClosedClip = RangerTreasureChest.ChestClosedClip;

    public const string ChestOpenClip = RangerTreasureChest.ChestOpenClip;

    public GameObject? TreasureChestObj { get => Chest.TreasureChestObj; set => Chest.TreasureChestObj = value; }

    public Animation? TreasureChestAnimation { get => Chest.TreasureChestAnimation; set => Chest.TreasureChestAnimation = value; }

    public AudioSource? TreasureChestOpenSound { get => Chest.TreasureChestOpenSound; set => Chest.TreasureChestOpenSound = value; }

    public GameObject?[] TreasureChestRewardsObj { get => Chest.TreasureChestRewardsObj; set => Chest.TreasureChestRewardsObj = value; }

    public Transform?[] TreasureChestSpawnTransform { get => Chest.TreasureChestSpawnTransform; set => Chest.TreasureChestSpawnTransform = value; }

    public Transform?[] TreasureChest4x4SpawnTransform { get => Chest.TreasureChest4x4SpawnTransform; set => Chest.TreasureChest4x4SpawnTransform = value; }

    public bool TreasureChestOpened { get => Chest.TreasureChestOpened; set => Chest.TreasureChestOpened = value; }

    /// <summary>
    /// A flag of its own beside TreasureChestOpened; the forwards do not rule out a combination
    /// such as done but not opened.
    /// </summary>
    public bool TreasureChestDone { get => Chest.TreasureChestDone; set => Chest.TreasureChestDone = value; }

    public int TreasureChestCount { get => Chest.TreasureChestCount; set => Chest.TreasureChestCount = value; }

    public int TreasureChestRewardsNo { get => Chest.TreasureChestRewardsNo; set => Chest.TreasureChestRewardsNo = value; }

    public void TreasureChestCheck() => Chest.TreasureChestCheck();

    /// <summary>
    /// Passes the number on as given, zero and negatives included, and does not write
    /// TreasureChestRewardsNo itself.
    /// </summary>
    public void OpenTreasureChest(int rewards) => Chest.OpenTreasureChest(rewards);
}
