/*
 * Takes the chest through closed, opened and done, a state held in two flags and a frame counter.
 * OnHuntStart moves the chest to a spawn point and clears that state, which is what lets it be
 * opened again. After that Upkeep watches the ranger's distance, opens the chest with a random
 * number of rewards, and on later frames raises each shown reward until its pay frame. Payment
 * goes through the pick-up methods on the ranger's Items, so no stock is written here.
 */
using System.Numerics;
using Hunter.Platform;

namespace Hunter.Game.Ranger;

/// <summary>
/// The treasure chest: one a hunt, its rewards rising out of it and paid as direct gains.
/// </summary>
public sealed class RangerTreasureChest : RangerPart
{
    public const int ChestSpawnCount = 35;
    public const int ChestRewardCount = 4;
    public const float ChestOpenDistance = 2f;
    public const float ChestRewardRise = 0.06f;
    /// <summary>
    /// Done is set on frame 251, after the last payment at 175; a pay frame later than 251 would
    /// not be reached.
    /// </summary>
    public const int ChestDoneAfter = 250;
    public const string ChestClosedClip = GameClips.TreasureChestClosed;
    public const string ChestOpenClip = GameClips.TreasureChestOpen;

    /// <summary>Frames after opening from which each reward rises, and the frame it is paid.</summary>
    private static readonly int[] ChestRiseAfter = { 90, 110, 130, 150 };
    /// <summary>
    /// Shares its index with ChestRiseAfter and the rewards array, so all three must keep the same
    /// order. A reward starts moving on the frame after its threshold and still moves on its pay
    /// frame: reward 0 rises on frames 91 to 125, 35 steps of 0.06 or 2.1 units, while reward 3
    /// rises on 151 to 175, 25 steps or 1.5 units.
    /// </summary>
    private static readonly int[] ChestPayAt = { 125, 145, 165, 175 };

    public GameObject? TreasureChestObj;
    public Animation? TreasureChestAnimation;
    public AudioSource? TreasureChestOpenSound;

    /// <summary>Gun clip, fuel can, medikit and bolts, in the order they are paid.</summary>
    public GameObject?[] TreasureChestRewardsObj = new GameObject?[ChestRewardCount];
    public Transform?[] TreasureChestSpawnTransform = new Transform?[ChestSpawnCount];
    public Transform?[] TreasureChest4x4SpawnTransform = new Transform?[ChestSpawnCount];
    public bool TreasureChestOpened;
    public bool TreasureChestDone;
    public int TreasureChestCount;
    public int TreasureChestRewardsNo;

    /// <summary>A new hunt hides a closed chest at one of its points.</summary>
    public override void OnHuntStart() => TreasureChestReset();

    private void TreasureChestReset()
    {
        var points = Ranger.Is4x4 ? TreasureChest4x4SpawnTransform : TreasureChestSpawnTransform;
        // An empty array or an unset entry gives null, and the chest then shows up wherever it
        // already stands.
        var point = points.Length > 0 ? points[Ranger.FieldItemRandom.Range(0, points.Length)] : null;
        if (TreasureChestObj != null)
        {
            if (point != null)
            {
                TreasureChestObj.Transform.SetPositionAndRotation(point.Position, point.Rotation);
            }

            TreasureChestObj.SetActive(true);
        }

        for (var i = 0; i < TreasureChestRewardsObj.Length; i++)
        {
            var reward = TreasureChestRewardsObj[i];
            if (reward == null)
            {
                continue;
            }

            reward.SetActive(false);
            var at = reward.Transform.LocalPosition;
            // The rise adds to the local height frame by frame, so without this return to 0 a
            // reward would start the next hunt at the height it last reached.
            reward.Transform.LocalPosition = new Vector3(at.X, 0f, at.Z);
        }

        TreasureChestOpened = false;
        TreasureChestDone = false;
        TreasureChestCount = 0;
        TreasureChestRewardsNo = 0;
        TreasureChestAnimation?.Play(ChestClosedClip);
    }

    /// <summary>Opens the chest when the ranger reaches it, then lifts and pays its rewards one by one.</summary>
    protected override void Upkeep() => TreasureChestCheck();

    public void TreasureChestCheck()
    {
        var chest = TreasureChestObj;
        if (TreasureChestDone || chest == null || !chest.ActiveSelf)
        {
            return;
        }

        if (!TreasureChestOpened)
        {
            if (Vector3.Distance(chest.Transform.Position, Transform.Position) < ChestOpenDistance)
            {
                // Four bodies and four payouts: every one of them can come out.
                OpenTreasureChest(Ranger.FieldItemRandom.Range(1, ChestRewardCount + 1));
            }

            // The opening call ends here, so the count reaches 1 on the following call.
            return;
        }

        // Counts calls rather than seconds, so a second call within one frame would hurry both the
        // rise and the payments.
        TreasureChestCount++;
        var frame = TreasureChestCount;
        for (var i = 0; i < TreasureChestRewardsObj.Length && i < ChestRiseAfter.Length; i++)
        {
            var reward = TreasureChestRewardsObj[i];
            // Rewards left out of the draw and rewards already paid are both inactive, so neither
            // kind rises or pays.
            if (reward == null || !reward.ActiveSelf)
            {
                continue;
            }

            if (frame > ChestRiseAfter[i])
            {
                reward.Transform.LocalPosition += new Vector3(0f, ChestRewardRise, 0f);
            }

            // The counter goes up by one per call, so equality is met once per opening.
            if (frame == ChestPayAt[i])
            {
                reward.SetActive(false);
                PayChestReward(i);
            }
        }

        if (frame > ChestDoneAfter)
        {
            TreasureChestDone = true;
        }
    }

    /// <summary>Lifts the lid with <paramref name="rewards"/> (1 to 4) of the rewards inside.</summary>
    public void OpenTreasureChest(int rewards)
    {
        TreasureChestOpened = true;
        TreasureChestCount = 0;
        // Rewards come out from the front of the array: 2 gives the gun clip and the fuel can. The
        // clamp keeps the loop inside the array, and 0 or less opens an empty chest.
        TreasureChestRewardsNo = Math.Clamp(rewards, 0, TreasureChestRewardsObj.Length);
        for (var i = 0; i < TreasureChestRewardsNo; i++)
        {
            TreasureChestRewardsObj[i]?.SetActive(true);
        }

        TreasureChestAnimation?.Play(ChestOpenClip);
        if (TreasureChestOpenSound != null && TreasureChestObj != null)
        {
            TreasureChestOpenSound.Transform.Position = TreasureChestObj.Transform.Position;
            TreasureChestOpenSound.Play();
        }
    }

    private void PayChestReward(int reward)
    {
        switch (reward)
        {
            case 0:
                Ranger.Items.PickUpGunClip();
                break;
            case 1:
                Ranger.Items.PickUpGasCan();
                break;
            case 2:
                Ranger.Items.PickUpMediKit();
                break;
            // Index 3, the bolts; the caller's loop passes 0 to 3.
            default:
                Ranger.Items.PickUpPistolArrows();
                break;
        }
    }
}
